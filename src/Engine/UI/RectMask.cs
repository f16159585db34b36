using System.Numerics;

namespace Engine.UI;

/// <summary>Clips what is drawn under its object, and where pointers hit it, to its object's rectangle.</summary>
public sealed class RectMask : UiBehaviour
{
    /// <summary>Whether <paramref name="screenPoint"/> (window pixels) is clipped away, so nothing under the mask can be hit there.</summary>
    internal bool Hides(Vector2 screenPoint) => Enabled && !Rect.ScreenRect.Contains(screenPoint);
}
