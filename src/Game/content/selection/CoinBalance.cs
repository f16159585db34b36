using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content.Hud;
using Game.UI;

namespace Game.Content.Selection;

/// <summary>The player's coins in a pill, with a "+" on its left that opens the coin shop where one is wanted.</summary>
internal static class CoinBalance
{
    public static readonly Vector2 Size = new(340f, 110f);

    /// <summary>Places the pill at <paramref name="position"/> from the point <paramref name="anchor"/> of <paramref name="parent"/>, as <see cref="UiRect.Place"/> does.</summary>
    public static void Build(Transform parent, Vector2 anchor, Vector2 position, Action? openShop)
    {
        var panel = UiFactory.Panel("Coins", parent, anchor, position, Size, Palette.PanelDark, cornerRadius: 55f);
        HudIcons.Coin(panel.Transform, new Vector2(0f, 0.5f), new Vector2(18f, 0f), 76f);
        var amount = UiFactory.Label("Amount", panel.Transform, "0", 56f, TextAlignment.Right, bold: true);
        amount.Rect.Stretch(22f);
        panel.GameObject.AddComponent<MoneyPanel>().label = amount;
        if (openShop is not null)
        {
            UiFactory.Button("More coins", parent, "+", anchor, position - new Vector2(Size.X + 20f, 0f), new Vector2(110f, 110f), Palette.Go, openShop);
        }
    }
}
