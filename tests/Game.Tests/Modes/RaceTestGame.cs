using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Engine.UI;
using Game.Content.Player;
using Game.Core;
using Game.Modes;
using Game.Persistence;
using Game.Tests.Ads;
using Game.Tests.Rating;
using Game.Tests.Support;
using Game.UI;
using VentraCore;
using AudioClip = Engine.Audio.AudioClip;

namespace Game.Tests.Modes;

/// <summary>
/// A headless game past its first 50 seconds (so the ads policy lets interstitials through) with
/// every module a race talks to, over an ad network that records its requests; its race scenes
/// ("Race 1", "Race 4", "Race 6", "Race 13" and "Race") are builds of <see cref="TestTrack"/>,
/// and "Menu" is an empty scene. Screen 1920 x 1080.
/// </summary>
internal sealed class RaceTestGame : IDisposable
{
    public const string FirstRace = "Race 1";

    private readonly AdsTestGame game;
    private readonly LogCapture metrics = new("[Metrics] Sending ");

    /// <param name="language">The device's language, which the texts follow.</param>
    /// <param name="extraScenes">More scenes to have, each empty.</param>
    public RaceTestGame(string language = "en", params string[] extraScenes)
    {
        game = new AdsTestGame(adapter: () => Ads, withMetrics: true);
        Host.Runtime.SystemLanguage = language;
        Host.Runtime.Screen.Resize(1920, 1080);
        PlayerContent.Register();
        foreach (var sound in new[] { "padenie", "death", "Finish" })
        {
            Resources.Register("Audios/" + sound, new AudioClip(sound, new float[AudioClip.DefaultSampleRate]));
        }

        var rating = new GameObject(nameof(AppRating)).AddComponent<AppRating>();
        rating._reviewManager = new FakeReviewService();
        _ = new ModuleManager([Module<SceneLoader>(), Module<Localization>(), rating]);
        ModuleManager.StartInitialize();
        Assert.True(Host.StepUntil(AppRating.Initialized, 60), "The race modules should start.");

        foreach (var race in TestTrack.Races)
        {
            SceneManager.Register(race, _ => BuildTrack());
        }

        foreach (var name in extraScenes.Append(SceneNames.Menu))
        {
            SceneManager.Register(name, static _ => new GameObject("Empty"));
        }

        game.StepTo(50f);
    }

    public FakeAds Ads { get; } = new();

    public HeadlessHost Host => game.Host;

    /// <summary>The race scene built last.</summary>
    public TestTrack Track { get; private set; } = null!;

    public static PlayerData Profile => DataStorage.Instance.PlayerData;

    public string ActiveScene => SceneManager.GetActiveScene().Name;

    /// <summary>The events sent to analytics so far, as "name" or "name with parameters: {...}".</summary>
    public List<string> Events => metrics.Lines.Select(line => line.Message["[Metrics] Sending ".Length..]).ToList();

    /// <summary>Enters <paramref name="race"/> as the level selection would, at a saved stage when one is given, and waits until the player is placed.</summary>
    public TestTrack Open(string race = FirstRace, int? savedStage = null)
    {
        Preferences.SetString(RacePrefsSet.CurrentRaceKey, race);
        if (savedStage is { } stage)
        {
            Preferences.SetInt(race + RacePrefsSet.RaceLevelKeySuffix, stage);
        }

        SceneManager.LoadScene(race);
        return WaitForRace();
    }

    /// <summary>Steps until a fresh race scene has placed its player (after a load or a reload).</summary>
    public TestTrack WaitForRace()
    {
        var before = Track;
        Assert.True(Host.StepUntil(() => Track != before && Track.Rig is not null, 120), "The race should place the player.");
        return Track;
    }

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Puts the player's feet at <paramref name="feet"/> and runs physics steps until it has stood there for one.</summary>
    public void Teleport(Vector3 feet)
    {
        var body = Track.Player.Rigidbody;
        body.Transform.Position = feet;
        body.Velocity = Vector3.Zero;
        StepPhysics();
        StepPhysics();
    }

    /// <summary>Taps <paramref name="button"/> where it is on the screen and runs the frames that press and release it.</summary>
    public void Click(Button button)
    {
        button.GetComponentInParent<Canvas>()!.Raycast(Vector2.Zero, Host.Runtime.Screen);
        Host.Input.Click(button.Rect.ScreenRect.Center);
        Host.Step(2);
    }

    public void StepPhysics()
    {
        var before = Host.Runtime.Clock.FixedTime;
        Assert.True(Host.StepUntil(() => Host.Runtime.Clock.FixedTime > before, 10));
    }

    public void Dispose()
    {
        metrics.Dispose();
        game.Dispose();
    }

    private static T Module<T>()
        where T : Module, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    private void BuildTrack()
    {
        var track = new TestTrack();
        track.Build();
        Track = track;
    }
}
