namespace Engine.UI;

/// <summary>Which axes of a <see cref="Joystick"/> move.</summary>
public enum AxisOptions
{
    Both,
    Horizontal,
    Vertical,
}
