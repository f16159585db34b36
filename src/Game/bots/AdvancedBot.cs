using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;
using EventBusSystem;
using Game.Core;
using Game.Player;

namespace Game.Bots;

/// <summary>
/// A computer-driven runner. It walks a map piece's waypoint graph by scripted moves (run,
/// jump, climb, drop, fail into a pit), choosing each next point by weighted chance and now and
/// then pausing or wandering; reaching the next piece's start plate hands it that piece's graph,
/// and the initialisation that makes it <see cref="checkpointsMaxCount"/> removes it. A bot of
/// a <see cref="BotPool"/> leaving the race rests there instead of being destroyed.
/// </summary>
public sealed class AdvancedBot : Behaviour
{
    /// <summary>How far a bot that fails into a pit sinks before it is removed, and how long that takes.</summary>
    public const float PitDepth = 15f;
    public const float PitFallSeconds = 2.5f;

    /// <summary>How long a dying bot lies before it is removed.</summary>
    public const float DeathSeconds = 2.5f;

    /// <summary>The maze and the park, whose bots, with random placement, start at any point of their graph.</summary>
    public const string RandomPlacementMaze = SceneNames.Race6;
    public const string RandomPlacementPark = SceneNames.Race8;

    private const float VelocityRampSeconds = 0.5f;
    private const float RunTurnSeconds = 0.8f;
    private const float ClimbTurnSeconds = 0.2f;
    private const float JumpTurnSeconds = 0.3f;
    private const float JumpRiseShare = 0.42f;
    private const float JumpDescentStartShare = 0.68f;
    private const float JumpDescentShare = 0.42f;
    private const float JumpLandingShare = 0.95f;
    private const int PauseOdds = 3;
    private const string ClimbingState = "Climbing";
    private const string JumpState = "Jump";
    private const string FallingState = "Falling";
    private const string IdleState = "Idle";
    private const string FirstDeathState = "Death1";
    private const string SecondDeathState = "Death2";

    public Animator? animator;

    /// <summary>Dresses the bot when it is created and hands over the animator to drive.</summary>
    public BotSkin? botSkin;

    /// <summary>What trigger volumes see of the bot; off during jumps, so no trigger sees a jumping bot.</summary>
    public Collider? botCollider;

    public int checkpointsMaxCount = 4;

    public float runSpeed = 4f;

    public float jumpSpeed = 6f;

    /// <summary>Seconds, from X to Y, of the pause that may come before wandering.</summary>
    public Vector2 waitBeforeWalkingAround = new(0.5f, 2f);

    /// <summary>Seconds, from X to Y, of the pause that may end a point's handling.</summary>
    public Vector2 waitAfterAllMovements = new(0.5f, 2f);

    public Ease runEase = Ease.Linear;

    public Tween? currentAnimation;

    public ValueTween<float> velocityTween = null!;

    public List<BotsController.Point> points = [];

    public int checkpointsCount;

    public bool isRandomPointPlacement;

    /// <summary>The current move has finished.</summary>
    public bool nextAction;

    /// <summary>A walk is running.</summary>
    public bool isOnPath;

    public BotsController.Point? lastVisitedPoint;

    /// <summary>Where the bot rests once it leaves the race; destroyed instead when null.</summary>
    public BotPool? pool;

    private WaitUntil waitForNextAction = null!;
    private WaitUntil waitForWalkEnd = null!;
    private WaitUntil waitForPauseEnd = null!;
    private Action<IAdvancedBotsHandler> announceRemoval = null!;
    private string deathState = FirstDeathState;

    // One timeline and one tween per moved property, kept and played again for every move.
    private Sequence moveSequence = null!;
    private ValueTween<Quaternion> turnTween = null!;
    private ValueTween<Vector3> moveTween = null!;
    private ValueTween<float> riseTween = null!;
    private ValueTween<float> descentTween = null!;
    private ValueTween<Vector2> groundTween = null!;
    private ValueTween<float> pitTween = null!;
    private float pauseEndsAt;
    private float velocity;
    private bool isWalkQueued;
    private bool isDying;
    private bool isRemoved;

    /// <summary>
    /// Starts the bot on <paramref name="scenePoints"/>, or, when it is already walking, hands it
    /// that graph for when the current walk ends. An empty graph despawns it; a bot that is
    /// dying or leaving takes no new graph.
    /// </summary>
    public void Initialize(List<BotsController.Point> scenePoints, bool isRandomPlacement)
    {
        if (isDying || isRemoved)
        {
            return;
        }

        isRandomPointPlacement = isRandomPlacement;
        if (scenePoints.Count == 0)
        {
            KillBot();
            return;
        }

        if (botSkin?.Worn is { } look)
        {
            GameObject.Name = look.Name;
        }

        checkpointsCount++;
        if (checkpointsCount >= checkpointsMaxCount)
        {
            KillBot();
            return;
        }

        points = scenePoints;

        // One queued walk is enough: it walks whichever graph the bot holds when the old walk ends.
        if (!isWalkQueued)
        {
            isWalkQueued = true;
            StartCoroutine(WalkWhenFree());
        }
    }

