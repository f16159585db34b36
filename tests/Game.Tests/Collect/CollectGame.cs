using System.Numerics;
using Engine.Core;
using Engine.UI;
using EventBusSystem;
using Game.Content.Collect;
using Game.Items;
using Game.Items.Galleries;
using Game.Modes;
using Game.Modes.Collect;
using Game.Tests.Galleries;

namespace Game.Tests.Collect;

/// <summary>
/// A collect race on the player's test course: a gallery offering the given skins, the race's
/// controller with its points (none until a test lays them), the HUD counter, and a record of
/// what the race tells the win and tutorial screen. The player starts at the origin facing +Z.
/// </summary>
internal sealed class CollectGame : IDisposable
{
    public CollectGame(int skins = 3, bool isCage = false)
    {
        Gallery = new GameObject("Galleries").AddComponent<GalleryController>();
        for (var i = 0; i < skins; i++)
        {
            Gallery.availableSkins.Add(GalleryGame.Skin("Skin " + (i + 1), SkinsData.Type.Cube, PlayerObject.BuyType.ForVideo));
        }

        Gallery.index = 4;
        Controller = new GameObject("Collectables").AddComponent<CollectableController>();
        Controller.collectPrefab = CollectableTemplates.Create(isCage);
        Controller.galleryController = Gallery;

        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        Counter = canvas.GameObject.AddComponent<CollectableUI>();
        Counter.bar = UiRect.Create("Bar", canvas.Transform).Transform;
        Counter.label = Counter.bar.GameObject.AddComponent<Label>();
        Counter.iconImage = Counter.bar.GameObject.AddComponent<CanvasGroup>();
        Counter.iconImage.Alpha = 0f;
        EventBus.Subscribe(Screen);
    }

    public GalleryGame Game { get; } = new();

    public GalleryController Gallery { get; }

    public CollectableController Controller { get; }

    public CollectableUI Counter { get; }

    public ScreenRecord Screen { get; } = new();

    /// <summary><paramref name="count"/> points in a row across the course, <paramref name="spacing"/> metres apart, from <paramref name="first"/> along +X.</summary>
    public List<Transform> Points(int count, Vector3 first, float spacing = 3f)
    {
        var points = new List<Transform>(count);
        for (var i = 0; i < count; i++)
        {
            points.Add(new GameObject("Point " + (i + 1)).Transform);
            points[i].Position = first + new Vector3(i * spacing, 0f, 0f);
        }

        return points;
    }

    /// <summary>Places the race's characters on <paramref name="points"/>, as the scene's start does.</summary>
    public void Start(List<Transform> points, Transform? tutorialPoint = null)
    {
        Controller.points = points;
        Controller.tutorialPoint = tutorialPoint;
        Controller.OnInitialize();
    }

    public void Dispose()
    {
        EventBus.Unsubscribe(Screen);
        Game.Dispose();
    }

    /// <summary>Stands in for the win and tutorial screen: records what it is asked to show.</summary>
    public sealed class ScreenRecord : IFindAllHandler
    {
        public List<string> Told { get; } = [];

        public void OnInitializeTutorial(int index) => Told.Add("tutorial " + index);

        public void OnWin() => Told.Add("win");

        public void OnWinRegular() => Told.Add("regular win");
    }
}
