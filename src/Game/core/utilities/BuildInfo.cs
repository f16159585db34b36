using Engine.Core;

namespace Game.Core;

/// <summary>
/// What the game was built for. The desktop build plays as the phone build unless the settings
/// choose another device type. Each engine's game is configured on its own.
/// </summary>
public static partial class BuildInfo
{
    public static DeviceType GetDeviceType() => Configured.DeviceType;

    public static bool IsEditor() => false;

    public static bool IsWebGL() => GetDeviceType() == DeviceType.WebGL;

    internal static void Configure(DeviceType deviceType) => Configured.DeviceType = deviceType;

    private static Configuration Configured => Runtime.Current.Services.Get<Configuration>();

    private sealed class Configuration
    {
        public DeviceType DeviceType { get; set; } = DeviceType.Android;
    }
}
