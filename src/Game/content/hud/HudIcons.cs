using System.Numerics;
using Engine.Core;
using Game.UI;

namespace Game.Content.Hud;

/// <summary>The HUD's little pictures, drawn from rounded rectangles (the font has no such symbols).</summary>
internal static class HudIcons
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Two upright bars.</summary>
    public static void Pause(Transform parent)
    {
        var size = new Vector2(14f, 44f);
        UiFactory.Panel("Left bar", parent, Centre, new Vector2(-12f, 0f), size, Palette.Text, cornerRadius: 5f);
        UiFactory.Panel("Right bar", parent, Centre, new Vector2(12f, 0f), size, Palette.Text, cornerRadius: 5f);
    }

    /// <summary>A quaver: a round head, a stem and a flag.</summary>
    public static void Note(Transform parent)
    {
        UiFactory.Panel("Head", parent, Centre, new Vector2(-7f, 13f), new Vector2(26f, 22f), Palette.Text, cornerRadius: 11f);
        UiFactory.Panel("Stem", parent, Centre, new Vector2(5f, -7f), new Vector2(7f, 42f), Palette.Text, cornerRadius: 3f);
        UiFactory.Panel("Flag", parent, Centre, new Vector2(13f, -23f), new Vector2(20f, 10f), Palette.Text, cornerRadius: 4f);
    }

    /// <summary>A coin as the coins panel shows it.</summary>
    public static void Coin(Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var coin = UiFactory.Panel("Coin", parent, anchor, position, new Vector2(size, size), Palette.Coin, cornerRadius: size / 2f);
        coin.OutlineColor = Palette.CoinEdge;
        coin.OutlineWidth = size / 12f;
    }
}
