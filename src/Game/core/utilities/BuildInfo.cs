namespace Game.Core;

/// <summary>
/// What the game was built for. The desktop build plays as the phone build unless the settings
/// choose another device type.
/// </summary>
public static partial class BuildInfo
{
    private static DeviceType configuredDeviceType = DeviceType.Android;

    public static DeviceType GetDeviceType() => configuredDeviceType;

    public static bool IsEditor() => false;

    public static bool IsWebGL() => configuredDeviceType == DeviceType.WebGL;

    internal static void Configure(DeviceType deviceType) => configuredDeviceType = deviceType;
}
