using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Modes.Selection;
using Game.Monetisation;
using Game.Platform;
using Game.Tests.Ads;
using Game.Tests.Support;

namespace Game.Tests.Selection;

/// <summary>
/// The whole game started headless into the game selection, as `--scene SelectGame` starts it,
/// with the stand-in ad network filling every request and no ad-policy host. Taps land on the
/// middle of what they press, through the real pointer events.
/// </summary>
internal sealed class SelectionGame : IDisposable
{
    private const string Settings = "{\"adPolicyHost\": \"\", \"adFillRate\": 1, \"adFailureRate\": 0}";

    private readonly GameTestHost game = new();
    private readonly LogCapture metrics = new("[Metrics] Sending ");

    /// <param name="standInRaces">Races given a bare stand-in scene, as if this build had them.</param>
    public SelectionGame(params string[] standInRaces)
        : this(SceneNames.SelectGame, standInRaces)
    {
    }

    /// <param name="firstScene">The scene start-up opens.</param>
    /// <param name="standInRaces">Races given a bare stand-in scene, as if this build had them.</param>
    public SelectionGame(string firstScene, string[] standInRaces)
    {
        File.WriteAllText(Path.Combine(Host.Runtime.DataPath, GameSettings.FileName), Settings);
        GameStartup.Begin(firstScene);
        foreach (var race in standInRaces)
        {
            SceneManager.Register(race, _ => new GameObject(race + " track"));
        }

        Assert.True(Host.StepUntil(() => IsOpen(firstScene), 300), "Start-up should open \"" + firstScene + "\".");
        Host.Step();
    }

    public HeadlessHost Host => game.Host;

    /// <summary>The analytics events sent so far, as "name" or "name with parameters: {...}".</summary>
    public List<string> Events => metrics.Lines.Select(line => line.Message["[Metrics] Sending ".Length..]).ToList();

    public static bool IsOpen(string sceneName) => SceneManager.GetActiveScene().Name == sceneName;

    /// <summary>The card of <paramref name="race"/> in the open selection.</summary>
    public static LevelSelection Card(string race) => Find<LevelSelection>(SceneNames.SelectGame, card => card.gameName == race);

    /// <summary>The first <typeparamref name="T"/> (active or not) in the loaded scene <paramref name="sceneName"/> that <paramref name="match"/> accepts.</summary>
    public static T Find<T>(string sceneName, Func<T, bool>? match = null)
        where T : Component =>
        FindAll<T>(sceneName).FirstOrDefault(item => match?.Invoke(item) ?? true)
        ?? throw new InvalidOperationException("No such " + typeof(T).Name + " in \"" + sceneName + "\".");

    /// <summary>Every <typeparamref name="T"/> (active or not) in the loaded scene <paramref name="sceneName"/>.</summary>
    public static List<T> FindAll<T>(string sceneName)
        where T : Component => SceneObjects.In<T>(SceneManager.GetSceneByName(sceneName)!);

    /// <summary>The button called <paramref name="name"/> in the loaded scene <paramref name="sceneName"/>.</summary>
    public static Button ButtonNamed(string sceneName, string name) => Find<Button>(sceneName, button => button.GameObject.Name == name);

    /// <summary>Replaces the ad network adapter, so a test decides how each video ends.</summary>
    public static FakeAds UseFakeAds()
    {
        var ads = new FakeAds();
        AdsController.Instance.currentAdsPlugin = ads;
        return ads;
    }

    /// <summary>Presses and releases the middle of <paramref name="ui"/> like a finger, and lets both frames run.</summary>
    public void Tap(Component ui)
    {
        ui.GameObject.GetComponentInParent<Canvas>()!.Raycast(Vector2.Zero, Host.Runtime.Screen);
        Host.Input.Click(ui.GameObject.GetComponent<UiRect>()!.ScreenRect.Center);
        Host.Step(2);
    }

    /// <summary>Runs frames until <paramref name="sceneName"/> is the active scene; false if it is not within <paramref name="frames"/>.</summary>
    public bool StepUntilOpen(string sceneName, int frames = 120) => Host.StepUntil(() => IsOpen(sceneName), frames);

    /// <summary>Gives the stand-in network the time to start and to load its first ads.</summary>
    public void WaitForAdsToLoad() => Host.StepSeconds(LocalAdNetwork.InitializationSeconds + LocalFullScreenAds.MaxLoadSeconds + 0.1f);

    /// <summary>Watches the stand-in network's rewarded video on screen to its end and closes it.</summary>
    public void WatchVideoToEnd()
    {
        Assert.True(Host.StepUntil(() => FindRewardedAd() is not null, 30), "The rewarded video should come on screen.");
        Host.StepSeconds(RewardedAdScreen.WatchSeconds + 0.1f);
        var video = FindRewardedAd()!;
        Assert.True(video.IsRewardGranted);
        Tap(video.CloseButton!);
    }

    public void Dispose()
    {
        metrics.Dispose();
        game.Dispose();
    }

    private static RewardedAdScreen? FindRewardedAd()
    {
        var roots = new List<GameObject>();
        SceneManager.PersistentScene.GetRootGameObjects(roots);
        return roots.Select(root => root.GetComponent<RewardedAdScreen>()).FirstOrDefault(screen => screen is not null && !screen.IsDestroyed);
    }
}
