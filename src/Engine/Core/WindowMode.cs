namespace Engine.Core;

/// <summary>How the game's window takes the screen.</summary>
public enum WindowMode
{
    Windowed,

    /// <summary>A window without a frame covering the whole monitor, at the desktop's own resolution.</summary>
    BorderlessFullScreen,

    /// <summary>The monitor given to the game alone.</summary>
    FullScreen,
}
