using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Platform;

/// <summary>
/// An interstitial on screen: the ad card over the whole game, whose close button counts down and
/// can be pressed once <see cref="CloseDelaySeconds"/> of real time have passed.
/// </summary>
public sealed class InterstitialAdScreen : Behaviour
{
    public const float CloseDelaySeconds = 2f;
    public const string CloseMark = "✕";

    private Label? closeCaption;
    private Action? onClosed;
    private float shownAt;
    private int secondsShown = -1;

    public Button? CloseButton { get; private set; }

    /// <summary>Puts the interstitial over the game; <paramref name="onClosed"/> runs once, when the player closes it.</summary>
    public static InterstitialAdScreen Show(Action onClosed)
    {
        var canvas = AdScreenLayout.Overlay("Interstitial Ad", AdScreenLayout.AdSortOrder);
        var screen = canvas.GameObject.AddComponent<InterstitialAdScreen>();
        var card = AdScreenLayout.AdCard(canvas.Transform);
        AdScreenLayout.CallToAction(card.Transform);
        screen.CloseButton = AdScreenLayout.CloseButton(card.Transform, screen.Close);
        screen.closeCaption = screen.CloseButton.GetComponentInChildren<Label>();
        screen.onClosed = onClosed;
        screen.shownAt = Time.UnscaledTime;
        screen.ShowCloseState();
        return screen;
    }

    protected override void Update() => ShowCloseState();

    private void ShowCloseState()
    {
        var left = CloseDelaySeconds - (Time.UnscaledTime - shownAt);
        var seconds = left > 0f ? (int)MathF.Ceiling(left) : 0;
        if (seconds == secondsShown)
        {
            return;
        }

        secondsShown = seconds;
        CloseButton!.Interactable = seconds == 0;
        closeCaption!.Text = seconds == 0 ? CloseMark : seconds.ToString(CultureInfo.InvariantCulture);
    }

    private void Close()
    {
        if (onClosed is not { } closed)
        {
            return;
        }

        onClosed = null;
        Destroy(GameObject);
        closed();
    }
}
