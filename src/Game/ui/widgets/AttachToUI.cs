using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>Holds a 3D object (a coin model, a character preview) where a UI element appears on the screen, at a set distance before the UI camera.</summary>
public sealed class AttachToUI : Behaviour
{
    public UiRect? uiElement;

    public Camera? uiCamera;

    public float distanceFromCamera = 5f;

    protected override void LateUpdate()
    {
        if (uiElement is null || uiCamera is null)
        {
            return;
        }

        var centre = uiElement.ScreenRect.Center;
        Transform.Position = uiCamera.ScreenToWorldPoint(new Vector3(centre.X, centre.Y, distanceFromCamera));
    }
}
