/*
 * Builds the gift icon with its timer on the main screen and the reward window on the overlay,
 * both driven by one BonusController. That component is created first, on the overlay, because the
 * button handlers and the window's text need it; its icon, sparkles, timer label and canvas group
 * are then assigned to it. Pressing the icon calls GetReward, and the window's buttons call
 * CloseWindow or WatchAdForDouble, so the reward logic stays in the controller.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content.Art;
using Game.Items;
using Game.UI;
using static Game.Content.Menu.MenuButtons;

namespace Game.Content.Menu;

/// <summary>The bonus gift: a wrapped box with its countdown under it on the main screen, and the reward window over everything.</summary>
internal static class GiftPanel
{
    private static readonly Vector2 WindowSize = new(860f, 560f);

    /// <summary>Builds the gift icon at <paramref name="position"/> on <paramref name="screen"/> and its window on <paramref name="overlay"/>.</summary>
    public static BonusController Build(Transform screen, Vector2 position, Transform overlay)
    {
        var gift = overlay.GameObject.AddComponent<BonusController>();
        var box = UiFactory.Panel("Gift", screen, TopLeft, position, new Vector2(170f, 150f), Color.White, cornerRadius: 0f);
        box.Texture = MenuArt.Gift;
        box.RaycastTarget = true;
        var button = box.GameObject.AddComponent<Button>();
        button.TargetGraphic = box;
        button.OnClick.AddListener(gift.GetReward);
        // A second listener adds the click sound; with no AudioController instance the press still
        // works, silently.
        button.OnClick.AddListener(static () => AudioController.instance?.OnClick());
        gift.bonusIcon = box.Transform;
        // The offsets let the sparkles overhang opposite corners of the 170 by 150 box: the second
        // spans 150 to 190 across and 120 to 160 down.
        gift.particleSystems = [Sparkle(box.Transform, new Vector2(-18f, -18f)), Sparkle(box.Transform, new Vector2(150f, 120f))];

        var timer = UiFactory.Label("Timer", screen, string.Empty, 46f, bold: true);
        // The label is 30 wider than the box, so moving it left by 15 centres it under the gift.
        // It starts 10 below the box's 150 height.
        timer.Rect.Place(TopLeft, position + new Vector2(-15f, 160f), new Vector2(200f, 64f));
        gift.labelTimer = timer;

        gift.canvasGroup = Window(overlay, gift);
        return gift;
    }

    private static GameObject Sparkle(Transform box, Vector2 position)
    {
        var sparkle = UiFactory.Panel("Sparkle", box, TopLeft, position, new Vector2(40f, 40f), Palette.Sun, cornerRadius: 20f);
        sparkle.OutlineColor = Palette.Text;
        sparkle.OutlineWidth = 5f;
        return sparkle.GameObject;
    }

    /// <summary>
    /// The CanvasGroup sits on the shade, the parent of the card, so it governs the dimming and the
    /// card together.
    /// </summary>
    private static CanvasGroup Window(Transform overlay, BonusController gift)
    {
        var shade = UiFactory.Backdrop(overlay, Color.Black.WithAlpha(0.6f));
        shade.RaycastTarget = true;
        var group = shade.GameObject.AddComponent<CanvasGroup>();
        var card = UiFactory.Panel("Card", shade.Transform, Center, Vector2.Zero, WindowSize, Palette.Night, cornerRadius: 40f);
        card.OutlineColor = Palette.Sun;
        card.OutlineWidth = 6f;

        var title = UiFactory.Localized(UiFactory.Label("Title", card.Transform, string.Empty, 64f, bold: true), "GiftTitle");
        title.Rect.Place(TopCenter, new Vector2(0f, 40f), new Vector2(WindowSize.X - 80f, 90f));
        title.Color = Palette.Sun;

        var coin = UiFactory.Panel("Coin", card.Transform, TopCenter, new Vector2(-120f, 170f), new Vector2(110f, 110f), Palette.Coin, cornerRadius: 55f);
        coin.OutlineColor = Palette.CoinEdge;
        coin.OutlineWidth = 8f;
        // The amount is read once, while the window is built, so bonusCoins must hold its value
        // before Build runs.
        var amount = UiFactory.Label("Amount", card.Transform, "+" + gift.bonusCoins.ToString(CultureInfo.InvariantCulture), 90f, TextAlignment.Left, bold: true);
        amount.Rect.Place(TopCenter, new Vector2(90f, 165f), new Vector2(260f, 120f));

        // Two buttons of 360 with side margins of 50 leave a gap of 40 in the 860-wide card.
        var size = new Vector2(360f, 130f);
        var take = Captioned("Take", card.Transform, "GiftTake", BottomLeft, new Vector2(50f, -50f), size, Palette.Dusk, gift.CloseWindow);
        Captioned("Double", card.Transform, "GiftDouble", BottomRight, new Vector2(-50f, -50f), size, Palette.Go, gift.WatchAdForDouble);
        var focus = FocusScope.On(shade.GameObject);
        focus.Modal = true;
        // Confirm and back both default to the plain take, so the ad has to be chosen on purpose.
        focus.MainControl = take;
        focus.BackButton = take;
        return group;
    }
}
