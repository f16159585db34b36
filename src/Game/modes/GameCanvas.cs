using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;
using Game.Core;
using Game.Monetisation;
using Game.Persistence;
using Game.UI;

namespace Game.Modes;

/// <summary>
/// The HUD of a race: the stage counter and bar, the ways out to the menu and the character
/// shop, the drag tip of a first visit, and the lose sequence with its paid skip offer.
/// </summary>
public sealed class GameCanvas : Behaviour
{
    /// <summary>Losses since the last completed checkpoint, counted up to 2.</summary>
    public const string DeathCountKey = "DeathCount";

    /// <summary>1 asks the menu to open the character shop on arrival.</summary>
    public const string OpenPersShopKey = "OpenPersShop";

    /// <summary>The text key of "Stage {0}/{1}".</summary>
    public const string StageTextKey = "Stage";

    public const string StageFormatFallback = "Stage {0}/{1}";
    public const string LoseAdPlacement = "ad_lose";
    public const string SkipStagePlacement = "ad_skip_stage";
    public const string SkipButtonPlacement = "ad_skip_button";
    public const float SceneSwitchDelay = 0.5f;
    public const float StageBarSeconds = 1f;
    public const float TipDragSeconds = 5f;
    public const float ScreenFadeSeconds = 0.5f;

    /// <summary>Seconds into the skip screen before its continue button starts to appear.</summary>
    public const float ContinueButtonDelay = 1f;

    /// <summary>The colour-trap race never offers a skip.</summary>
    public const string NoSkipRace = SceneNames.Race4;

    /// <summary>Skipping in the maze race moves on to the next maze instead of the next stage.</summary>
    public const string MazeRace = SceneNames.Race6;

    public const string TipDragSuffix = " drag";

    /// <summary>The live HUD of the loaded scene; a new one takes the slot when it is empty or its holder was destroyed.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = SceneInstance.SlotName)]
    public static GameCanvas? instance => SceneInstance<GameCanvas>.Current;

    private static readonly WaitForSeconds SwitchDelay = new(SceneSwitchDelay);
    private static readonly WaitForSeconds TipDragTime = new(TipDragSeconds);

    public Label? StageText;

    /// <summary>The share of stages reached, 0 to 1.</summary>
    public Slider? StageBarSlider;

    public Button? MenuBtn;

    public Button? SkinBtn;

    public GameObject? LoseScreen;

    public GameObject? SkipScreen;

    /// <summary>Holds the lose and skip screens; it stops taking input once the player's choice is made.</summary>
    public GameObject? AfterLoseScreen;

    public GameObject? ChooseLevelScreen;

    /// <summary>Tells a new player to drag the screen to turn the camera.</summary>
    public GameObject? TipDrag;

    /// <summary>The continue button of the skip screen.</summary>
    public CanvasGroup? continueButtonCanvasGroup;

    private Tween? stageTween;
    private string? stageFormat;
    private bool hasLost;
    private bool lossOffersSkip;
    private float lostAt;
    private Routine? lossWait;

    /// <summary>A loss is waiting (a death playing out) before its lose or skip screen shows.</summary>
    public bool IsWaitingAfterLoss { get; private set; }

    /// <summary>Seconds of game time since the attempt was lost.</summary>
    public float SecondsSinceLoss => Time.CurrentTime - lostAt;

    /// <summary>Shows stage <paramref name="currentStage"/> of <paramref name="allStages"/>, the bar set at once.</summary>
    public void PreSetStage(int currentStage, int allStages)
    {
        ShowStageText(currentStage, allStages);
        stageTween?.Kill();
        StageBarSlider?.SetValueWithoutNotify(StageShare(currentStage, allStages));
    }

    /// <summary>Shows stage <paramref name="currentStage"/> of <paramref name="allStages"/>, the bar sliding there over a second.</summary>
    public void SetStage(int currentStage, int allStages)
    {
        ShowStageText(currentStage, allStages);
        if (StageBarSlider is not { } slider)
        {
            return;
        }

        var end = StageShare(currentStage, allStages);
        stageTween?.Kill();
        stageTween = Tweens.To(() => slider.Value, value => slider.Value = value, end, StageBarSeconds)
            .OnComplete(() => slider.Value = end)
            .SetLink(GameObject);
    }

