using System.Numerics;
using Engine.Core;
using Game.UI;
using Game.UI.Menu;

namespace Game.Content.Menu;

/// <summary>
/// The area over the character that turns the turntable when dragged across. It lies under every
/// other screen, so the character can be turned while the shop is open, beside its panels.
/// </summary>
internal static class TurntablePanel
{
    public const int SortOrder = -1;

    /// <summary>A fifth of a degree per pixel: a drag across the screen turns the character most of the way round.</summary>
    public const float RotationSpeed = 20f;

    public static void Build(Transform turntable)
    {
        var canvas = UiFactory.Canvas("Turntable Canvas", SortOrder);
        var area = UiFactory.Panel("Turntable Area", canvas.Transform, MenuButtons.Center, new Vector2(180f, 40f), new Vector2(900f, 860f), Color.Clear, cornerRadius: 0f);
        area.RaycastTarget = true;
        var rotate = area.GameObject.AddComponent<RotateModel>();
        rotate.turntable = turntable;
        rotate.rotationX = MenuStage.FacingCamera;
        rotate.rotationSpeed = RotationSpeed;
    }
}
