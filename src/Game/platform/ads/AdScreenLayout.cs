using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI;

namespace Game.Platform;

/// <summary>The pieces the ad network's full-screen overlays share: the blocking backdrop, the ad card, its badge and close button.</summary>
internal static class AdScreenLayout
{
    /// <summary>Above every screen of the game, the store's review dialog included.</summary>
    public const int AdSortOrder = 2000;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 CardSize = new(1280f, 720f);

    private static readonly Color Dim = new(0f, 0f, 0f, 0.78f);
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopRight = new(1f, 0f);

    /// <summary>A canvas over the game, kept through scene changes, whose dimmed backdrop catches every touch meant for what lies beneath.</summary>
    public static Canvas Overlay(string name, int sortOrder)
    {
        var canvas = UiFactory.Canvas(name, sortOrder);
        canvas.GameObject.DontDestroyOnLoad();
        UiFactory.Backdrop(canvas.Transform, Dim).RaycastTarget = true;
        FocusScope.On(canvas.GameObject).Modal = true;
        return canvas;
    }

    /// <summary>The advertised content: a card with a picture, a headline and a line of text.</summary>
    public static Image AdCard(Transform parent)
    {
        var card = UiFactory.Panel("Ad Card", parent, Center, Vector2.Zero, CardSize, Palette.Night, cornerRadius: 40f);
        card.OutlineColor = Palette.Sun;
        card.OutlineWidth = 6f;

        var picture = UiFactory.Panel("Picture", card.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1160f, 330f), Palette.Dusk, cornerRadius: 30f);
        UiFactory.Panel("Sun", picture.Transform, Center, new Vector2(-360f, 0f), new Vector2(220f, 220f), Palette.Sun, cornerRadius: 110f);
        UiFactory.Panel("Track", picture.Transform, new Vector2(0.5f, 1f), new Vector2(140f, -40f), new Vector2(640f, 60f), Palette.Go, cornerRadius: 30f);

        var headline = UiFactory.Label("Headline", card.Transform, AdTexts.Get("AdDemoHeadline"), 64f, bold: true);
        headline.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 405f), new Vector2(1160f, 90f));
        var text = UiFactory.Label("Text", card.Transform, AdTexts.Get("AdDemoText"), 38f);
        text.Color = Palette.TextSoft;
        text.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, 495f), new Vector2(1160f, 60f));
        Badge(card.Transform, TopLeft, new Vector2(36f, -30f));
        return card;
    }

    /// <summary>The "Ad" mark every ad carries.</summary>
    public static Image Badge(Transform parent, Vector2 anchor, Vector2 position)
    {
        var badge = UiFactory.Panel("Ad Badge", parent, anchor, position, new Vector2(210f, 60f), Palette.Sun, cornerRadius: 30f);
        var label = UiFactory.Label("Caption", badge.Transform, AdTexts.Get("Ad"), 34f, bold: true);
        label.Color = Palette.Track;
        label.Rect.Stretch(8f);
        return badge;
    }

    /// <summary>The advertiser's button drawn into the ad, along the bottom of <paramref name="card"/>.</summary>
    public static Image CallToAction(Transform card)
    {
        var pill = UiFactory.Panel("Call To Action", card, new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(420f, 96f), Palette.Go, cornerRadius: 48f);
        var label = UiFactory.Label("Caption", pill.Transform, AdTexts.Get("AdDemoAction"), 44f, bold: true);
        label.Rect.Stretch(12f);
        return pill;
    }

    /// <summary>A round close button hanging over the top-right corner of <paramref name="card"/>; focus starts on it and the back key presses it.</summary>
    public static Button CloseButton(Transform card, Action onClick)
    {
        var close = UiFactory.Button("Close", card, "✕", TopRight, new Vector2(40f, -40f), new Vector2(110f, 110f), Palette.Stop, onClick);
        if (card.GameObject.GetComponentInParent<FocusScope>() is { } focus)
        {
            focus.MainControl = close;
            focus.BackButton = close;
        }

        return close;
    }
}
