using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI;

namespace Game.Platform;

/// <summary>Draws a banner: a band across the window at its top or bottom edge, with the ad in the middle of it.</summary>
internal static class BannerStrip
{
    /// <summary>Over the game's screens, under full-screen ads and dialogs.</summary>
    public const int SortOrder = 900;

    public const float Height = 120f;
    public const float FixedWidth = 960f;

    /// <summary>Builds the banner, kept through scene changes. An adaptive banner spans the whole band; a fixed one is <see cref="FixedWidth"/> wide.</summary>
    public static GameObject Create(BannerPosition position, Color background, bool adaptive)
    {
        var canvas = UiFactory.Canvas("Banner Ad", SortOrder);
        canvas.GameObject.DontDestroyOnLoad();
        var edge = position == BannerPosition.TopCenter ? 0f : 1f;

        // The band itself lets touches through: only the ad is something to press.
        var band = UiRect.Create("Band", canvas.Transform).GameObject.AddComponent<Image>();
        band.Color = background;
        band.RaycastTarget = false;
        band.Rect.SetAnchors(new Vector2(0f, edge), new Vector2(1f, edge));
        band.Rect.Pivot = new Vector2(0.5f, edge);
        band.Rect.AnchoredPosition = Vector2.Zero;
        band.Rect.SizeDelta = new Vector2(0f, Height);

        var ad = UiFactory.Panel("Ad", band.Transform, AdScreenLayout.Center, Vector2.Zero, new Vector2(FixedWidth, Height - 12f), Palette.PanelDark, cornerRadius: 16f);
        ad.RaycastTarget = true;
        if (adaptive)
        {
            ad.Rect.Stretch(6f);
        }

        AdScreenLayout.Badge(ad.Transform, new Vector2(0f, 0.5f), new Vector2(24f, 0f));
        var text = UiFactory.Label("Text", ad.Transform, AdTexts.Get("AdBannerText"), 40f, bold: true);
        text.Rect.Stretch(14f);
        return canvas.GameObject;
    }
}