    /// <summary>Dies in a hazard: a death animation, then the bot is removed.</summary>
    public void OnDeath()
    {
        if (isDying || isRemoved)
        {
            return;
        }

        isDying = true;

        // The walk ends here: a pause running out would otherwise start the next move over the death.
        StopAllCoroutines();
        KillMove();
        velocityTween.Kill();
        deathState = GameRandom.Range(1, 3) == 1 ? FirstDeathState : SecondDeathState;
        PlayDeath();
        currentAnimation = MoveSequence()
            .InsertCallback(0f, this, static bot => bot.PlayDeath())
            .InsertCallback(DeathSeconds, this, static bot => bot.KillBot())
            .OnComplete(null);
    }

    protected override void Awake()
    {
        waitForNextAction = new WaitUntil(() => nextAction);
        waitForWalkEnd = new WaitUntil(() => !isOnPath);
        waitForPauseEnd = new WaitUntil(() => Time.CurrentTime >= pauseEndsAt);
        var body = Transform;
        moveSequence = Kept(Tweens.Sequence());
        turnTween = Kept(Tweens.To(body, static body => body.Rotation, static (body, value) => body.Rotation = value, Quaternion.Identity, 0f));
        moveTween = Kept(Tweens.To(body, static body => body.Position, static (body, value) => body.Position = value, Vector3.Zero, 0f));
        riseTween = Kept(HeightTween(body));
        descentTween = Kept(HeightTween(body));
        groundTween = Kept(Tweens.To(body, static body => GroundPosition(body), static (body, value) => body.Position = new Vector3(value.X, body.Position.Y, value.Y), Vector2.Zero, 0f));
        pitTween = Kept(HeightTween(body));
        velocityTween = Kept(Tweens.To(this, static bot => bot.velocity, static (bot, value) => bot.SetVelocity(value), 0f, 0f));
        announceRemoval = handler => handler.OnRemoveBot(GameObject);
        Dress();
    }

    protected override void OnDestroy()
    {
        KillMove();
        velocityTween?.Kill();
    }

    /// <summary>Starts over at <paramref name="position"/> in a fresh look, as a newly built bot: every life, walk and move forgotten.</summary>
    internal void Respawn(Vector3 position)
    {
        Transform.Position = position;
        Transform.Rotation = Quaternion.Identity;
        GameObject.SetActive(true);
        checkpointsCount = 0;
        points = [];
        lastVisitedPoint = null;
        nextAction = false;
        isOnPath = false;
        isWalkQueued = false;
        isDying = false;
        isRemoved = false;
        velocity = 0f;
        SetColliderEnabled(true);
        Dress();
        animator?.SetFloat(AnimatorFields.Velocity, 0f);
        animator?.SetBool(AnimatorFields.IsGrounded, true);
        animator?.SetBool(AnimatorFields.IsClimbing, false);
        animator?.Play(IdleState);
    }

    private static bool IsRandomPlacementScene(string sceneName) => sceneName == RandomPlacementMaze || sceneName == RandomPlacementPark;

    /// <summary>A random spot of the point's target area, at the point's height.</summary>
    private static Vector3 RandomSpotAround(BotsController.Point point)
    {
        var across = GameRandom.Range(-1f, 1f);
        return point.SpotInArea(across, GameRandom.Range(-1f, 1f));
    }

    private static ValueTween<float> HeightTween(Transform body) =>
        Tweens.To(body, static body => body.Position.Y, static (body, value) => body.Position = body.Position with { Y = value }, 0f, 0f);

    private static Vector2 GroundPosition(Transform body) => new(body.Position.X, body.Position.Z);

    private static bool Chance() => GameRandom.Range(0, PauseOdds) == 0;

    private static float RandomSeconds(Vector2 range) => GameRandom.Range(range.X, range.Y);

    private IEnumerator WalkWhenFree()
    {
        if (isOnPath)
        {
            yield return waitForWalkEnd;
        }

        isWalkQueued = false;
        yield return Walk();
    }

