/*
 * Assembles UI objects in code: apart from the canvas, a piece starts as a named rectangle under a
 * given parent, gets its graphic component, and is then either stretched over the parent or placed
 * by anchor, position and size. Larger pieces reuse smaller ones: a button is a panel with a label
 * inside, and a progress bar is a panel with a fill image inside. Methods return the component
 * rather than its object, so callers can go on adjusting it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.UI;

/// <summary>Builds the common pieces of the game's screens: canvases, panels, labels, buttons, bars.</summary>
public static class UiFactory
{
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var gameObject = new GameObject(name);
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A rounded rectangle filling its parent, <paramref name="inset"/> units in.</summary>
    public static Image Backdrop(Transform parent, Color color, float inset = 0f)
    {
        var image = UiRect.Create("Backdrop", parent).GameObject.AddComponent<Image>();
        image.Color = color;
        image.Rect.Stretch(inset);
        return image;
    }

    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 24f)
    {
        var image = UiRect.Create(name, parent).GameObject.AddComponent<Image>();
        image.Rect.Place(anchor, position, size);
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Label Label(string name, Transform parent, string text, float fontSize, TextAlignment alignment = TextAlignment.Center, bool bold = false)
    {
        var label = UiRect.Create(name, parent).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = bold;
        label.Alignment = alignment;
        label.AutoSize = true;
        label.Color = Palette.Text;
        // Fills the parent with no margin; a caller wanting one stretches the rectangle again, as
        // Button does.
        label.Rect.Stretch();
        return label;
    }

    /// <summary>Makes <paramref name="label"/> show the text of <paramref name="textKey"/> in the player's language.</summary>
    public static Label Localized(Label label, string textKey)
    {
        // No text is written here: the added component receives the key and sits on the label's
        // own object.
        label.GameObject.AddComponent<LocalizationGetText>().TextKey = textKey;
        return label;
    }

    /// <summary>A rounded button with a caption that shrinks a little while pressed.</summary>
    public static Button Button(string name, Transform parent, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color, Action onClick)
    {
        // A radius of half the height rounds the ends into semicircles: a height of 80 gives 40.
        var background = Panel(name, parent, anchor, position, size, color, cornerRadius: size.Y / 2f);
        background.RaycastTarget = true;
        var button = background.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.PressedScale = 0.94f;
        button.OnClick.AddListener(onClick);
        // Caption size and margin follow the button's height: at 100 the font size is 45 and the
        // inset 12, leaving 76 for the text.
        var label = Label("Caption", background.Transform, caption, size.Y * 0.45f, bold: true);
        label.Rect.Stretch(size.Y * 0.12f);
        return button;
    }

    /// <summary>A rounded bar from 0 to 100 that the player only watches.</summary>
    public static Slider ProgressBar(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var track = Panel(name, parent, anchor, position, size, Palette.Track, cornerRadius: size.Y / 2f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        slider.Interactable = false;

        var fill = UiRect.Create("Fill", track.Transform).GameObject.AddComponent<Image>();
        fill.Color = Palette.Sun;
        fill.CornerRadius = size.Y / 2f;
        fill.Rect.Stretch();
        // The slider drives this rectangle, so the fill's own stretch is only its starting layout.
        slider.FillRect = fill.Rect;
        // Set last, once range and fill are in place, so the bar starts empty without raising a
        // change event.
        slider.SetValueWithoutNotify(0f);
        return slider;
    }
}
