using Engine.Core;

namespace Game.Core;

/// <summary>
/// The player's <see cref="ControlSettings"/> as the controls use them every frame: read again
/// through the settings (which log a damaged value) only after a setting was changed, so a change
/// on the settings screen applies at once and a damaged value is logged once, not every frame.
/// </summary>
public sealed class LiveControlSettings
{
    private bool isStale = true;

    public static LiveControlSettings Current
    {
        get
        {
            var settings = Runtime.Current.Services.Get<LiveControlSettings>();
            if (settings.isStale)
            {
                settings.Read();
            }

            return settings;
        }
    }

    public float MouseSensitivity { get; private set; } = 1f;

    public float StickSensitivity { get; private set; } = 1f;

    public bool InvertX { get; private set; }

    public bool InvertY { get; private set; }

    public bool FreeMouseLook { get; private set; }

    public RunMode RunMode { get; private set; }

    /// <summary>Called by every setter of <see cref="ControlSettings"/>: the next reader reads the settings again.</summary>
    internal static void MarkChanged() => Runtime.Current.Services.Get<LiveControlSettings>().isStale = true;

    private void Read()
    {
        isStale = false;
        MouseSensitivity = ControlSettings.MouseSensitivity;
        StickSensitivity = ControlSettings.StickSensitivity;
        InvertX = ControlSettings.InvertX;
        InvertY = ControlSettings.InvertY;
        FreeMouseLook = ControlSettings.FreeMouseLook;
        RunMode = ControlSettings.RunMode;
    }
}
