using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Modes.Timing;
using Game.UI;

namespace Game.Content.Hud;

/// <summary>
/// The race timer under the stage counter, and the split that shows under it for a moment at
/// each plate; hidden until a track race starts its timer.
/// </summary>
internal static class RaceTimerPanel
{
    private static readonly Vector2 TopCentre = new(0.5f, 0f);

    public static RaceClock Build(Transform hud)
    {
        // The clock sits on a holder that stays active, so it is awake before its panel first shows.
        var holder = UiRect.Create("Race timer", hud);
        holder.Place(TopCentre, new Vector2(0f, 192f), new Vector2(280f, 84f));
        var panel = UiFactory.Panel("Panel", holder.Transform, TopCentre, Vector2.Zero, new Vector2(280f, 84f), Palette.PanelDark, cornerRadius: 42f);
        panel.RaycastTarget = false;
        var time = UiFactory.Label("Time", panel.Transform, "0:00.0", 54f, bold: true);
        time.Rect.Stretch(8f);

        var splitPanel = UiFactory.Panel("Split", panel.Transform, TopCentre, new Vector2(0f, 94f), new Vector2(200f, 70f), Palette.PanelSolid, cornerRadius: 35f);
        splitPanel.RaycastTarget = false;
        var split = UiFactory.Label("Gain", splitPanel.Transform, string.Empty, 50f, bold: true);
        split.Rect.Stretch(6f);
        splitPanel.GameObject.SetActive(false);

        var clock = holder.GameObject.AddComponent<RaceClock>();
        clock.panel = panel.GameObject;
        clock.timeLabel = time;
        clock.splitPanel = splitPanel.GameObject;
        clock.splitLabel = split;
        panel.GameObject.SetActive(false);
        return clock;
    }
}
