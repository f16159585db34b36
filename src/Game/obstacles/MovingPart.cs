using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Game.Obstacles;

/// <summary>
/// A platform travelling along way-points on a physics-step timeline. Looping, it ping-pongs
/// along its legs; one-way, it shrinks away at the end of the path, reappears at the first
/// way-point and grows back, letting go of any player it carries before it shrinks. The first
/// way-point, wherever it comes in the list, is jumped to rather than travelled to.
/// </summary>
public sealed class MovingPart : TimelinePart
{
    /// <summary>The way-points; their world positions are read when the timeline is built.</summary>
    public List<Transform> points = new();

    /// <summary>Seconds of each leg between two way-points.</summary>
    public float moveDuration = 1f;

    public Ease ease = Ease.Linear;

    /// <summary>Wait <see cref="waitingTime"/> at the start and at the end of the path.</summary>
    public bool isWaitingAtEnds;

    public float waitingTime;

    /// <summary>Wait <see cref="waitingTimeStart"/> at the start instead of <see cref="waitingTime"/>.</summary>
    public bool additionalWaitAtStart;

    public float waitingTimeStart;

    /// <summary>True: ping-pong along the path; false: one way, then shrink, jump back and grow again.</summary>
    public bool loop = true;

    /// <summary>Seconds of the shrink and of the regrowth on a one-way path.</summary>
    public float shrinkDuration;

    public Ease shrinkInEase = Ease.InBack;

    public Ease shrinkOutEase = Ease.OutBack;

    /// <summary>The carrying zone travelling with the target.</summary>
    public MovingZone? movingPart;

    /// <summary>The target's local scale at start, grown back to after a shrink.</summary>
    public Vector3 startScale;

    /// <summary>Raised as each outward pass of the timeline begins, before the wait at the start.</summary>
    public Action? onBeforeStart;

    /// <summary>Raised when the platform sets off from the first way-point.</summary>
    public Action? onStart;

    /// <summary>Raised when the platform reaches the last way-point.</summary>
    public Action? onStartEnd;

    /// <summary>Raised once the wait at the end of the path is over.</summary>
    public Action? onGoBack;

    /// <summary>How long the platform waits at the first way-point.</summary>
    private float StartWait => additionalWaitAtStart ? waitingTimeStart : isWaitingAtEnds ? waitingTime : 0f;

    protected override TweenClock BuildClock => TweenClock.Fixed;

    protected override bool HasPath => points.Count > 0;

    protected override void PlaceAtStart(Transform moved)
    {
        moved.Position = points[0].Position;
        startScale = moved.LocalScale;
    }

    protected override Sequence BuildTimeline(Transform moved)
    {
        var first = points[0];
        var home = first.Position;
        var timeline = Tweens.Sequence()
            .AppendCallback(() => onBeforeStart?.Invoke())
            .AppendInterval(StartWait)
            .AppendCallback(() => onStart?.Invoke());
        for (var i = 0; i < points.Count; i++)
        {
            if (points[i] == first)
            {
                timeline.AppendCallback(() => moved.Position = home);
            }
            else
            {
                timeline.Append(moved.TweenPosition(points[i].Position, moveDuration).SetEase(ease));
            }
        }

        timeline.AppendCallback(() => onStartEnd?.Invoke());
        if (isWaitingAtEnds)
        {
            timeline.AppendInterval(waitingTime);
        }

        timeline.AppendCallback(() => onGoBack?.Invoke());
        if (!loop)
        {
            timeline
                .AppendCallback(ReleaseRider)
                .Append(moved.TweenScale(Vector3.Zero, shrinkDuration).SetEase(shrinkInEase))
                .AppendCallback(() => moved.Position = home)
                .Append(moved.TweenScale(startScale, shrinkDuration).SetEase(shrinkOutEase))
                .AppendCallback(() => movingPart?.GameObject.SetActive(true));
        }

        return timeline.SetLoops(-1, loop ? LoopType.Yoyo : LoopType.Restart).SetUpdate(TweenClock.Fixed).SetLink(GameObject);
    }

    /// <summary>
    /// Lets the carried player go before the zone switches off: a rig still under the zone would
    /// be switched off with it.
    /// </summary>
    private void ReleaseRider()
    {
        if (movingPart is null)
        {
            return;
        }

        movingPart.ForceExit();
        movingPart.GameObject.SetActive(false);
    }
}
