/*
 * Builds the coin counter as one pressable panel whose amount label is shared by two components,
 * MoneyPanel and MoneyBonusAnimation. The animation also gets the panel's transform and its
 * ButtonEffect, so it can act on the whole counter as well as the number.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.UI;
using Game.UI.Menu;

namespace Game.Content.Menu;

/// <summary>The coin counter in the top-right corner, flashing when a bonus is paid; pressing it opens the coin shop over the menu.</summary>
internal static class CoinPanel
{
    private const float FlashSeconds = 0.3f;

    public static void Build(Transform parent)
    {
        var panel = UiFactory.Panel("Coins", parent, MenuButtons.TopRight, new Vector2(-40f, 40f), new Vector2(340f, 110f), Palette.PanelDark, cornerRadius: 55f);
        var coin = UiFactory.Panel("Coin", panel.Transform, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(76f, 76f), Palette.Coin, cornerRadius: 38f);
        coin.OutlineColor = Palette.CoinEdge;
        coin.OutlineWidth = 6f;

        var amount = UiFactory.Label("Amount", panel.Transform, "0", 56f, TextAlignment.Right, bold: true);
        amount.Rect.Stretch(20f);
        panel.GameObject.AddComponent<MoneyPanel>().label = amount;

        panel.RaycastTarget = true;
        var button = panel.GameObject.AddComponent<Button>();
        button.TargetGraphic = panel;
        // Additive loading keeps the menu scene loaded beneath the shop.
        button.OnClick.AddListener(static () => SceneLoader.Instance.OpenScene(SceneNames.Shop, LoadSceneMode.Additive));
        var flash = panel.GameObject.AddComponent<MoneyBonusAnimation>();
        // Added directly, since the animation needs a reference to the effect and
        // MenuButtons.WithEffect returns only the button.
        flash.buttonEffect = panel.GameObject.AddComponent<ButtonEffect>();
        flash.target = panel.Transform;
        flash.duration = FlashSeconds;
        flash.label = amount;
        flash.defaultColor = Palette.Text;
        flash.highlightColor = Palette.Sun;
    }
}
