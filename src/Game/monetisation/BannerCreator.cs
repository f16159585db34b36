using System.Collections;
using Engine.Core;
using EventBusSystem;

namespace Game.Monetisation;

/// <summary>
/// Shows the bottom banner in a game scene a second after it starts, hides it while an additive
/// screen (such as the coin shop) is open or a covering screen blocks it, and brings it back after.
/// </summary>
public sealed class BannerCreator : Behaviour, IBannerHandler
{
    public const float StartDelaySeconds = 1f;

    /// <summary>Canvas units the bottom banner takes, with a margin: the screen's own controls keep above them while it shows.</summary>
    public const float ReservedHeight = 140f;

    /// <summary>The banner is currently asked for on screen.</summary>
    public bool isActive;

    /// <summary>The start delay is over, or a show request arrived.</summary>
    public bool isCanBeActive;

    public bool isAutoStart = true;

    /// <summary>A covering screen blocks the banner.</summary>
    public bool isBlocked;

    public void OnSet(bool isActive) => Activate();

    public void OnSetBlock(bool isBlockActive)
    {
        isBlocked = isBlockActive;
        if (isBlockActive)
        {
            AdsController.Instance.HideBanner();
        }
        else
        {
            Activate();
        }
    }

    protected override void Awake()
    {
        EventBus.Subscribe(this);
        AdsController.Instance.isPlayerJustSpawned = true;
    }

    protected override void Start()
    {
        if (isAutoStart && AdsController.Instance.IsCanWatchAds())
        {
            StartCoroutine(AllowAfterDelay());
        }
        else
        {
            Enabled = false;
        }
    }

    protected override void Update()
    {
        if (!isCanBeActive || isBlocked)
        {
            return;
        }

        if (!isActive && SceneManager.SceneCount == 1)
        {
            isActive = true;
            AdsController.Instance.ShowBanner();
        }
        else if (isActive && SceneManager.SceneCount > 1)
        {
            isActive = false;
            AdsController.Instance.HideBanner();
        }
    }

    protected override void OnDestroy()
    {
        EventBus.Unsubscribe(this);
        var policy = AdsController.Instance;
        policy.HideBanner();
        policy.PlayerCheckpointExit();
        policy.isPlayerJustSpawned = false;
    }

    private void Activate()
    {
        var policy = AdsController.Instance;
        if (!policy.IsCanWatchAds())
        {
            return;
        }

        Enabled = true;
        isActive = true;
        isCanBeActive = true;
        policy.ShowBanner();
    }

    private IEnumerator AllowAfterDelay()
    {
        yield return new WaitForSecondsRealtime(StartDelaySeconds);
        isCanBeActive = true;
    }
}
