using Engine.Core;
using Engine.UI;

namespace Game.UI.Menu;

/// <summary>
/// The turntable the menu's character stands on: dragging across it (the mouse or the first
/// touch) turns it about the vertical axis, <see cref="rotationSpeed"/> hundredths of a degree
/// per pixel.
/// </summary>
public sealed class RotateModel : Behaviour, IDragHandler
{
    private const float DegreesPerPixelAndSpeed = 0.01f;

    /// <summary>The turning stand; the character model stands on it.</summary>
    public Transform? turntable;

    public float rotationSpeed = 5f;

    /// <summary>The turn so far, in degrees.</summary>
    public float rotationX;

    public void OnDrag(PointerEventData data)
    {
        if (turntable is null)
        {
            return;
        }

        rotationX += data.Delta.X * rotationSpeed * DegreesPerPixelAndSpeed;
        turntable.LocalRotation = Euler.ToQuaternion(0f, rotationX, 0f);
    }
}
