using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Storage;
using EventBusSystem;
using Game.Core;

namespace Game.Modes;

/// <summary>
/// The race's saved stage and the per-race switches of the HUD and the player's controls. The
/// saved stage lives in the preferences under the race's scene name, so a later visit resumes.
/// </summary>
public sealed class RacePrefsSet : SceneModule
{
    /// <summary>The preference holding the scene name of the race being played.</summary>
    public const string CurrentRaceKey = "CurrentRace";

    /// <summary>Follows a race's scene name in the preference of its saved stage.</summary>
    public const string RaceLevelKeySuffix = "_CurrentRaceLevel";

    public const float LoadDelaySeconds = 0.5f;

    /// <summary>The live one of the loaded scene; a new one takes the slot when it is empty or its holder was destroyed.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = SceneInstance.SlotName)]
    public static RacePrefsSet? instance => SceneInstance<RacePrefsSet>.Current;

    private static readonly WaitForSeconds LoadDelay = new(LoadDelaySeconds);

    /// <summary>One record per race scene of the game.</summary>
    public List<RaceLevel> Levels = [];

    /// <summary>The record of the race being played.</summary>
    public RaceLevel? CurrentLevel;

    public GameObject? stagePanel;

    public GameObject? skipLevelButton;

    public GameObject? collectablesPanel;

    /// <summary>The preference key of the saved stage of the race being played.</summary>
    public static string CurrentRaceLevelKey => Preferences.GetString(CurrentRaceKey) + RaceLevelKeySuffix;

    /// <summary>The saved stage, from 1; an absent or zero value reads as 1 and is stored so.</summary>
    public static int GetCurrentRaceLevel() => ReadStage(CurrentRaceLevelKey);

    /// <summary>
    /// The stage saved under <paramref name="key"/>, at least 1: an absent or zero value is stored
    /// as 1, and a negative one (a damaged or hand-edited file) is logged and mended to 1. A stage
    /// past the race's end is for the race to mend, as only it knows its pieces.
    /// </summary>
    public static int ReadStage(string key)
    {
        var stored = Preferences.GetInt(key);
        if (stored >= 1)
        {
            return stored;
        }

        if (stored < 0)
        {
            Log.Error("The saved stage " + key + " holds " + stored + "; the race starts again from stage 1.");
        }

        Preferences.SetInt(key, 1);
        return 1;
    }

    public static void SetCurrentRaceLevel(int index) => Preferences.SetInt(CurrentRaceLevelKey, index);

    /// <summary>Makes the race of record <paramref name="index"/> the current one and opens it half a second later.</summary>
    public void OpenLevel(int index)
    {
        var sceneName = Levels[index].SceneName;
        Preferences.SetString(CurrentRaceKey, sceneName);
        StartCoroutine(LoadScene(sceneName));
    }

    public override void OnInitialize()
    {
        for (var i = 0; i < Levels.Count; i++)
        {
            var level = Levels[i];
            level.CurrentRaceLevel = ReadStage(level.SceneName + RaceLevelKeySuffix);
        }

        var currentRace = Preferences.GetString(CurrentRaceKey);
        CurrentLevel = null;
        for (var i = 0; i < Levels.Count; i++)
        {
            if (Levels[i].SceneName == currentRace)
            {
                CurrentLevel = Levels[i];
                Log.Info(CurrentLevel.SceneName + " " + CurrentLevel.EnableJump);
            }
        }

        if (CurrentLevel is null)
        {
            Log.Error("No race settings for \"" + currentRace + "\"; the HUD and the controls keep their defaults.");
            return;
        }

        EventBus.RaiseEvent<IPlayerStateHandler>(static handler => handler.OnUpdateInputs());
        stagePanel?.SetActive(CurrentLevel.EnableStage);
        skipLevelButton?.SetActive(CurrentLevel.EnableSkipLevelButton);
        collectablesPanel?.SetActive(CurrentLevel.EnableCollectables);
    }

    protected override void Awake()
    {
        SceneInstance<RacePrefsSet>.Claim(this);
    }

    private static IEnumerator LoadScene(string sceneName)
    {
        yield return LoadDelay;
        SceneManager.LoadScene(sceneName);
    }

    /// <summary>The settings of one race scene.</summary>
    public sealed class RaceLevel
    {
        public string SceneName = string.Empty;

        /// <summary>The race's saved stage, read when the scene starts.</summary>
        public int CurrentRaceLevel;

        public bool EnableStage;

        public bool EnableCollectables;

        public bool EnableJump;

        public bool EnableCrouch;

        public bool EnableSkipLevelButton;
    }
}