    public void OpenMenu()
    {
        Disable(MenuBtn);
        StartCoroutine(SwitchAfterDelay(SceneNames.Menu));
    }

    /// <summary>Goes to the menu's character shop; the menu's play button then brings the player back here.</summary>
    public void Skin()
    {
        Disable(SkinBtn);
        StartCoroutine(OpenCharacterShop());
    }

    public void Music() => MusicController.instance?.NextSound();

    /// <summary>
    /// The attempt is lost: after <paramref name="delay"/> seconds the lose screen shows and the
    /// race restarts, or, from the third loss since the last checkpoint on, the skip offer shows
    /// (in a race that has a skip button).
    /// Only the first loss of an attempt counts.
    /// </summary>
    public void OnLose(float delay)
    {
        if (hasLost)
        {
            return;
        }

        hasLost = true;
        var deaths = Preferences.GetInt(DeathCountKey);
        if (deaths <= 1)
        {
            Preferences.SetInt(DeathCountKey, deaths + 1);
        }

        // A race without a skip button (an open world has no stage to skip) offers no skip for a video either.
        var offersSkip = deaths > 1
            && Preferences.GetString(RacePrefsSet.CurrentRaceKey) != NoSkipRace
            && RacePrefsSet.instance?.CurrentLevel is not { EnableSkipLevelButton: false };
        var ads = AdsController.InstanceOrNull;
        ads?.HideBanner();
        ads?.ResetInterstitial();
        lossOffersSkip = offersSkip;
        lostAt = Time.CurrentTime;
        IsWaitingAfterLoss = true;
        lossWait = StartCoroutine(ShowLoss(delay));
    }

    /// <summary>Ends the wait of a loss now: its lose screen (and the restart) or its skip offer comes at once.</summary>
    public void SkipLossWait()
    {
        if (!IsWaitingAfterLoss)
        {
            return;
        }

        StopCoroutine(lossWait);
        EndLossWait();
    }

    /// <summary>Starts the race again at once where a retry would: the saved stage's start plate, or however the race's mode begins.</summary>
    public void RestartStage() => Restart();

    /// <summary>The player's choice on the lose or skip screen: 0 and 2 skip for a video, 1 plays the stage again.</summary>
    public void AfterLoseScreenChoose(int index)
    {
        switch (index)
        {
            case 0:
                SkipForVideo(SkipStagePlacement);
                break;
            case 1:
                StopInput(AfterLoseScreen);
                Retry();
                break;
            case 2:
                SkipForVideo(SkipButtonPlacement);
                break;
        }
    }

    /// <summary>Opens the race of record <paramref name="index"/> of the race settings, from the first try.</summary>
    public void OpenGameScene(int index)
    {
        Preferences.SetInt(DeathCountKey, 0);
        StopInput(ChooseLevelScreen);
        RacePrefsSet.instance?.OpenLevel(index);
    }

    /// <summary>Opens <paramref name="sceneName"/> (the game selection, the menu while it does not exist) half a second later.</summary>
    public void OpenScene(string sceneName) => StartCoroutine(SwitchAfterDelay(SceneExits.OrMenu(sceneName)));

    protected override void Awake()
    {
        SceneInstance<GameCanvas>.Claim(this);

        TipDrag?.SetActive(false);
    }

    protected override void Start()
    {
        var tutorial = GameObject.Scene.Name + TipDragSuffix;
        var profile = DataStorage.Instance.PlayerData;
        var isCompleted = profile.IsTutorialCompleted(tutorial);
        Log.Info("[Tutorial] " + isCompleted);
        if (!isCompleted && TipDrag is not null)
        {
            StartCoroutine(ShowTipDrag(TipDrag, tutorial));
        }
    }

    private static float StageShare(int currentStage, int allStages) => allStages == 0 ? 0f : (float)currentStage / allStages;

    private static void Disable(Button? button)
    {
        if (button is not null)
        {
            button.Interactable = false;
        }
    }

