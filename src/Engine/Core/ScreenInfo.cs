namespace Engine.Core;

/// <summary>The drawable area the host reports: size in pixels, refresh rate, safe area.</summary>
public sealed class ScreenInfo
{
    private Rect? safeArea;

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    /// <summary>The monitor's refresh rate in Hz; 0 when the display does not say.</summary>
    public int RefreshRate { get; set; }

    /// <summary>
    /// The part of the screen free of notches and rounded corners, in pixels from the top left:
    /// the whole screen on a desktop, unless <see cref="SetSafeArea"/> says otherwise.
    /// </summary>
    public Rect SafeArea => safeArea ?? new Rect(0f, 0f, Width, Height);

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>Reports a safe area smaller than the screen, as a phone with a notch would; null goes back to the whole screen.</summary>
    public void SetSafeArea(Rect? area) => safeArea = area;
}
