using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>One pointer's press, as pointer handlers see it; positions are in window pixels.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId)
    {
        PointerId = pointerId;
    }

    /// <summary>0 for the mouse and the first touch, the touch's own id for further fingers.</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object whose graphic the press hit; null when it hit no UI.</summary>
    public GameObject? PressedObject { get; internal set; }

    public bool IsDragging { get; internal set; }
}
