/*
 * Builds the rating card in code, on a canvas of its own, and returns the component that closes
 * it. Build adds that component before the buttons, because both button handlers capture it and
 * report the answer through Close. The backdrop, the card, its texts and the buttons follow, and
 * the focus scope comes last because it needs the finished buttons. Each call makes a new canvas.
 */
using System.Numerics;
using Engine.UI;

namespace Game.UI;

/// <summary>Builds the rating request panel: a card over the scene asking for a rating, with "Rate" and "Later".</summary>
public static class RateAppPanel
{
    public const int SortOrder = 500;

    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static RateAppUI Build()
    {
        var canvas = UiFactory.Canvas("Rate App", SortOrder);
        var panel = canvas.GameObject.AddComponent<RateAppUI>();
        panel.canvasGroup = canvas.GameObject.AddComponent<CanvasGroup>();

        // The backdrop takes pointer hits, so a press beside the card does not reach the screen
        // beneath.
        UiFactory.Backdrop(canvas.Transform, Palette.PanelDark).RaycastTarget = true;
        var card = UiFactory.Panel("Card", canvas.Transform, Center, Vector2.Zero, new Vector2(960f, 560f), Palette.Dusk, cornerRadius: 40f);
        card.OutlineColor = Palette.Sun;
        card.OutlineWidth = 6f;

        var stars = UiFactory.Label("Stars", card.Transform, "★★★★★", 90f);
        stars.Color = Palette.Sun;
        // Offsets count down from the card's top edge: the stars take 40 to 150, the title 160 to
        // 250 and the text 255 to 325.
        stars.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(700f, 110f));
        var title = UiFactory.Localized(UiFactory.Label("Title", card.Transform, string.Empty, 60f, bold: true), "RateAppTitle");
        title.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(880f, 90f));
        var text = UiFactory.Localized(UiFactory.Label("Text", card.Transform, string.Empty, 38f), "RateAppText");
        text.Color = Palette.TextSoft;
        text.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 255f), new Vector2(880f, 70f));

        // Anchored to the card's bottom middle. At 360 wide and 190 to either side of the middle,
        // the two buttons leave a gap of 20 between them.
        var rate = UiFactory.Button("Rate", card.Transform, string.Empty, new Vector2(0.5f, 1f), new Vector2(190f, -50f), new Vector2(360f, 120f), Palette.Go, () => panel.Close(true));
        UiFactory.Localized(rate.GetComponentInChildren<Label>()!, "RateAppRate");
        var later = UiFactory.Button("Later", card.Transform, string.Empty, new Vector2(0.5f, 1f), new Vector2(-190f, -50f), new Vector2(360f, 120f), Palette.Night, () => panel.Close(false));
        UiFactory.Localized(later.GetComponentInChildren<Label>()!, "RateAppLater");
        var focus = FocusScope.On(canvas.GameObject);
        focus.Modal = true;
        focus.MainControl = rate;
        // Backing out counts as "Later", so it ends in Close(false).
        focus.BackButton = later;
        return panel;
    }
}
