using Engine.Input;

namespace Game.Player;

/// <summary>The keyboard's movement axes: W A S D or the arrow keys, each axis -1, 0 or 1.</summary>
internal static class KeyboardAxes
{
    /// <summary>Right is positive.</summary>
    public static float Horizontal => Axis(Key.D, Key.Right, Key.A, Key.Left);

    /// <summary>Forward (up on the screen) is positive.</summary>
    public static float Vertical => Axis(Key.W, Key.Up, Key.S, Key.Down);

    private static float Axis(Key positive, Key positiveArrow, Key negative, Key negativeArrow)
    {
        var value = 0f;
        if (GameInput.GetKey(positive) || GameInput.GetKey(positiveArrow))
        {
            value += 1f;
        }

        if (GameInput.GetKey(negative) || GameInput.GetKey(negativeArrow))
        {
            value -= 1f;
        }

        return value;
    }
}
