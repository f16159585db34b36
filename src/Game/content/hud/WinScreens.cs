/*
 * Builds the win screen and the tutorial card under one stretched holder and wires them to a
 * CollectionMainUI on that holder. The component is added first because the buttons bind to its
 * methods, and its fields are filled as the parts are finished. Both screens end in HiddenGroup,
 * so they are shown through their CanvasGroup, as HudShowcase does with ScreenGroups.Show. The
 * tutorial's pictures are not made here: the component gets a template, the picture sets and the
 * row to put them in.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Modes;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Content.Hud;

/// <summary>The win screen with its two ways on, and the collect race's tutorial card.</summary>
internal static class WinScreens
{
    public const string PictureFrameName = "Tutorial picture";
    /// <summary>
    /// Sets both the frame's size and the height of the row that holds the frames, so the two stay
    /// in step.
    /// </summary>
    private static readonly Vector2 PictureSize = new(300f, 300f);
    private const int ConfettiBits = 60;

    public static CollectionMainUI Build(Transform overlay)
    {
        var holder = UiRect.Create("Win and tutorial", overlay);
        holder.Stretch();
        var screens = holder.GameObject.AddComponent<CollectionMainUI>();
        screens.winCanvasGroup = BuildWin(holder.Transform, screens);
        (screens.tutorialCanvasGroup, screens.parent) = BuildTutorial(holder.Transform, screens);
        // The template carries the build method, so a frame's look is changed in
        // BuildPictureFrame.
        screens.prefab = new Template(PictureFrameName, BuildPictureFrame);
        screens.spritesData = CollectTutorial.Sets();
        return screens;
    }

    /// <summary>
    /// Needs the component to exist already, since the buttons take its methods as handlers. The
    /// labels and the confetti go to a WinSummary on the screen; the place, time and best lines
    /// start empty for it to fill.
    /// </summary>
    private static CanvasGroup BuildWin(Transform holder, CollectionMainUI screens)
    {
        var (screen, card) = HudScreens.Modal("Win", holder, new Vector2(1000f, 840f));
        var confetti = UiRect.Create("Confetti", screen.Transform);
        HudScreens.Text("Title", card, "WinTitle", 30f, 110f, 920f, bold: true).Color = Palette.Sun;

        var summary = screen.AddComponent<WinSummary>();
        summary.placeLabel = Line("Place", card, 200f, 60f, Palette.Text);
        summary.timeLabel = Line("Time", card, 285f, 46f, Palette.TextSoft);
        summary.bestLabel = Line("Best", card, 350f, 46f, Palette.Sun);

        var reward = UiRect.Create("Reward", card);
        reward.Place(new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(320f, 110f));
        HudIcons.Coin(reward.Transform, new Vector2(0f, 0.5f), Vector2.Zero, 100f);
        // The text is put together once from the WinCoins constant, so the label follows a change
        // to that value.
        var amount = UiFactory.Label("Amount", reward.Transform, "+" + CollectionMainUI.WinCoins, 80f, TextAlignment.Right, bold: true);
        amount.Rect.Stretch();
        summary.amountLabel = amount;

        var bottom = new Vector2(0.5f, 1f);
        var extra = HudScreens.Button("Extra coins", card, "WinExtraCoins", bottom, new Vector2(0f, -180f), new Vector2(640f, 120f), Palette.Sun, screens.ShowAdForReward);
        extra.GetComponentInChildren<Label>()!.Color = Palette.Night;
        HudScreens.VideoBadge(extra);
        screen.GetComponent<FocusScope>()!.MainControl = HudScreens.Button("Continue", card, "WinContinue", bottom, new Vector2(0f, -40f), new Vector2(440f, 110f), Palette.Go, screens.RestartGame);

        // Over the card, touching nothing.
        confetti.Stretch();
        // Later siblings draw on top, so this keeps the shower above the card whatever was added
        // to the screen before it.
        confetti.Transform.SetAsLastSibling();
        var shower = confetti.GameObject.AddComponent<Confetti>();
        shower.Build(ConfettiBits, [Palette.Sun, Palette.Go, Palette.Stop, Palette.Text, Color.FromBytes(90, 160, 255)]);
        summary.confetti = shower;
        return HiddenGroup(screen);
    }

    /// <summary>
    /// The box is 1.4 times the font size high, and the callers' y values rely on that: Place at
    /// 200 with size 60 is 84 high, so Time starts at 285; Time with size 46 is 64.4 high, so Best
    /// starts at 350.
    /// </summary>
    private static Label Line(string name, Transform card, float y, float fontSize, Color colour)
    {
        var label = UiFactory.Label(name, card, string.Empty, fontSize, bold: true);
        label.Rect.Place(new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(920f, fontSize * 1.4f));
        label.Color = colour;
        return label;
    }

    /// <summary>
    /// Returns the row's transform along with the group, because the frames are parented to the row
    /// and not to the card.
    /// </summary>
    private static (CanvasGroup Group, Transform Pictures) BuildTutorial(Transform holder, CollectionMainUI screens)
    {
        var (screen, card) = HudScreens.Modal("Tutorial", holder, new Vector2(1400f, 720f));
        HudScreens.Text("Title", card, "TutorialTitle", 40f, 80f, 1300f, bold: true).Color = Palette.Sun;
        var pictures = UiRect.Create("Pictures", card);
        // Three 300-wide frames with gaps of 40 take 980 of the 1300 width, while four would take
        // 1320.
        pictures.Place(new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(1300f, PictureSize.Y));
        pictures.GameObject.AddComponent<PictureRow>().spacing = 40f;
        HudScreens.Button("Got it", card, "TutorialGotIt", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(440f, 110f), Palette.Go, screens.CloseTutorial);
        return (HiddenGroup(screen), pictures.Transform);
    }

    private static CanvasGroup HiddenGroup(GameObject screen)
    {
        var group = screen.AddComponent<CanvasGroup>();
        ScreenGroups.Hide(group);
        return group;
    }

    /// <summary>One picture's frame: a dark card whose image holds the picture.</summary>
    private static void BuildPictureFrame(GameObject root)
    {
        // The root arrives without a rect, so it gets one here before the stretched child is
        // added. The image sits on that child, not on the root.
        root.AddComponent<UiRect>().SizeDelta = PictureSize;
        var picture = UiRect.Create("Picture", root.Transform).GameObject.AddComponent<Image>();
        picture.Rect.Stretch();
        picture.Color = Palette.Night;
        picture.CornerRadius = 28f;
        picture.OutlineColor = Palette.Dusk;
        picture.OutlineWidth = 6f;
    }
}
