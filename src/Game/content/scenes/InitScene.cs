/*
 * Assembles the objects the application starts from. Build creates the modules, each on a game
 * object of its own, then hands their list and the loading screen's controller to a single Init
 * component. The name of the scene to open afterwards is only passed through to that controller,
 * and may be null.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Analytics;
using Game.Content.Art;
using Game.Core;
using Game.Monetisation;
using Game.Persistence;
using Game.UI;
using VentraCore;

namespace Game.Content.Scenes;

/// <summary>The initialisation scene: the application modules, the start-up object and the loading screen.</summary>
public static class InitScene
{
    private static readonly Vector2 Center = new(0.5f, 0.5f);

    public static void Build(string? sceneAfterStartup)
    {
        // The list is written in ascending priority, and the gaps leave room to slot a module in,
        // as Localization at 45 sits between 40 and 50. Keep both orders in step when adding one.
        var modules = new List<Module>
        {
            CreateModule<DataStorage>(priority: 0),
            CreateModule<GameStateController>(priority: 10),
            CreateModule<SceneLoader>(priority: 20),
            CreateModule<HelperUtility>(priority: 30),
            CreateModule<ServerTime>(priority: 40),
            CreateModule<Localization>(priority: 45),
            CreateModule<SoundController>(priority: 50),
            CreateModule<MetricsController>(priority: 60),
            CreateModule<AppRating>(priority: 70),
            CreateModule<AdsController>(priority: 80),
        };

        var init = new GameObject("Init").AddComponent<Init>();
        init.modulesInstances = modules;
        init.initializationSceneController = BuildLoadingScreen(sceneAfterStartup);
    }

    private static T CreateModule<T>(int priority)
        where T : Module, new()
    {
        // The object takes the name of the module's type. The priority is assigned after the
        // component exists, so a module's constructor cannot read it.
        var module = new GameObject(typeof(T).Name).AddComponent<T>();
        module.Priority = priority;
        return module;
    }

    private static InitializationSceneController BuildLoadingScreen(string? sceneAfterStartup)
    {
        var canvas = UiFactory.Canvas("Loading Canvas");
        // The group sits on the canvas object itself, the parent of the backdrop, logo, title and
        // bar, so the controller holds one handle for the whole screen.
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        UiFactory.Backdrop(canvas.Transform, Palette.Night);
        UiFactory.Panel("Logo", canvas.Transform, Center, new Vector2(0f, -250f), new Vector2(240f, 240f), Color.White, cornerRadius: 0f).Texture = MenuArt.Logo;

        var title = UiFactory.Label("Title", canvas.Transform, GameStartup.Title, 120f, bold: true);
        title.Rect.Place(Center, new Vector2(0f, -20f), new Vector2(1400f, 170f));

        var bar = UiFactory.ProgressBar("Progress", canvas.Transform, Center, new Vector2(0f, 170f), new Vector2(900f, 44f));

        var controller = canvas.GameObject.AddComponent<InitializationSceneController>();
        controller.progressBar = bar;
        controller.canvasGroup = group;
        controller.sceneAfterStartup = sceneAfterStartup;
        return controller;
    }
}
