using System.Collections;
using Engine.Core;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;
using Game.Core;
using Game.Modes;
using Game.Obstacles;
using Game.Persistence;
using Game.Player;
using Game.UI.Settings;

namespace Game.UI.Menu;

/// <summary>
/// The menu's panels: the character shop (its left block and its price block) slides in and out
/// and the settings screen opens over the menu, the main screen ignoring touches while either is
/// in; the play button leaves for the game selection, or back to the race the shop was opened from.
/// </summary>
public sealed class MenuController : Behaviour
{
    public const float SlideSeconds = 0.5f;
    /// <summary>Canvas units a panel out of sight stands past the screen's edge, clear of any shadow it casts.</summary>
    public const float OffScreenMargin = 100f;
    public const float PlayDelay = 0.5f;

    private static readonly WaitForSeconds PlayWait = new(PlayDelay);

    public UiRect? LeftBlock;

    public UiRect? MoneyBlock;

    /// <summary>Where the settings screen opens: the menu's panel canvas.</summary>
    public Transform? SettingsParent;

    public CanvasGroup? MainScreen;

    /// <summary>The races whose saved stages the progress reset forgets.</summary>
    public List<RacePrefsSet.RaceLevel> RacePrefs = [];

    public Button? PlayBtn;

    public MenuContentSet? Content;

    private bool isLeaving;
    private SlidingPanel? left;
    private SlidingPanel? money;

    public bool IsShopOpen { get; private set; }

    /// <summary>The settings screen while it is open.</summary>
    public SettingsUI? Settings { get; private set; }

    public void OpenShop(bool state)
    {
        IsShopOpen = state;
        SetMainScreenTouchable(!state);
        if (state)
        {
            Content?.OnOpenShop();
            Slide(left, 1f);
            Slide(money, 1f);
            MenuContentSet.RaiseTabSelected(Preferences.GetInt(SkinPreferences.PlayerType).ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        // The character put back wears the profile's items on their own slots already; an equip by
        // identifier would hang the back item on every mount point, the head's too.
        Content?.OnCloseShop();
        DataStorage.Instance.SaveData();
        if (TakeRaceToGoBackTo() is { } race)
        {
            StoreShownCharacter();
            SceneLoader.Instance.OpenScene(race, LoadSceneMode.Single);
        }

        Slide(left, 0f);
        Slide(money, 0f);
    }

    public void OpenSettings(bool state)
    {
        if (state == (Settings is not null))
        {
            return;
        }

        SetMainScreenTouchable(!state);
        Slide(money, 0f);
        if (state)
        {
            Settings = SettingsScreen.Open(SettingsParent ?? Transform, () => OpenSettings(false), new MenuSettingsItems(ResetRaceLevels, Exit));
            return;
        }

        var closing = Settings;
        Settings = null;
        closing?.Close();
    }

    /// <summary>Leaves for the game after a moment; a second press meanwhile (the price board has a play button too) changes nothing.</summary>
    public void OpenGameScene()
    {
        if (isLeaving)
        {
            return;
        }

        isLeaving = true;
        if (PlayBtn is not null)
        {
            PlayBtn.Interactable = false;
        }

        StartCoroutine(PlayAfterDelay());
    }

    /// <summary>Every race starts again from its first stage.</summary>
    public void ResetRaceLevels()
    {
        Preferences.DeleteKey(MapGenerationPlaymode.CurrentRaceLevelKey);
        for (var i = 0; i < RacePrefs.Count; i++)
        {
            Preferences.DeleteKey(RacePrefs[i].SceneName + RacePrefsSet.RaceLevelKeySuffix);
        }
    }

    public void Exit() => Application.Quit();

    protected override void Start()
    {
        left = Out(LeftBlock, -1f);
        money = Out(MoneyBlock, 1f);
        if (Preferences.GetInt(GameCanvas.OpenPersShopKey) == 1)
        {
            OpenShop(true);
            Preferences.SetInt(GameCanvas.OpenPersShopKey, 0);
        }
    }

    /// <summary>The screen may have changed shape: the panels keep their places on it.</summary>
    protected override void LateUpdate()
    {
        left?.Apply();
        money?.Apply();
    }

    private static SlidingPanel? Out(UiRect? block, float side)
    {
        if (block is null)
        {
            return null;
        }

        var panel = new SlidingPanel(block, side);
        panel.Place(0f);
        return panel;
    }

    private static void Slide(SlidingPanel? panel, float target) => panel?.Slide(target, SlideSeconds);

    /// <summary>The race the menu was opened from, when it should go back there; the request is used up.</summary>
    private static string? TakeRaceToGoBackTo()
    {
        var state = GameStateController.Instance;
        if (!state.isNeedToGoBackToGame)
        {
            return null;
        }

        state.isNeedToGoBackToGame = false;
        // A race entered without the level selection of this run is still the one the preferences name.
        var race = string.IsNullOrEmpty(state.currentRace) ? Preferences.GetString(RacePrefsSet.CurrentRaceKey) : state.currentRace;
        if (string.IsNullOrEmpty(race))
        {
            Log.Error("The menu was to go back to a race, but no race is known; it stays open.");
            return null;
        }

        return race;
    }

    /// <summary>The main screen also fades out while a panel is in, so the panel reads on its own.</summary>
    private void SetMainScreenTouchable(bool touchable)
    {
        if (MainScreen is not { } screen)
        {
            return;
        }

        screen.Interactable = touchable;
        screen.BlocksRaycasts = touchable;
        Tweens.Kill(screen);
        Tweens.To(() => screen.Alpha, alpha => screen.Alpha = alpha, touchable ? 1f : 0f, SlideSeconds).SetTarget(screen).SetLink(GameObject);
    }

    /// <summary>The game gets the model shown, unless that is a locked character only being tried on.</summary>
    private void StoreShownCharacter()
    {
        var chosen = Preferences.GetString(SkinPreferences.PlayerName);
        if (Content?.CurrentPlayer is { } model && !IsMissing(model) && (model.Name == chosen || model.Name == chosen + Template.CloneSuffix))
        {
            Preferences.SetString(SkinPreferences.CurrentPlayer, model.Name);
        }
    }

    private IEnumerator PlayAfterDelay()
    {
        yield return PlayWait;
        StoreShownCharacter();
        SceneLoader.Instance.OpenScene(TakeRaceToGoBackTo() ?? SceneNames.SelectGame, LoadSceneMode.Single);
    }
}
