/*
 * Keeps two counts that arrive over the event bus and writes them into a label. OnSetMax supplies
 * the total and OnUpdate the running count; both store their number and redraw through Refresh,
 * but only OnUpdate starts a pulse. Bar, label and icon are each optional, and a missing one is
 * left out of the pulse.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using EventBusSystem;

namespace Game.Modes.Collect;

/// <summary>
/// The collect race's counter on the HUD, "collected / placed", which pulses at each
/// collection: the bar swells, the text lights up and the icon shows, then all settle back.
/// </summary>
public sealed class CollectableUI : Behaviour, ICollectableSkinUIHandler
{
    public const string CounterFormat = "{0} / {1}";

    private const float SwellScale = 1.2f;

    public Transform? bar;

    public CanvasGroup? iconImage;

    public Color defaultColor = Color.White;

    public Color highlightColor = Color.FromBytes(255, 214, 64);

    public Label? label;

    /// <summary>Seconds of each half of the pulse.</summary>
    public float duration = 0.25f;

    public Sequence? sequence;

    public int maxCount;

    public int currentCount;

    /// <summary>
    /// Leaves currentCount untouched, so a new maximum alone does not restart the count.
    /// </summary>
    public void OnSetMax(int count)
    {
        maxCount = count;
        Refresh();
    }

    public void OnUpdate(int count)
    {
        currentCount = count;
        Refresh();
        // A collection during a running pulse would otherwise leave two sequences writing the same
        // scale, colour and alpha.
        sequence?.Kill();
        sequence = Pulse();
    }

    protected override void Awake()
    {
        EventBus.Subscribe(this);
        // With both counts still zero, the label reads "0 / 0" until the first event arrives.
        Refresh();
    }

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    private void Refresh()
    {
        if (label is not null)
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, CounterFormat, currentCount, maxCount);
        }
    }

    private Sequence Pulse()
    {
        var pulse = Tweens.Sequence().SetLink(GameObject);
        if (bar is { } swelling)
        {
            pulse.Insert(0f, swelling.TweenScale(new Vector3(SwellScale), duration).SetEase(Ease.OutSine));
            // Starts as the swell ends: at a duration of 0.25 it runs from 0.25 to 0.5 seconds.
            pulse.Insert(duration, swelling.TweenScale(Vector3.One, duration).SetEase(Ease.InSine));
        }

        if (label is { } text)
        {
            pulse.Insert(0f, Tweens.To(() => text.Color, value => text.Color = value, highlightColor, duration));
            // Settles on defaultColor, whatever colour the label had before its first pulse.
            pulse.Insert(duration, Tweens.To(() => text.Color, value => text.Color = value, defaultColor, duration));
        }

        if (iconImage is { } icon)
        {
            pulse.Insert(0f, Tweens.To(() => icon.Alpha, value => icon.Alpha = value, 1f, duration));
            pulse.Insert(duration, Tweens.To(() => icon.Alpha, value => icon.Alpha = value, 0f, duration));
        }

        return pulse;
    }
}
