using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Tweening;
using EventBusSystem;
using Game.Modes.ColorTrap;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// A colour-trap bot. It has no waypoints: at every new cycle it picks one of the target-coloured
/// cells ahead of it and near enough, and after a short pause runs there; when the floor drops it
/// stays up only if it is close to the cell it picked, and otherwise falls and is gone.
/// </summary>
public sealed class BotController : Behaviour, IColorTrapBotHandler
{
    /// <summary>Cells farther than this are not picked.</summary>
    public const float PickRange = 22f;

    /// <summary>A bot this close to its picked cell survives the drop.</summary>
    public const float SurviveRange = 3.5f;

    /// <summary>How far around its picked cell a bot stops, on each ground axis.</summary>
    public const float Scatter = 1f;

    public const float TurnSeconds = 0.5f;
    public const float VelocityRampSeconds = 0.5f;
    public const float FallDepth = 10f;
    public const float FallSeconds = 2.5f;

    /// <summary>Below this squared distance from its picked cell a bot does not turn before running.</summary>
    private const float TurnThresholdSquared = 0.001f;

    public Animator? animator;

    /// <summary>Dresses the bot when it is created and hands over the animator to drive.</summary>
    public BotSkin? botSkin;

    /// <summary>Run speed, metres a second.</summary>
    public float speed = 1f;

    /// <summary>Seconds, from X to Y, of the pause before each run.</summary>
    public Vector2 waitDurationTime = new(0.5f, 1.5f);

    public Ease runEase = Ease.Linear;

    /// <summary>The cell position picked last.</summary>
    public Vector3 nextPoint;

    /// <summary>The running timeline.</summary>
    public Sequence? runAnimation;

    public ValueTween<float>? velocityTween;

    /// <summary>Told when the bot has fallen, to keep it for later; the bot is destroyed instead when unset.</summary>
    public Action<BotController>? onFallen;

    private readonly List<Vector3> candidates = [];
    private Sequence timeline = null!;
    private ValueTween<Quaternion> turnTween = null!;
    private ValueTween<Vector3> moveTween = null!;
    private Action startRunning = null!;
    private Action stopRunning = null!;
    private Action vanish = null!;
    private float velocity;

    /// <summary>The bot is falling with the floor and takes no new cell.</summary>
    public bool IsFalling { get; private set; }

    public void OnChooseRandomPoint(List<Vector3> possiblePoints)
    {
        if (IsFalling)
        {
            return;
        }

        var position = Transform.Position;
        candidates.Clear();
        for (var i = 0; i < possiblePoints.Count; i++)
        {
            var point = possiblePoints[i];
            if (Vector3.Distance(point, position) < PickRange && point.Z > position.Z)
            {
                candidates.Add(point);
            }
        }

        if (candidates.Count == 0)
        {
            return;
        }

        nextPoint = candidates[GameRandom.Range(0, candidates.Count)];
        RunTo(nextPoint + new Vector3(GameRandom.Range(-Scatter, Scatter), 0f, GameRandom.Range(-Scatter, Scatter)));
    }

    public void OnFade()
    {
        if (IsFalling || Vector3.Distance(Transform.Position, nextPoint) <= SurviveRange)
        {
            return;
        }

        IsFalling = true;
        animator?.SetBool(AnimatorFields.IsGrounded, false);
        timeline.Rebuild();
        runAnimation = timeline
            .Insert(0f, moveTween.Replay(Transform.Position - new Vector3(0f, FallDepth, 0f), FallSeconds).SetEase(TweenDefaults.Ease))
            .OnComplete(vanish);
    }

    protected override void Awake()
    {
        startRunning = () => RampVelocity(1f);
        stopRunning = () => RampVelocity(0f);
        vanish = Vanish;
        timeline = Kept(Tweens.Sequence());
        turnTween = Kept(Tweens.To(() => Transform.Rotation, value => Transform.Rotation = value, Quaternion.Identity, 0f));
        moveTween = Kept(Tweens.To(() => Transform.Position, value => Transform.Position = value, Vector3.Zero, 0f));
        velocityTween = Kept(Tweens.To(
            () => velocity,
            value =>
            {
                velocity = value;
                animator?.SetFloat(AnimatorFields.Velocity, value);
            },
            0f,
            0f));
        Dress();
    }

    /// <summary>Starts over at <paramref name="position"/> in a fresh random look, as a newly made bot would.</summary>
    public void Respawn(Vector3 position)
    {
        runAnimation?.Kill();
        velocityTween?.Kill();
        IsFalling = false;
        nextPoint = Vector3.Zero;
        velocity = 0f;
        Transform.Position = position;
        Transform.Rotation = Quaternion.Identity;
        GameObject.SetActive(true);
        Dress();
        animator?.SetFloat(AnimatorFields.Velocity, 0f);
        animator?.SetBool(AnimatorFields.IsGrounded, true);
    }

    // Listening only while active, so a bot kept aside for later takes no cells.
    protected override void OnEnable() => EventBus.Subscribe(this);

    protected override void OnDisable() => EventBus.Unsubscribe(this);

    protected override void OnDestroy()
    {
        runAnimation?.Kill();
        velocityTween?.Kill();
    }

    private void Dress()
    {
        if (botSkin is not null)
        {
            animator = botSkin.SetNewSkin(false) ?? animator;
        }
    }

    private void Vanish()
    {
        if (onFallen is null)
        {
            Destroy(GameObject);
            return;
        }

        runAnimation?.Kill();
        velocityTween?.Kill();
        onFallen(this);
    }

    /// <summary>After a pause, turns to face the picked cell and runs to <paramref name="target"/>, at the bots' height.</summary>
    private void RunTo(Vector3 target)
    {
        timeline.Rebuild();
        var position = Transform.Position;
        var destination = new Vector3(target.X, ColorTrapController.BotHeight, target.Z);
        var pause = GameRandom.Range(waitDurationTime.X, waitDurationTime.Y);
        var moveStart = pause;
        timeline.InsertCallback(pause, startRunning);
        var facing = nextPoint - position;
        facing.Y = 0f;
        if (Vector3.DistanceSquared(position, nextPoint) > TurnThresholdSquared && facing.LengthSquared() > 1e-8f)
        {
            timeline.Insert(0f, turnTween.Replay(Transform.LookRotation(facing, Vector3.UnitY), TurnSeconds));
            moveStart = MathF.Max(pause, TurnSeconds);
        }

        var seconds = Vector3.Distance(position, destination) / speed;
        runAnimation = timeline
            .Insert(moveStart, moveTween.Replay(destination, seconds).SetEase(runEase))
            .OnComplete(stopRunning);
    }

    /// <summary>Eases the "Velocity" parameter to <paramref name="target"/> from the other end of its 0 to 1 range.</summary>
    private void RampVelocity(float target)
    {
        velocity = target == 0f ? 1f : 0f;
        velocityTween!.Replay(target, VelocityRampSeconds);
    }

    /// <summary>A tween of the bot kept for replaying, stopped until its first use.</summary>
    private TTween Kept<TTween>(TTween tween)
        where TTween : Tween
    {
        tween.SetLink(GameObject).Kill();
        return tween;
    }
}
