using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.UI;

namespace Game.Platform;

/// <summary>
/// A rewarded video on screen: the ad card with a bar that fills over <see cref="WatchSeconds"/> of
/// real time. The reward is granted when the bar is full; the player may close the video at any
/// time, before that without a reward.
/// </summary>
public sealed class RewardedAdScreen : Behaviour
{
    public const float WatchSeconds = 5f;

    private Slider? progress;
    private Label? status;
    private Action? onRewarded;
    private Action? onClosed;
    private string rewardInFormat = "{0}";
    private float shownAt;
    private int secondsShown = -1;

    public Button? CloseButton { get; private set; }

    public bool IsRewardGranted { get; private set; }

    /// <summary>Puts the video over the game; <paramref name="onRewarded"/> runs once if it is watched to the end, <paramref name="onClosed"/> once when it is closed.</summary>
    public static RewardedAdScreen Show(Action onRewarded, Action onClosed)
    {
        var canvas = AdScreenLayout.Overlay("Rewarded Ad", AdScreenLayout.AdSortOrder);
        var screen = canvas.GameObject.AddComponent<RewardedAdScreen>();
        var card = AdScreenLayout.AdCard(canvas.Transform);
        screen.CloseButton = AdScreenLayout.CloseButton(card.Transform, screen.Close);
        screen.progress = UiFactory.ProgressBar("Watched", card.Transform, new Vector2(0f, 1f), new Vector2(60f, -62f), new Vector2(720f, 36f));
        screen.status = UiFactory.Label("Status", card.Transform, string.Empty, 38f, TextAlignment.Right, bold: true);
        screen.status.Rect.Place(new Vector2(1f, 1f), new Vector2(-50f, -52f), new Vector2(420f, 56f));
        screen.rewardInFormat = AdTexts.Get("AdRewardIn");
        screen.onRewarded = onRewarded;
        screen.onClosed = onClosed;
        screen.shownAt = Time.UnscaledTime;
        screen.ShowProgress();
        return screen;
    }

    protected override void Update() => ShowProgress();

    private void ShowProgress()
    {
        var watched = Math.Min(Time.UnscaledTime - shownAt, WatchSeconds);
        progress!.SetValueWithoutNotify(100f * watched / WatchSeconds);
        if (watched >= WatchSeconds && !IsRewardGranted)
        {
            IsRewardGranted = true;
            status!.Text = AdTexts.Get("AdRewardEarned");
            var rewarded = onRewarded;
            onRewarded = null;
            rewarded?.Invoke();
            return;
        }

        var seconds = (int)MathF.Ceiling(WatchSeconds - watched);
        if (!IsRewardGranted && seconds != secondsShown)
        {
            secondsShown = seconds;
            status!.Text = string.Format(CultureInfo.InvariantCulture, rewardInFormat, seconds);
        }
    }

    private void Close()
    {
        if (onClosed is not { } closed)
        {
            return;
        }

        onClosed = null;
        onRewarded = null;
        Destroy(GameObject);
        closed();
    }
}