    private static void StopInput(GameObject? screen)
    {
        if (screen?.GetComponent<CanvasGroup>() is { } group)
        {
            group.BlocksRaycasts = false;
        }
    }

    private static void Restart() => SceneManager.LoadScene(SceneManager.GetActiveScene().Name);

    private void ShowStageText(int currentStage, int allStages)
    {
        if (StageText is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(stageFormat))
        {
            stageFormat = Localization.InstanceOrNull?.GetText(StageTextKey);
        }

        var format = string.IsNullOrEmpty(stageFormat) ? StageFormatFallback : stageFormat;
        StageText.Text = string.Format(CultureInfo.InvariantCulture, format, currentStage, allStages);
    }

    private IEnumerator ShowLoss(float delay)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        EndLossWait();
    }

    private void EndLossWait()
    {
        IsWaitingAfterLoss = false;
        if (lossOffersSkip)
        {
            ShowSkipScreen();
        }
        else
        {
            ShowLoseScreen();
            AfterLoseScreenChoose(1);
        }
    }

    private void ShowSkipScreen()
    {
        if (continueButtonCanvasGroup is { } button)
        {
            button.Alpha = 0f;
            button.Interactable = false;
            Tweens.Sequence()
                .Insert(ContinueButtonDelay, ScreenGroups.Fade(button, 1f, ScreenFadeSeconds, GameObject))
                .AppendCallback(() => button.Interactable = true)
                .SetLink(GameObject);
        }

        SkipScreen?.SetActive(true);
    }

    private void ShowLoseScreen()
    {
        if (LoseScreen is null)
        {
            return;
        }

        LoseScreen.SetActive(true);
        if (LoseScreen.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 0f;
            ScreenGroups.Fade(group, 1f, ScreenFadeSeconds, GameObject);
        }
    }

    private void Retry()
    {
        var stage = RaceController.instance?.CurrentRaceLevel ?? 0;
        Log.Info("[Ads] " + stage.ToString(CultureInfo.InvariantCulture));
        if (stage != 0)
        {
            AdsController.InstanceOrNull?.ShowInterstitial(LoseAdPlacement, AdsController.DelayTime);
        }

        StartCoroutine(RestartAfterDelay());
    }

    /// <summary>
    /// The skip screen keeps taking input while the video may not come (none loaded, closed early),
    /// so the player can still choose; the reward itself ends the choice.
    /// </summary>
    private void SkipForVideo(string placement)
    {
        var ads = AdsController.InstanceOrNull;
        if (ads is null)
        {
            return;
        }

        ads.CancelCachedAd();
        ads.ShowRewarded(placement, null, SkipRaceLevel);
    }

    private void SkipRaceLevel()
    {
        StopInput(AfterLoseScreen);
        Preferences.SetInt(DeathCountKey, 0);
        if (SceneManager.GetActiveScene().Name == MazeRace)
        {
            var storage = DataStorage.Instance;
            storage.PlayerData.isFirstMaze = false;
            storage.PlayerData.lastPlayedMazeID++;
            storage.SaveData();
        }
        else
        {
            RaceController.instance?.SkipRaceLevel();
        }

        StartCoroutine(RestartAfterDelay());
    }

    private IEnumerator RestartAfterDelay()
    {
        yield return SwitchDelay;
        Restart();
    }

    private IEnumerator SwitchAfterDelay(string sceneName)
    {
        yield return SwitchDelay;
        SceneManager.LoadScene(sceneName);
    }

    private IEnumerator OpenCharacterShop()
    {
        yield return SwitchDelay;
        Preferences.SetInt(OpenPersShopKey, 1);
        GameStateController.Instance.isNeedToGoBackToGame = true;
        SceneManager.LoadScene(SceneNames.Menu);
    }

    private IEnumerator ShowTipDrag(GameObject tip, string tutorial)
    {
        tip.SetActive(true);
        yield return TipDragTime;
        tip.SetActive(false);
        var storage = DataStorage.Instance;
        storage.PlayerData.SetTutorialCompleted(tutorial);
        storage.SaveData();
    }
}