    private IEnumerator Walk()
    {
        isOnPath = true;
        var current = points.Count > 0 ? points[0] : null;
        if (isRandomPointPlacement && points.Count > 0 && IsRandomPlacementScene(GameObject.Scene.Name))
        {
            current = points[GameRandom.Range(0, points.Count)];
            Transform.Position = current.transform.Position;
        }

        while (true)
        {
            var next = WaypointChoice.Choose(current, lastVisitedPoint, GameRandom.Value);
            if (next is null)
            {
                break;
            }

            lastVisitedPoint = next;

            // The point's moves run here rather than in a routine of their own, which would cost one a point.
            if (!StartMove(next, RandomSpotAround(next)))
            {
                yield break;
            }

            yield return waitForNextAction;
            nextAction = false;
            var movement = BotsController.movementSettings[next.movementType];
            if (movement.isCanWaitBefore && Chance())
            {
                yield return PauseFor(RandomSeconds(waitBeforeWalkingAround));
            }

            if (movement.isCanWander && Chance())
            {
                RunTo(RandomSpotAround(next), static bot => bot.FinishRun());
                yield return waitForNextAction;
                nextAction = false;
            }

            if (movement.isCanWaitAfter && Chance())
            {
                yield return PauseFor(RandomSeconds(waitAfterAllMovements));
            }

            if (isRemoved)
            {
                yield break;
            }

            current = next;
        }

        isOnPath = false;
    }

    /// <summary>Starts the move to <paramref name="target"/> that the point asks for; false when the bot leaves instead.</summary>
    private bool StartMove(BotsController.Point point, Vector3 target)
    {
        switch (point.movementType)
        {
            case BotsController.MovementType.Run:
            case BotsController.MovementType.RunIntoDanger:
                RunTo(target, static bot => bot.FinishRun());
                return true;
            case BotsController.MovementType.Jump:
            case BotsController.MovementType.Trampoline:
                JumpTo(target, target.Y + point.power, static bot => bot.TakeOff(), static bot => bot.Land(), static bot => bot.FinishJump());
                return true;
            case BotsController.MovementType.Ladder:
                ClimbTo(target, point.nextPoints.Count > 0 ? point.nextPoints[0].transform.Position : target);
                return true;
            case BotsController.MovementType.JumpToPit:
                JumpTo(target, Transform.Position.Y + point.power, null, null, static bot => bot.FallIntoPit());
                return true;
            case BotsController.MovementType.Fall:
                DropTo(target);
                return true;
            case BotsController.MovementType.MoveToPit:
                RunTo(target, static bot => bot.FallIntoPit());
                return true;
            case BotsController.MovementType.Despawn:
                KillBot();
                return false;
            default:
                Log.Error("[Bots] \"" + Name + "\" met a waypoint of the unknown kind " + (int)point.movementType + " and leaves the race.");
                KillBot();
                return false;
        }
    }

    private void RunTo(Vector3 target, Action<AdvancedBot> onArrival)
    {
        KillMove();
        var seconds = Vector3.Distance(Transform.Position, target) / runSpeed;
        RampVelocity(1f);
        currentAnimation = MoveSequence()
            .Insert(0f, TurnTowards(target, RunTurnSeconds))
            .Insert(0f, MoveTo(target, seconds, runEase))
            .OnComplete(this, onArrival);
    }

    private void ClimbTo(Vector3 target, Vector3 facing)
    {
        KillMove();
        var seconds = Vector3.Distance(Transform.Position, target) / runSpeed;
        currentAnimation = MoveSequence()
            .Insert(0f, TurnTowards(facing, ClimbTurnSeconds))
            .InsertCallback(ClimbTurnSeconds, this, static bot => bot.BeginClimb())
            .Insert(ClimbTurnSeconds, MoveTo(target, seconds, runEase))
            .OnComplete(this, static bot => bot.FinishClimb());
    }

    /// <summary>
    /// An arc to <paramref name="target"/> over <paramref name="apex"/>, after a turn on the spot.
    /// The arc's timings count from the take-off, so a short jump rises as high as a long one.
    /// </summary>
    private void JumpTo(Vector3 target, float apex, Action<AdvancedBot>? onTakeOff, Action<AdvancedBot>? onLanding, Action<AdvancedBot> onArrival)
    {
        KillMove();
        var seconds = Vector3.Distance(Transform.Position, target) / jumpSpeed;
        var sequence = MoveSequence();
        if (onTakeOff is not null)
        {
            sequence.InsertCallback(0f, this, onTakeOff);
        }

        sequence
            .Insert(0f, TurnTowards(target, JumpTurnSeconds))
            .Insert(JumpTurnSeconds, riseTween.Replay(apex, JumpRiseShare * seconds).SetEase(Ease.OutQuad))
            .Insert(JumpTurnSeconds, groundTween.Replay(new Vector2(target.X, target.Z), seconds).SetEase(Ease.InOutSine))
            .Insert(JumpTurnSeconds + (JumpDescentStartShare * seconds), descentTween.Replay(target.Y, JumpDescentShare * seconds).SetEase(Ease.InSine));
        if (onLanding is not null)
        {
            sequence.InsertCallback(JumpTurnSeconds + (JumpLandingShare * seconds), this, onLanding);
        }

        currentAnimation = sequence.OnComplete(this, onArrival);
    }

