namespace Engine.Hosting;

/// <summary>How <see cref="WindowHost"/> opens its window and when it stops on its own.</summary>
public sealed class WindowOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>The window's title, the application's name.</summary>
    public required string Title { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>Where to save a PNG of the last frame; it needs <see cref="MaxFrames"/> to know which frame is the last.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Closes the window after this many frames; null runs until the window is closed or the game quits.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Opens the window unmapped: it still renders (and can be captured) under Xvfb, without showing on a desktop.</summary>
    public bool Hidden { get; init; }

    /// <summary>Draws as fast as it can, ignoring the game's frame rate and the display's sync: for measuring how fast frames are.</summary>
    public bool Uncapped { get; init; }
}
