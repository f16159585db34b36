/*
 * Assembles a pill-shaped counter from a dark bar, a glow, a small figure and a right-aligned
 * label, then hands the bar, glow and label to a CollectableUI on the holder. No count is written
 * here: the label starts empty and the glow invisible, and that component holds the references to
 * change them. The glow is created before the figure and label so that it lies beneath them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Modes.Collect;
using Game.UI;

namespace Game.Content.Hud;

/// <summary>The collect race's counter at the top of the HUD: a little character, "collected / placed", and a glow that lights at each collection.</summary>
internal static class CollectCounter
{
    private static readonly Vector2 Size = new(340f, 110f);
    private static readonly Color Glow = Color.FromBytes(255, 214, 64, 90);

    public static GameObject Build(Transform hud, Vector2 anchor)
    {
        var holder = UiRect.Create("Collectables", hud);
        holder.Place(anchor, new Vector2(0f, 40f), Size);
        // A radius of half the height, 55, turns both ends into semicircles; the glow repeats it
        // to match the bar's outline.
        var panel = UiFactory.Panel("Bar", holder.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Size, Palette.PanelDark, cornerRadius: Size.Y / 2f);
        var glow = UiFactory.Panel("Glow", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Size, Glow, cornerRadius: Size.Y / 2f);
        glow.OutlineColor = Palette.Coin;
        glow.OutlineWidth = 6f;
        var glowGroup = glow.GameObject.AddComponent<CanvasGroup>();
        // Zero alpha on the group hides the fill and the outline together.
        glowGroup.Alpha = 0f;
        Figure(panel.Transform);
        var count = UiFactory.Label("Count", panel.Transform, string.Empty, 56f, TextAlignment.Right, bold: true);
        count.Rect.Stretch(26f);

        var counter = holder.GameObject.AddComponent<CollectableUI>();
        counter.bar = panel.Transform;
        counter.iconImage = glowGroup;
        counter.label = count;
        counter.defaultColor = Palette.Text;
        counter.highlightColor = Palette.Coin;
        return holder.GameObject;
    }

    /// <summary>A head over round shoulders: the characters the race is about.</summary>
    private static void Figure(Transform panel)
    {
        // Both shapes centre on x = 51 from the bar's left edge: 34 + 34 / 2 for the head, 24 + 54
        // / 2 for the body.
        var left = new Vector2(0f, 0.5f);
        UiFactory.Panel("Head", panel, left, new Vector2(34f, -18f), new Vector2(34f, 34f), Palette.Coin, cornerRadius: 17f);
        UiFactory.Panel("Body", panel, left, new Vector2(24f, 20f), new Vector2(54f, 32f), Palette.Coin, cornerRadius: 16f);
    }
}
