namespace Engine.Tweening;

/// <summary>Which time drives a tween.</summary>
public enum TweenClock
{
    /// <summary>Once a frame, by scaled time: a time scale of 0 freezes it.</summary>
    Frame,

    /// <summary>Once a frame, by real time: menus and pause screens keep moving.</summary>
    FrameUnscaled,

    /// <summary>Once per physics step, by the scaled fixed step.</summary>
    Fixed,
}
