using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using EventBusSystem;
using Game.Analytics;
using Game.Core;
using Game.Monetisation;
using Game.Persistence;

namespace Game.Modes;

/// <summary>
/// The win screen of regular and collect races, which pays the win's coins and leads on, and
/// the collect race's tutorial pictures.
/// </summary>
public sealed class CollectionMainUI : Behaviour, IFindAllHandler
{
    public const int WinCoins = 50;
    public const float FadeSeconds = 0.6f;
    public const string ExtraCoinsPlacement = "win_extra_coins";

    public CanvasGroup? tutorialCanvasGroup;

    public CanvasGroup? winCanvasGroup;

    /// <summary>The pictures of each tutorial set.</summary>
    public List<SpriteListPerIndex> spritesData = [];

    /// <summary>The frame of one tutorial picture; the picture goes under its image.</summary>
    public Template? prefab;

    /// <summary>Receives the tutorial's pictures.</summary>
    public Transform? parent;

    /// <summary>The win ended a regular race (not a collect race).</summary>
    public bool isRegular;

    public void OnWinRegular()
    {
        isRegular = true;
        ShowWin();
    }

    public void OnWin() => ShowWin();

    /// <summary>Another <see cref="WinCoins"/> coins for a rewarded video, then on to the next screen.</summary>
    public void ShowAdForReward() => AdsController.Instance.ShowRewarded(ExtraCoinsPlacement, null, OnReward);

    /// <summary>After a regular win the game selection opens, after a collect win the race starts again.</summary>
    public void RestartGame()
    {
        var next = isRegular ? SceneExits.OrMenu(SceneNames.SelectGame) : SceneManager.GetActiveScene().Name;
        SceneLoader.Instance.OpenScene(next, LoadSceneMode.Single);
    }

    public void OnInitializeTutorial(int index)
    {
        if (DataStorage.Instance.PlayerData.IsTutorialCompleted(SceneName))
        {
            if (tutorialCanvasGroup is not null)
            {
                ScreenGroups.Hide(tutorialCanvasGroup);
            }

            BlockBanner(false);
            return;
        }

        BlockBanner(true);
        var set = FindSet(index);
        if (set is null)
        {
            Log.Error("The tutorial has no pictures for set " + index + ".");
        }
        else
        {
            AddPictures(set);
        }

        if (tutorialCanvasGroup is { } group)
        {
            ScreenGroups.Fade(group, 1f, FadeSeconds, GameObject).OnComplete(() => ScreenGroups.Show(group));
        }
    }

    public void CloseTutorial()
    {
        if (tutorialCanvasGroup is not { } group)
        {
            return;
        }

        ScreenGroups.Fade(group, 0f, FadeSeconds, GameObject).OnComplete(() =>
        {
            DataStorage.Instance.PlayerData.SetTutorialCompleted(SceneName);
            ScreenGroups.Hide(group);
            BlockBanner(false);
        });
    }

    protected override void Awake()
    {
        EventBus.Subscribe(this);
        if (tutorialCanvasGroup is not null)
        {
            ScreenGroups.Hide(tutorialCanvasGroup);
        }

        if (winCanvasGroup is not null)
        {
            ScreenGroups.Hide(winCanvasGroup);
        }
    }

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    private static void BlockBanner(bool isBlocked) => EventBus.RaiseEvent<IBannerHandler>(handler => handler.OnSetBlock(isBlocked));

    private string SceneName => SceneManager.GetActiveScene().Name;

    private void ShowWin()
    {
        MetricsController.InstanceOrNull?.Send("completed_" + MetricsHelper.GetGameModeFromScene(SceneName));
        BlockBanner(true);
        DataStorage.Instance.PlayerData.ChangeMoney(WinCoins);
        if (winCanvasGroup is { } group)
        {
            ScreenGroups.Fade(group, 1f, FadeSeconds, GameObject).OnComplete(() => ScreenGroups.Show(group));
        }
    }

    private void OnReward()
    {
        DataStorage.Instance.PlayerData.ChangeMoney(WinCoins);
        RestartGame();
    }

    private SpriteListPerIndex? FindSet(int index)
    {
        for (var i = 0; i < spritesData.Count; i++)
        {
            if (spritesData[i].index == index)
            {
                return spritesData[i];
            }
        }

        return null;
    }

    private void AddPictures(SpriteListPerIndex set)
    {
        if (prefab is null || parent is null)
        {
            return;
        }

        for (var i = 0; i < set.sprites.Count; i++)
        {
            var frame = prefab.Instantiate(parent);
            var image = frame.GetComponentInChildren<Image>();
            set.sprites[i].Instantiate(image?.Transform ?? frame.Transform);
        }
    }

    /// <summary>The pictures of one tutorial set, each a small drawing built under a frame's image.</summary>
    public sealed class SpriteListPerIndex
    {
        public int index;

        public List<Template> sprites = [];
    }
}
