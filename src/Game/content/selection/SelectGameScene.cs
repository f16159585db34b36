using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Content.Hud;
using Game.Content.Obstacles;
using Game.Core;
using Game.Modes.Selection;
using Game.UI;
using Game.UI.Widgets;

namespace Game.Content.Selection;

/// <summary>
/// "SelectGame", the game selection: a card for every race in a grid that fills the screen
/// under a title bar with the way back to the menu, the title and the coins (with the way into
/// the coin shop). The back key leads to the menu too.
/// </summary>
public static class SelectGameScene
{
    public const int Columns = 5;

    private const string SelectSoundPath = "Audios/knopki";
    private const float TitleBarHeight = 170f;
    private const float CardGap = 22f;

    private static readonly Vector2 TopLeft = Vector2.Zero;
    private static readonly Vector2 TopCentre = new(0.5f, 0f);

    public static void Register() => SceneManager.Register(SceneNames.SelectGame, _ => Build());

    private static void Build()
    {
        RacePictures.PaintOnce();
        var canvas = UiFactory.Canvas("Select Game Canvas");
        UiFactory.Backdrop(canvas.Transform, Palette.Dusk);
        UiFactory.Panel("Title bar", canvas.Transform, TopLeft, Vector2.Zero, new Vector2(1920f, TitleBarHeight - 20f), Palette.Night, cornerRadius: 0f).Rect
            .SetAnchors(TopLeft, new Vector2(1f, 0f));

        var scene = new GameObject("Select Game");
        scene.AddComponent<SelectGameController>();
        var back = scene.AddComponent<SceneController>();
        back.isLoadAnotherScene = true;
        back.sceneToLoadOnExit = SceneNames.Menu;
        var close = scene.AddComponent<Close>();
        var shop = scene.AddComponent<ToggleUI>();

        HudScreens.Button("Back", canvas.Transform, "SelectBack", TopLeft, new Vector2(40f, 20f), new Vector2(260f, 110f), Palette.Dusk, close.TryClose);
        var title = HudScreens.Text("Title", canvas.Transform, "SelectTitle", 20f, 72f, 900f, bold: true);
        title.Color = Palette.Sun;
        CoinBalance.Build(canvas.Transform, new Vector2(1f, 0f), new Vector2(-40f, 20f), shop.EnterShop);
        var comingSoon = RaceCard.BuildComingSoonToast(canvas.Transform);
        BuildGrid(canvas.Transform, comingSoon);
        comingSoon.Transform.SetAsLastSibling();
    }

    /// <summary>Cards in rows of <see cref="Columns"/>, each cell a share of the area under the title bar, the last row centred.</summary>
    private static void BuildGrid(Transform parent, Toast comingSoon)
    {
        var grid = UiRect.Create("Races", parent);
        grid.SetAnchors(Vector2.Zero, Vector2.One);
        grid.AnchoredPosition = new Vector2(0f, (TitleBarHeight - 30f) / 2f);
        grid.SizeDelta = new Vector2(-80f, -TitleBarHeight - 30f);

        var sound = ObstacleSounds.Load(SelectSoundPath);
        if (sound is not null)
        {
            sound.group = Engine.Audio.AudioGroup.Interface;
        }

        var races = RaceCatalogue.Races;
        var names = new LabelSizeGroup();
        var rows = (races.Count + Columns - 1) / Columns;
        for (var i = 0; i < races.Count; i++)
        {
            var row = i / Columns;
            var inRow = Math.Min(Columns, races.Count - (row * Columns));
            var column = (i % Columns) + ((Columns - inRow) / 2f);
            var cell = UiRect.Create(races[i].SceneName, grid.Transform);
            cell.SetAnchors(new Vector2(column / Columns, (float)row / rows), new Vector2((column + 1f) / Columns, (row + 1f) / rows));
            cell.AnchoredPosition = Vector2.Zero;
            cell.SizeDelta = new Vector2(-CardGap);
            var card = RaceCard.Build(cell, races[i], sound, comingSoon, names);
            if (i == 0)
            {
                FocusScope.On(grid.GameObject).MainControl = card.button;
            }
        }
    }
}
