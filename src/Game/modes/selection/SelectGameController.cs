using Engine.Core;
using Engine.Storage;
using EventBusSystem;
using Game.Analytics;
using Game.Core;
using Game.Monetisation;
using Game.Persistence;

namespace Game.Modes.Selection;

/// <summary>
/// Starts the race the player chose in the game selection: it becomes the current race, the
/// choice is reported, the ad pacing and the first-play ad grace are set up, the camera goes back
/// to third person, the deaths of earlier tries are forgiven, and the race's scene opens.
/// </summary>
public sealed class SelectGameController : Behaviour, ISelectGameHandler
{
    public const string GameModeEvent = "game_mode";
    public const string ModeNameParameter = "mode_name";

    /// <summary>The colour-trap race never starts the first-play ad grace.</summary>
    public const string NoAdGraceRace = "Race 4";

    /// <summary>The race selected last.</summary>
    public string sceneName = string.Empty;

    /// <summary>A race is opening; a second tap before the switch would start it twice.</summary>
    private bool isOpening;

    public void OnSelectGame(string gameName)
    {
        if (!isOpening)
        {
            PlayGame(gameName);
        }
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    private static void StartAdGraceOnFirstPlay(PlayerData profile)
    {
        if (profile.isFirstCheckpointCompleted)
        {
            return;
        }

        AdsController.InstanceOrNull?.SetDelay(Time.CurrentTime);
        profile.isFirstCheckpointCompleted = true;
        DataStorage.Instance.SaveData();
    }

    private static void PaceAds()
    {
        if (AdsController.InstanceOrNull is not { } ads)
        {
            return;
        }

        if (ads.interstitialTimeStamp == 0f)
        {
            ads.interstitialTimeStamp = Time.CurrentTime;
        }
        else
        {
            GameStateController.Instance.isNeedToShowAd = true;
        }
    }

    private void PlayGame(string gameName)
    {
        isOpening = true;
        GameStateController.Instance.currentRace = gameName;
        MetricsController.InstanceOrNull?.Send(GameModeEvent, new Dictionary<string, object>
        {
            [ModeNameParameter] = MetricsHelper.GetGameModeFromScene(gameName),
        });

        var profile = DataStorage.Instance.PlayerData;
        if (gameName == NoAdGraceRace)
        {
            profile.isFirstCheckpointCompleted = true;
        }

        sceneName = gameName;
        PaceAds();
        profile.preferredCameraType = CameraType.ThirdPerson;
        StartAdGraceOnFirstPlay(profile);
        Preferences.SetInt(GameCanvas.DeathCountKey, 0);
        Preferences.SetString(RacePrefsSet.CurrentRaceKey, gameName);
        SceneLoader.Instance.OpenScene(gameName, LoadSceneMode.Single);
    }
}
