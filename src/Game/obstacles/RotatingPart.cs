using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Game.Obstacles;

/// <summary>
/// A prop turning through a list of angles on a physics-step timeline, each turn the shortest
/// way. A later angle equal to the first is applied at once rather than turned to; looping, the
/// timeline ping-pongs.
/// </summary>
public sealed class RotatingPart : Behaviour
{
    private const float SameAngles = 0.00001f;

    /// <summary>Seconds after start before the timeline is built and started.</summary>
    public float startDelay;

    /// <summary>Local Euler angles in degrees, turned through in order.</summary>
    public List<Vector3> rotationPoints = new();

    /// <summary>What turns.</summary>
    public Transform? target;

    public bool loop = true;

    /// <summary>Seconds of each turn.</summary>
    public float moveDuration = 1f;

    public Ease ease = Ease.Linear;

    /// <summary>Seconds waited before the first angle.</summary>
    public float waitTimeStart;

    /// <summary>Seconds waited after the last angle.</summary>
    public float waitTimeEnd;

    private Tween? pendingBuild;
    private Sequence? sequence;

    protected override void Start()
    {
        if (target is not null && rotationPoints.Count > 0)
        {
            target.LocalRotation = Euler.ToQuaternion(rotationPoints[0]);
        }

        pendingBuild = StartDelay.Then(GameObject, startDelay, TweenClock.Fixed, Build);
    }

    protected override void OnDestroy()
    {
        pendingBuild?.Kill();
        sequence?.Kill();
    }

    private void Build()
    {
        if (rotationPoints.Count == 0 || EngineObject.IsMissing(target))
        {
            return;
        }

        var turned = target!;
        var first = rotationPoints[0];
        var timeline = Tweens.Sequence().AppendInterval(waitTimeStart);
        for (var i = 0; i < rotationPoints.Count; i++)
        {
            var rotation = Euler.ToQuaternion(rotationPoints[i]);
            if (Vector3.Distance(rotationPoints[i], first) < SameAngles)
            {
                timeline.AppendCallback(() => turned.LocalRotation = rotation);
            }
            else
            {
                timeline.Append(turned.TweenLocalRotation(rotation, moveDuration).SetEase(ease));
            }
        }

        timeline.AppendInterval(waitTimeEnd);
        if (loop)
        {
            timeline.SetLoops(-1, LoopType.Yoyo);
        }

        sequence = timeline.SetUpdate(TweenClock.Fixed).SetLink(turned.GameObject);
    }
}
