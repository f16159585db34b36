namespace Engine.UI;

/// <summary>A step of the focus ring: towards a side of the screen, or none.</summary>
public enum FocusMove
{
    None,
    Up,
    Down,
    Left,
    Right,
}
