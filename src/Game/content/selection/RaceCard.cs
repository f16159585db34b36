using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Hud;
using Game.Modes;
using Game.Modes.Selection;
using Game.Modes.Timing;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Content.Selection;

/// <summary>
/// One race's button in the game selection: its picture with its number, its name below, and,
/// over the picture, the lock with the video badge while it is locked and "Coming soon" while
/// this build has no scene for it.
/// </summary>
internal static class RaceCard
{
    /// <summary>The share of the card's height the picture takes; the name fills the rest.</summary>
    private const float PictureHeight = 0.7f;

    private static readonly Color Face = Color.FromBytes(32, 44, 110);
    private static readonly Color Veil = Color.FromBytes(6, 8, 24, 150);
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds the card filling <paramref name="cell"/>, which it is placed in.</summary>
    public static LevelSelection Build(UiRect cell, RaceEntry race, SimpleSound? sound, Toast comingSoon, LabelSizeGroup names)
    {
        var face = cell.GameObject.AddComponent<Image>();
        face.Color = Face;
        face.CornerRadius = 26f;
        face.OutlineColor = Palette.Dusk;
        face.OutlineWidth = 4f;
        var button = cell.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.PressedScale = 0.96f;

        var picture = BuildPicture(cell.Transform, race);
        var name = UiFactory.Localized(UiFactory.Label("Name", cell.Transform, string.Empty, 40f, bold: true), race.NameKey);
        name.SizeGroup = names;
        name.Rect.SetAnchors(new Vector2(0f, PictureHeight), Vector2.One);
        name.Rect.AnchoredPosition = Vector2.Zero;
        name.Rect.SizeDelta = new Vector2(-28f, -16f);

        var selection = cell.GameObject.AddComponent<LevelSelection>();
        selection.gameName = race.SceneName;
        selection.sound = sound;

        // Every race can be locked: the profile's starting list is what opens the first ones.
        selection.isLocked = true;
        selection.button = button;
        selection.comingSoonPanel = BuildComingSoon(picture);
        selection.comingSoonToast = comingSoon;
        selection.lockedPanel = BuildLock(picture);
        button.OnClick.AddListener(selection.Play);
        return selection;
    }

    private static Transform BuildPicture(Transform card, RaceEntry race)
    {
        var frame = UiRect.Create("Picture", card);
        frame.SetAnchors(Vector2.Zero, new Vector2(1f, PictureHeight));
        frame.AnchoredPosition = new Vector2(0f, 6f);
        frame.SizeDelta = new Vector2(-20f, -8f);
        var image = frame.GameObject.AddComponent<Image>();
        image.Texture = Resources.Load<Texture2D>(race.PicturePath);
        image.CropToFill = true;
        image.RaycastTarget = false;

        BuildBest(frame.Transform, race.SceneName);
        var badge = UiFactory.Panel("Number", frame.Transform, TopLeft, new Vector2(8f, 8f), new Vector2(64f, 64f), Palette.Night, cornerRadius: 32f);
        badge.OutlineColor = Palette.Text;
        badge.OutlineWidth = 3f;
        var number = UiFactory.Label("Digits", badge.Transform, race.Number.ToString(CultureInfo.InvariantCulture), 36f, bold: true);
        number.Rect.Stretch(8f);
        return frame.Transform;
    }

    /// <summary>The race's best time in the picture's top right corner, once it has one.</summary>
    private static void BuildBest(Transform picture, string race)
    {
        var best = BestTimes.Best(race);
        if (best <= 0f)
        {
            return;
        }

        var tag = UiFactory.Panel("Best", picture, new Vector2(1f, 0f), new Vector2(-8f, 8f), new Vector2(170f, 56f), Palette.Night, cornerRadius: 28f);
        tag.RaycastTarget = false;
        var time = UiFactory.Label("Time", tag.Transform, WinSummary.FormatTime(best), 36f, bold: true);
        time.Color = Palette.Sun;
        time.Rect.Stretch(6f);
    }

    /// <summary>A padlock on a dark disc in the middle of the picture, and the video badge that unlocks it.</summary>
    private static GameObject BuildLock(Transform picture)
    {
        var holder = UiRect.Create("Locked", picture);
        holder.Stretch();
        var disc = UiFactory.Panel("Disc", holder.Transform, Centre, new Vector2(0f, -28f), new Vector2(104f, 104f), Palette.PanelDark, cornerRadius: 52f);
        var shackle = UiFactory.Panel("Shackle", disc.Transform, Centre, new Vector2(0f, -16f), new Vector2(40f, 46f), Color.Clear, cornerRadius: 20f);
        shackle.OutlineColor = Palette.Text;
        shackle.OutlineWidth = 8f;
        UiFactory.Panel("Body", disc.Transform, Centre, new Vector2(0f, 14f), new Vector2(62f, 46f), Palette.Sun, cornerRadius: 10f);
        UiFactory.Panel("Keyhole", disc.Transform, Centre, new Vector2(0f, 12f), new Vector2(11f, 20f), Palette.Night, cornerRadius: 5f);
        HudScreens.VideoBadge(holder.Transform);
        return holder.GameObject;
    }

    /// <summary>The message a press on a race coming soon shows, low in the middle of the screen.</summary>
    public static Toast BuildComingSoonToast(Transform canvas)
    {
        var panel = UiFactory.Panel("Coming soon toast", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(520f, 110f), Palette.Night, cornerRadius: 55f);
        panel.RaycastTarget = false;
        var label = UiFactory.Localized(UiFactory.Label("Message", panel.Transform, string.Empty, 48f, bold: true), "SelectComingSoon");
        label.Color = Palette.Sun;
        label.Rect.Stretch(10f);
        var toast = panel.GameObject.AddComponent<Toast>();
        toast.group = panel.GameObject.AddComponent<CanvasGroup>();
        return toast;
    }

    /// <summary>A strip along the bottom of the picture, which it dims.</summary>
    private static GameObject BuildComingSoon(Transform picture)
    {
        var veil = UiFactory.Backdrop(picture, Veil);
        veil.GameObject.Name = "Coming soon";
        var strip = UiFactory.Panel("Strip", veil.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 50f), Palette.PanelDark, cornerRadius: 0f);
        strip.Rect.SetAnchors(new Vector2(0f, 1f), Vector2.One);
        var label = UiFactory.Localized(UiFactory.Label("Caption", strip.Transform, string.Empty, 34f, bold: true), "SelectComingSoon");
        label.Color = Palette.Sun;
        label.Rect.Stretch(6f);
        return veil.GameObject;
    }
}
