using System.Numerics;
using Engine.Core;
using Game.Content.Obstacles;
using Game.Modes;
using Game.UI;
using Game.UI.Widgets;
using static Game.Content.Races.OpenWorld.HillLayout;

namespace Game.Content.Races.OpenWorld;

/// <summary>
/// The hill's goal shown to the player: a big gold arrow hovering over the summit, seen from the
/// meadow, a caption at the top of the screen saying how high the summit is (and, once there,
/// that it is reached), and the trigger over the summit's top that tells.
/// </summary>
internal static class HillGoal
{
    private const float ArrowHeight = 8f;
    private const float ArrowSize = 5f;
    private const int CaptionSortOrder = 11;

    // As the race HUD's stage counter, between the ways out and the music button.
    private const float CornerControls = 630f;

    public static SummitGoal Build(Transform root)
    {
        var summit = Terraces[^1];
        var top = new Vector3(summit.Centre.X, summit.Top, summit.Centre.Y);
        var goalArea = TrackBlocks.Trigger("Summit goal", root, top + new Vector3(0f, 1.5f, 0f), new Vector3(summit.Size.X - 1f, 3f, summit.Size.Y - 1f));
        var goal = goalArea.AddComponent<SummitGoal>();
        goal.summitHeight = summit.Top - Meadow.Top;
        goal.caption = Caption();

        var marker = ContentBlocks.Anchor("Summit marker", root, top);
        MarkerArrows.Arrow("Summit arrow", marker.Transform, ArrowHeight, ArrowSize, MarkerArrows.Gold);
        return goal;
    }

    private static Engine.UI.Label Caption()
    {
        var canvas = UiFactory.Canvas("Goal Canvas", CaptionSortOrder);
        var panel = UiFactory.Panel("Goal", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(640f, 110f), Palette.PanelDark, cornerRadius: 36f);
        panel.RaycastTarget = false;
        panel.GameObject.AddComponent<FitBetweenSides>().SideClearance = CornerControls;
        var caption = UiFactory.Label("Caption", panel.Transform, string.Empty, 48f, bold: true);
        caption.Color = Palette.Sun;
        caption.Rect.Stretch(12f);
        return caption;
    }
}
