using Engine.Core;
using Engine.Tweening;

namespace Game.Obstacles;

/// <summary>
/// A piston punching through a list of moves, each to a point's local position and followed by
/// a pause, over and over from the first move; its timeline advances every frame. It starts
/// where the first move goes, and every round starts again from there, so the last move brings
/// it back.
/// </summary>
public sealed class PunchPart : TimelinePart
{
    /// <summary>The moves, in order.</summary>
    public List<Move> points = new();

    protected override TweenClock BuildClock => TweenClock.Frame;

    protected override bool HasPath => points.Count > 0;

    protected override void PlaceAtStart(Transform moved)
    {
        if (points[0].point is { } first)
        {
            moved.LocalPosition = first.LocalPosition;
        }
    }

    protected override Sequence BuildTimeline(Transform moved)
    {
        var timeline = Tweens.Sequence();
        for (var i = 0; i < points.Count; i++)
        {
            var move = points[i];
            if (move.point is null)
            {
                continue;
            }

            timeline
                .AppendCallback(() => move.onStart?.Invoke())
                .Append(moved.TweenLocalPosition(move.point.LocalPosition, move.duration).SetEase(move.ease))
                .AppendCallback(() => move.onEnd?.Invoke())
                .AppendInterval(move.delayAfter);
        }

        return timeline.SetLoops(-1).SetLink(moved.GameObject);
    }

    /// <summary>One punch: to the local position of <see cref="point"/> in <see cref="duration"/> seconds, then <see cref="delayAfter"/> seconds of rest.</summary>
    public sealed class Move
    {
        /// <summary>Its local position is where the move goes.</summary>
        public Transform? point;

        public float duration;

        public float delayAfter;

        public Ease ease = Ease.Linear;

        /// <summary>Raised as the move begins.</summary>
        public Action? onStart;

        /// <summary>Raised as the move ends, before the rest.</summary>
        public Action? onEnd;
    }
}
