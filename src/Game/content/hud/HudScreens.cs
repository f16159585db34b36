using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI;

namespace Game.Content.Hud;

/// <summary>What the HUD's full-screen screens share: a dimmed backdrop that takes every touch, a card in the middle, titles and captions.</summary>
internal static class HudScreens
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    // Dark enough that the level, the falling character and the HUD beneath do not compete with the card.
    public static readonly Color Dim = Color.FromBytes(6, 8, 24, 225);
    public static readonly Color Card = Color.FromBytes(32, 44, 110);

    /// <summary>A full-screen object under <paramref name="parent"/> with a dim backdrop and a card of <paramref name="cardSize"/>; while it shows, the focus ring keeps to it.</summary>
    public static (GameObject Screen, Transform Card) Modal(string name, Transform parent, Vector2 cardSize)
    {
        var screen = UiRect.Create(name, parent);
        screen.Stretch();
        var backdrop = UiFactory.Backdrop(screen.Transform, Dim);
        backdrop.RaycastTarget = true;
        var card = UiFactory.Panel("Card", screen.Transform, Centre, Vector2.Zero, cardSize, Card, cornerRadius: 40f);
        card.OutlineColor = Palette.Dusk;
        card.OutlineWidth = 4f;
        FocusScope.On(screen.GameObject).Modal = true;
        return (screen.GameObject, card.Transform);
    }

    /// <summary>A localised line of text centred across <paramref name="parent"/> at height <paramref name="y"/> from its top.</summary>
    public static Label Text(string name, Transform parent, string textKey, float y, float fontSize, float width, bool bold = false)
    {
        var label = UiFactory.Localized(UiFactory.Label(name, parent, string.Empty, fontSize, bold: bold), textKey);
        label.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(width, fontSize * 1.5f));
        return label;
    }

    /// <summary>A button with a localised caption.</summary>
    public static Button Button(string name, Transform parent, string textKey, Vector2 anchor, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        var button = UiFactory.Button(name, parent, string.Empty, anchor, position, size, color, onClick);
        UiFactory.Localized(button.GetComponentInChildren<Label>()!, textKey);
        return button;
    }

    /// <summary>A small "video" badge in the top-right corner of <paramref name="button"/>: pressing it plays a rewarded video.</summary>
    public static void VideoBadge(Button button) => VideoBadge(button.Transform);

    /// <summary>The "video" badge in the top-right corner of <paramref name="parent"/>, for a panel that comes and goes with the offer.</summary>
    public static void VideoBadge(Transform parent)
    {
        var badge = UiFactory.Panel("Video badge", parent, new Vector2(1f, 0f), new Vector2(18f, -22f), new Vector2(130f, 50f), Palette.Stop, cornerRadius: 25f);
        var caption = UiFactory.Localized(UiFactory.Label("Caption", badge.Transform, string.Empty, 28f, bold: true), "HudVideoBadge");
        caption.Rect.Stretch(6f);
    }
}
