using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Modes;
using Game.Monetisation;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Content.Hud;

/// <summary>
/// What the HUD shows during play, kept clear of the bottom corners where the joystick and the
/// jump buttons sit: the ways out (menu, characters) top left, the stage counter and bar top
/// centre, music, pause and the coins top right, the skip button on the right and the drag tip.
/// </summary>
internal static class HudBar
{
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopCentre = new(0.5f, 0f);
    private static readonly Vector2 TopRight = new(1f, 0f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    public const string PauseButtonName = "Pause";
    private const float ButtonSide = 110f;
    private const float MusicX = -500f;

    // The music button's far edge is this far in from the right, with a gap; the ways out end nearer the left.
    private const float CornerControls = -MusicX + ButtonSide + 20f;

    private static readonly Vector2 ButtonSize = new(ButtonSide, ButtonSide);

    public static (GameObject StagePanel, GameObject SkipLevelButton, GameObject CollectablesPanel) Build(Transform hud, GameCanvas canvas, Action openPause)
    {
        canvas.MenuBtn = HudScreens.Button("Menu", hud, "HudMenu", TopLeft, new Vector2(40f, 40f), new Vector2(230f, 110f), Palette.Dusk, canvas.OpenMenu);
        canvas.SkinBtn = HudScreens.Button("Skins", hud, "HudSkins", TopLeft, new Vector2(290f, 40f), new Vector2(230f, 110f), Palette.Go, canvas.Skin);
        HudIcons.Pause(IconButton(PauseButtonName, hud, new Vector2(-370f, 40f), openPause).Transform);
        HudIcons.Note(IconButton("Music", hud, new Vector2(MusicX, 40f), canvas.Music).Transform);

        var stagePanel = BuildStagePanel(hud, canvas);
        BuildCoins(hud);
        var collectables = BuildCollectables(hud);
        var skip = HudScreens.Button("Skip level", hud, "HudSkip", Right, new Vector2(-40f, -160f), new Vector2(300f, 110f), Palette.Sun, () => canvas.AfterLoseScreenChoose(2));
        skip.GetComponentInChildren<Label>()!.Color = Palette.Night;
        HudScreens.VideoBadge(skip);
        canvas.TipDrag = BuildTipDrag(hud);
        return (stagePanel, skip.GameObject, collectables);
    }

    /// <summary>
    /// The caption stays empty to leave room for a picture, which the caller draws as children of
    /// the returned button. The anchor is the top right corner, so x offsets are negative.
    /// </summary>
    private static Button IconButton(string name, Transform parent, Vector2 position, Action onClick)
    {
        var button = UiFactory.Button(name, parent, string.Empty, TopRight, position, ButtonSize, Palette.PanelDark, onClick);
        button.GetComponent<Image>()!.OutlineColor = Palette.Dusk;
        button.GetComponent<Image>()!.OutlineWidth = 4f;
        return button;
    }

    private static GameObject BuildStagePanel(Transform hud, GameCanvas canvas)
    {
        var panel = UiFactory.Panel("Stage", hud, TopCentre, new Vector2(0f, 30f), new Vector2(640f, 150f), Palette.PanelDark, cornerRadius: 36f);
        panel.GameObject.AddComponent<FitBetweenSides>().SideClearance = CornerControls;
        var text = UiFactory.Label("Stage text", panel.Transform, string.Empty, 56f, bold: true);
        text.Rect.Place(TopCentre, new Vector2(0f, 14f), new Vector2(600f, 70f));
        canvas.StageText = text;

        var bar = UiFactory.ProgressBar("Stage bar", panel.Transform, TopCentre, new Vector2(0f, 96f), new Vector2(560f, 34f));
        bar.MaxValue = 1f;
        bar.FillRect!.GameObject.GetComponent<Image>()!.Color = Palette.Go;
        canvas.StageBarSlider = bar;
        return panel.GameObject;
    }

    private static void BuildCoins(Transform hud)
    {
        var panel = UiFactory.Panel("Coins", hud, TopRight, new Vector2(-40f, 40f), new Vector2(300f, 110f), Palette.PanelDark, cornerRadius: 55f);
        HudIcons.Coin(panel.Transform, new Vector2(0f, 0.5f), new Vector2(18f, 0f), 76f);
        var amount = UiFactory.Label("Amount", panel.Transform, "0", 56f, TextAlignment.Right, bold: true);
        amount.Rect.Stretch(22f);
        panel.GameObject.AddComponent<MoneyPanel>().label = amount;

        BuildAdCountdown(hud);
    }

    /// <summary>The countdown before a checkpoint ad, sliding down under the coins while it runs.</summary>
    private static void BuildAdCountdown(Transform hud)
    {
        // The holder marks a fixed place 20 below the coins panel, which ends at 40 + 110 = 150,
        // and carries the AdOnStage component. The coloured bar is a separate child, handed over
        // both as object and as rectangle, so it can move within the holder without shifting it.
        var holder = UiRect.Create("Ad countdown", hud);
        holder.Place(TopRight, new Vector2(-40f, 170f), new Vector2(300f, 100f));
        var bar = UiFactory.Panel("Bar", holder.Transform, TopRight, Vector2.Zero, new Vector2(300f, 100f), Palette.Stop, cornerRadius: 50f);
        var label = UiFactory.Label("Text", bar.Transform, string.Empty, 52f, bold: true);
        label.Rect.Stretch(14f);

        var countdown = holder.GameObject.AddComponent<AdOnStage>();
        countdown.parent = holder.GameObject;
        countdown.parentBar = bar.GameObject;
        countdown.label = label;
        countdown.coinsPanel = bar.Rect;
    }

    private static GameObject BuildCollectables(Transform hud) => CollectCounter.Build(hud, TopCentre);

    private static GameObject BuildTipDrag(Transform hud)
    {
        // Under the stage bar, clear of the character in the middle of the view and of the buttons at the sides.
        var tip = UiFactory.Panel("Tip drag", hud, new Vector2(0.5f, 0.26f), Vector2.Zero, new Vector2(640f, 150f), Palette.PanelDark, cornerRadius: 40f);
        var arrows = UiFactory.Label("Arrows", tip.Transform, "← →", 60f, bold: true);
        arrows.Color = Palette.Sun;
        arrows.Rect.Place(new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(150f, 100f));
        var text = UiFactory.Localized(UiFactory.Label("Text", tip.Transform, string.Empty, 40f, TextAlignment.Left), "HudTipDrag");
        text.Wrap = true;
        // The arrows span 24 to 174 and the text 186 to 616, which leaves the same margin of 24 on
        // both sides of the 640 wide panel.
        text.Rect.Place(new Vector2(0f, 0.5f), new Vector2(186f, 0f), new Vector2(430f, 120f));
        tip.GameObject.SetActive(false);
        return tip.GameObject;
    }
}
