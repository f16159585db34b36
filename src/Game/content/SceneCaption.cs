using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI;

namespace Game.Content;

/// <summary>The caption in the top-left corner of a showcase scene: a title and a line about it, in the player's language, on a dark panel.</summary>
internal static class SceneCaption
{
    private const float Inset = 20f;
    private const float Padding = 20f;

    /// <param name="canvas">The scene's canvas.</param>
    /// <param name="titleKey">The text key of the title, drawn <paramref name="titleSize"/> units tall.</param>
    /// <param name="aboutKey">The text key of the line under it, wrapped, <paramref name="aboutSize"/> units tall.</param>
    /// <param name="size">The panel's size; the texts keep <see cref="Padding"/> inside it.</param>
    public static void Build(Transform canvas, string titleKey, float titleSize, string aboutKey, float aboutSize, Vector2 size)
    {
        UiFactory.Panel("Caption", canvas, Vector2.Zero, new Vector2(Inset), size, Palette.PanelDark);
        var width = size.X - (2f * Padding);
        var titleHeight = titleSize * 1.4f;
        var title = UiFactory.Localized(UiFactory.Label("Title", canvas, string.Empty, titleSize, TextAlignment.Left, bold: true), titleKey);
        title.Rect.Place(Vector2.Zero, new Vector2(Inset + Padding, Inset + 10f), new Vector2(width, titleHeight));
        var about = UiFactory.Localized(UiFactory.Label("About", canvas, string.Empty, aboutSize, TextAlignment.TopLeft), aboutKey);
        about.Wrap = true;
        var aboutTop = Inset + 10f + titleHeight;
        about.Rect.Place(Vector2.Zero, new Vector2(Inset + Padding, aboutTop), new Vector2(width, size.Y + Inset - aboutTop - 10f));
    }
}
