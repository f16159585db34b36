namespace Engine.UI;

/// <summary>Where a label's text sits in its rectangle. Ordered by row then column, top left first.</summary>
public enum TextAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
