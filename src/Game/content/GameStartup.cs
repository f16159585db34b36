/*
 * Boots the game in a single pass through Begin, which reads Runtime.Current and so needs the
 * engine up beforehand. Settings are loaded and applied first, then shared content such as sounds,
 * collectables and characters is registered, then the scenes. Scenes registered directly here are
 * handed over as a name with a builder delegate, so registering one does not itself build it.
 */
using Engine.Core;
using Game.Content.Characters;
using Game.Content.Hud;
using Game.Content.Obstacles;
using Game.Content.Playground;
using Game.Content.Scenes;
using Game.Content.Sounds;
using Game.Core;

namespace Game.Content;

/// <summary>Registers the game's scenes and opens the initialisation scene.</summary>
public static class GameStartup
{
    public const string Title = "Parkour Races";

    /// <summary>Starts the game in the running engine; after start-up <paramref name="sceneAfterStartup"/> opens instead of the menu.</summary>
    public static void Begin(string? sceneAfterStartup = null)
    {
        // Must precede BuildInfo.Configure, which reads deviceType from GameSettings.Current. Both
        // paths end in the same file name, assets folder first, persistent data folder second.
        GameSettings.Current = GameSettingsFile.Load(
            Path.Combine(Runtime.Current.Resources.AssetsFolder, GameSettings.FileName),
            Path.Combine(Application.PersistentDataPath, GameSettings.FileName));
        BuildInfo.Configure(GameSettings.Current.deviceType);
        UI.Menu.PlayerSettings.ApplySound();
        DisplaySettings.Apply();
        UI.Menu.GraphicsQuality.ApplyKept();
        UI.FrameRateReadout.Create();
        GameSounds.Register();
        ObstacleSounds.Register();
        Collect.CollectableTemplates.Register();
        CharacterContent.Register();
        // The lambda captures sceneAfterStartup, so the requested scene, or null, reaches
        // InitScene.Build only when this builder runs.
        SceneManager.Register(SceneNames.Init, _ => InitScene.Build(sceneAfterStartup));
        SceneManager.Register(SceneNames.Menu, _ => Menu.MainMenuScene.Build());
        SceneManager.Register(PlaygroundScene.Name, _ => PlaygroundScene.Build());
        HudShowcaseScene.Register();
        Races.RaceOneScene.Register();
        Races.Craft.RaceFiveScene.Register();
        Selection.SelectGameScene.Register();
        Shop.ShopScene.Register();
        Galleries.GalleryContent.Register();
        Races.Generated.RaceElevenScene.Register();
        Races.OpenWorld.RaceNineScene.Register();
        Races.RaceTwoScene.Register();
        Races.RaceThreeScene.Register();
        Races.ColorTrap.RaceFourScene.Register();
        Races.Quiz.SoundQuiz.Register();
        Races.Quiz.RaceTenScene.Register();
        Races.Quiz.RaceThirteenScene.Register();
        Races.Horror.RaceTwelveScene.Register();
        Collect.RaceSevenScene.Register();
        Collect.RaceEightScene.Register();
        Races.Maze.RaceSixScene.Register();
        // Stays last, so the scene names registered above are known before the first load is
        // requested.
        SceneManager.LoadScene(SceneNames.Init);
    }
}
