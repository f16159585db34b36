using System.Numerics;
using Game.Core;

namespace Game.Player;

/// <summary>A camera drag's offset as the player's control settings shape it: sensitivity for the mouse (and fingers) or for the stick and keys, and each axis inverted if chosen.</summary>
internal static class LookShaping
{
    public static Vector2 Pointer(Vector2 offset)
    {
        var settings = LiveControlSettings.Current;
        return Shape(offset, settings.MouseSensitivity, settings);
    }

    public static Vector2 Stick(Vector2 offset)
    {
        var settings = LiveControlSettings.Current;
        return Shape(offset, settings.StickSensitivity, settings);
    }

    private static Vector2 Shape(Vector2 offset, float sensitivity, LiveControlSettings settings) =>
        new(offset.X * sensitivity * (settings.InvertX ? -1f : 1f), offset.Y * sensitivity * (settings.InvertY ? -1f : 1f));
}