    private void DropTo(Vector3 target)
    {
        KillMove();
        var seconds = Vector3.Distance(Transform.Position, target) / runSpeed;
        currentAnimation = MoveSequence()
            .InsertCallback(0f, this, static bot => bot.animator?.Play(FallingState))
            .Insert(0f, MoveTo(target, seconds, Ease.Linear))
            .OnComplete(this, static bot => bot.FinishDrop());
    }

    /// <summary>Sinks out of sight and leaves the race.</summary>
    private void FallIntoPit()
    {
        animator?.Play(FallingState);
        currentAnimation = pitTween.Replay(Transform.Position.Y - PitDepth, PitFallSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(this, static bot => bot.KillBot());
    }

    /// <summary>Turns about the vertical axis only, to face <paramref name="target"/>.</summary>
    private ValueTween<Quaternion> TurnTowards(Vector3 target, float seconds)
    {
        var direction = target - Transform.Position;
        direction.Y = 0f;
        var facing = direction.LengthSquared() > 1e-8f ? Transform.LookRotation(direction, Vector3.UnitY) : Transform.Rotation;
        return turnTween.Replay(facing, seconds);
    }

    /// <summary>The bot's timeline emptied for the next move; its callbacks are set anew by each move.</summary>
    private Sequence MoveSequence() => moveSequence.Rebuild();

    private ValueTween<Vector3> MoveTo(Vector3 target, float seconds, Ease ease) =>
        moveTween.Replay(target, seconds).SetEase(ease);

    /// <summary>A tween of the bot kept for replaying, stopped until its first move.</summary>
    private TTween Kept<TTween>(TTween tween)
        where TTween : Tween
    {
        tween.SetLink(GameObject).Kill();
        return tween;
    }

    private WaitUntil PauseFor(float seconds)
    {
        pauseEndsAt = Time.CurrentTime + seconds;
        return waitForPauseEnd;
    }

    /// <summary>Eases the "Velocity" parameter to <paramref name="target"/> from the other end of its 0 to 1 range.</summary>
    private void RampVelocity(float target)
    {
        velocity = target == 0f ? 1f : 0f;
        velocityTween.Replay(target, VelocityRampSeconds);
    }

    private void Dress()
    {
        if (botSkin is not null)
        {
            animator = botSkin.SetNewSkin(false) ?? animator;
        }
    }

    private void PlayDeath() => animator?.Play(deathState);

    private void SetVelocity(float value)
    {
        velocity = value;
        animator?.SetFloat(AnimatorFields.Velocity, value);
    }

    private void FinishRun()
    {
        RampVelocity(0f);
        nextAction = true;
    }

    private void BeginClimb()
    {
        RampVelocity(1f);
        animator?.SetBool(AnimatorFields.IsGrounded, false);
        animator?.SetBool(AnimatorFields.IsClimbing, true);
        animator?.Play(ClimbingState);
    }

    private void FinishClimb()
    {
        RampVelocity(0f);
        animator?.SetBool(AnimatorFields.IsGrounded, true);
        animator?.SetBool(AnimatorFields.IsClimbing, false);
        nextAction = true;
    }

    private void TakeOff()
    {
        animator?.SetBool(AnimatorFields.IsGrounded, false);
        animator?.Play(JumpState);
        SetColliderEnabled(false);
    }

    private void Land() => animator?.SetBool(AnimatorFields.IsGrounded, true);

    private void FinishJump()
    {
        SetColliderEnabled(true);
        nextAction = true;
    }

    private void FinishDrop()
    {
        animator?.Play(IdleState);
        nextAction = true;
    }

    private void SetColliderEnabled(bool value)
    {
        if (botCollider is not null)
        {
            botCollider.Enabled = value;
        }
    }

    private void KillMove()
    {
        currentAnimation?.Kill();
        currentAnimation = null;
    }

    /// <summary>Every removal comes here, so the spawner's list of live bots stays accurate.</summary>
    private void KillBot()
    {
        if (isRemoved)
        {
            return;
        }

        isRemoved = true;
        EventBus.RaiseEvent(announceRemoval);
        KillMove();
        velocityTween.Kill();
        if (pool is null)
        {
            Destroy(GameObject);
        }
        else
        {
            pool.Rest(this);
        }
    }
}
