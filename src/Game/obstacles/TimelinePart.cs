using Engine.Core;
using Engine.Tweening;

namespace Game.Obstacles;

/// <summary>
/// A part of a level that moves its <see cref="target"/> on a looping tween timeline: it is put
/// where the timeline starts, the timeline is built <see cref="delay"/> seconds after start, and
/// both the pending build and the timeline die with the part.
/// </summary>
public abstract class TimelinePart : Behaviour
{
    /// <summary>What moves.</summary>
    public Transform? target;

    /// <summary>Seconds after start before the timeline is built and started.</summary>
    public float delay;

    /// <summary>The running timeline.</summary>
    public Sequence? sequence;

    private Tween? pendingBuild;

    /// <summary>The clock the delay before the build runs on.</summary>
    protected abstract TweenClock BuildClock { get; }

    /// <summary>Whether there is anything to move along.</summary>
    protected abstract bool HasPath { get; }

    protected override void Start()
    {
        if (target is not null && HasPath)
        {
            PlaceAtStart(target);
        }

        pendingBuild = StartDelay.Then(GameObject, delay, BuildClock, Build);
    }

    protected override void OnDestroy()
    {
        pendingBuild?.Kill();
        sequence?.Kill();
    }

    /// <summary>Puts <paramref name="moved"/> where the timeline starts.</summary>
    protected abstract void PlaceAtStart(Transform moved);

    /// <summary>The looping timeline that moves <paramref name="moved"/>.</summary>
    protected abstract Sequence BuildTimeline(Transform moved);

    private void Build()
    {
        if (HasPath && !EngineObject.IsMissing(target))
        {
            sequence = BuildTimeline(target!);
        }
    }
}
