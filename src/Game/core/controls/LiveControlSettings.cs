using Engine.Core;
using Engine.Storage;

namespace Game.Core;

/// <summary>
/// The player's <see cref="ControlSettings"/> as the controls use them every frame: read again
/// through the settings (which log a damaged value) only when a stored value has changed since
/// the last look, so a change on the settings screen applies at once and a damaged value is
/// logged once, not every frame.
/// </summary>
public sealed class LiveControlSettings
{
    private readonly int[] seen = new int[5];
    private string? seenRunMode;
    private bool isRead;

    public static LiveControlSettings Current
    {
        get
        {
            var settings = Runtime.Current.Services.Get<LiveControlSettings>();
            settings.Refresh();
            return settings;
        }
    }

    public float MouseSensitivity { get; private set; } = 1f;

    public float StickSensitivity { get; private set; } = 1f;

    public bool InvertX { get; private set; }

    public bool InvertY { get; private set; }

    public bool FreeMouseLook { get; private set; }

    public RunMode RunMode { get; private set; }

    private void Refresh()
    {
        var changed = !isRead;
        changed |= Saw(0, FloatBits(ControlSettings.MouseSensitivityKey));
        changed |= Saw(1, FloatBits(ControlSettings.StickSensitivityKey));
        changed |= Saw(2, Preferences.GetInt(ControlSettings.InvertXKey, 0));
        changed |= Saw(3, Preferences.GetInt(ControlSettings.InvertYKey, 0));
        changed |= Saw(4, Preferences.GetInt(ControlSettings.FreeMouseLookKey, 0));
        var runMode = Preferences.HasKey(ControlSettings.RunModeKey) ? Preferences.GetString(ControlSettings.RunModeKey) : null;
        changed |= runMode != seenRunMode;
        seenRunMode = runMode;
        if (!changed)
        {
            return;
        }

        isRead = true;
        MouseSensitivity = ControlSettings.MouseSensitivity;
        StickSensitivity = ControlSettings.StickSensitivity;
        InvertX = ControlSettings.InvertX;
        InvertY = ControlSettings.InvertY;
        FreeMouseLook = ControlSettings.FreeMouseLook;
        RunMode = ControlSettings.RunMode;
    }

    private bool Saw(int slot, int value)
    {
        var changed = seen[slot] != value;
        seen[slot] = value;
        return changed;
    }

    private static int FloatBits(string key) => BitConverter.SingleToInt32Bits(Preferences.GetFloat(key, 1f));
}
