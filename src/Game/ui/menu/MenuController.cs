using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;
using Game.Core;
using Game.Modes;
using Game.Obstacles;
using Game.Persistence;
using Game.Player;

namespace Game.UI.Menu;

/// <summary>
/// The menu's panels: the character shop (its left block and its price block) and the settings
/// slide in and out, the main screen ignoring touches while either is in; the play button
/// leaves for the game selection, or back to the race the shop was opened from.
/// </summary>
public sealed class MenuController : Behaviour
{
    public const float SlideSeconds = 0.5f;
    public const float OffScreen = 1500f;
    public const float PlayDelay = 0.5f;

    private static readonly WaitForSeconds PlayWait = new(PlayDelay);

    public UiRect? LeftBlock;

    public UiRect? MoneyBlock;

    public UiRect? SettingsBlock;

    public CanvasGroup? MainScreen;

    /// <summary>The races whose saved stages the progress reset forgets.</summary>
    public List<RacePrefsSet.RaceLevel> RacePrefs = [];

    public Button? PlayBtn;

    public MenuContentSet? Content;

    private bool isLeaving;

    public bool IsShopOpen { get; private set; }

    public void OpenShop(bool state)
    {
        IsShopOpen = state;
        SetMainScreenTouchable(!state);
        if (state)
        {
            Content?.OnOpenShop();
            Slide(LeftBlock, 0f);
            Slide(MoneyBlock, 0f);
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

        Slide(LeftBlock, -OffScreen);
        Slide(MoneyBlock, OffScreen);
    }

    public void OpenSettings(bool state)
    {
        SetMainScreenTouchable(!state);
        Slide(MoneyBlock, OffScreen);
        Slide(SettingsBlock, state ? 0f : -OffScreen);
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
        Place(LeftBlock, -OffScreen);
        Place(MoneyBlock, OffScreen);
        Place(SettingsBlock, -OffScreen);
        if (Preferences.GetInt(GameCanvas.OpenPersShopKey) == 1)
        {
            OpenShop(true);
            Preferences.SetInt(GameCanvas.OpenPersShopKey, 0);
        }
    }

    private static void Place(UiRect? block, float x)
    {
        if (block is not null)
        {
            block.AnchoredPosition = new Vector2(x, 0f);
        }
    }

    private static void Slide(UiRect? block, float x)
    {
        if (block is null)
        {
            return;
        }

        Tweens.Kill(block);
        Tweens.To(() => block.AnchoredPosition, position => block.AnchoredPosition = position, new Vector2(x, 0f), SlideSeconds)
            .SetEase(Ease.InOutQuad)
            .SetTarget(block)
            .SetLink(block.GameObject);
    }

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
