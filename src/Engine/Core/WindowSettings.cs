namespace Engine.Core;

/// <summary>
/// How the game asks its window to be shown: its mode and whether frames wait for the display's
/// refresh. The window host applies a change before its next frame; a headless host has no window
/// and only keeps what was asked, so tests read it here.
/// </summary>
public sealed class WindowSettings
{
    public WindowMode Mode { get; set; } = WindowMode.Windowed;

    public bool VSync { get; set; } = true;
}
