using System.Numerics;
using Engine.Core;
using Game.Bots;
using Game.Player;

namespace Game.Modes.Autoplay;

/// <summary>
/// Plays a race for the player: every physics step it reads where the character stands and
/// works the character's own joystick and jump and crouch buttons to carry it along the track's
/// route hints, the bots' waypoint graphs. It runs to each point; towards a jump point it takes
/// off at the edge (or at the foot of a wall), waiting there until a moving target is in reach,
/// and steers in the air to land on it; it lets a jump pad launch it to a trampoline point,
/// climbs to a ladder point by pushing into the ladder, and crouches under low roofs. At a
/// point with a <see cref="RouteHold"/> it stands (or rides) until the hold opens. The
/// character only ever moves by those controls.
/// </summary>
public sealed class RoutePilot : Behaviour, IRacePilot
{
    /// <summary>How near, across the ground, the feet must come to a point to have reached it.</summary>
    public const float ReachRadius = 0.9f;

    /// <summary>How far above or below a point the feet may stand and still have reached it.</summary>
    public const float LevelTolerance = 0.8f;

    /// <summary>In the air the stick eases off within this distance of the point, so the landing does not overshoot it.</summary>
    private const float AirBrakeDistance = 0.7f;

    /// <summary>A point may lie this far past the edge of the ground it is on, seen from a take-off.</summary>
    private const float LandingDepth = 1.2f;

    /// <summary>The share of a full jump's reach trusted when the landing moves.</summary>
    private const float MovingReachShare = 0.8f;

    /// <summary>A target moving slower than this (metres per second) counts as standing still.</summary>
    private const float StillSpeed = 0.05f;

    private const float StuckSeconds = 1.5f;
    private const float ProgressStep = 0.25f;
    private const float PressInterval = 0.2f;
    private const float MinDistance = 0.0001f;
    private const int MaxAdvancesPerStep = 4;

    /// <summary>Rising faster than this share of a plain jump's take-off, the character has been launched by a pad.</summary>
    private const float LaunchShare = 1.5f;

    /// <summary>A pad launches from anywhere on it, this far from its spot.</summary>
    private const float LaunchRadius = 1.6f;

    private PlayerStateMachine player = null!;
    private PilotControls controls = null!;
    private IPilotRoute route = null!;
    private Func<bool> pressJump = null!;
    private Func<bool> pressCrouch = null!;
    private BotsController.Point? trackedTarget;
    private Vector3 lastGoal;
    private Vector3 goalVelocity;
    private float bestDistance;
    private float progressTime;
    private float lastPress = float.NegativeInfinity;

    /// <summary>The 0-based index of the map piece whose graph is being followed.</summary>
    public int PieceIndex => route.GraphIndex;

    public bool IsAtRouteEnd => route.IsFinished;

    private bool IsAirborne => player.CurrentState is FlightMoveState;

    /// <summary>
    /// Puts a pilot on <paramref name="player"/> that works <paramref name="controls"/> along
    /// <paramref name="graphs"/> (one per map piece, in track order) from the entry point of
    /// graph <paramref name="firstGraph"/> on. The pilot goes when the character does.
    /// </summary>
    public static RoutePilot Fly(PlayerStateMachine player, PilotControls controls, IReadOnlyList<BotsController?> graphs, int firstGraph) =>
        Fly(player, controls, new RouteCursor(graphs, firstGraph));

    /// <summary>Puts a pilot on <paramref name="player"/> that works <paramref name="controls"/> along <paramref name="route"/>.</summary>
    public static RoutePilot Fly(PlayerStateMachine player, PilotControls controls, IPilotRoute route)
    {
        var pilot = player.GameObject.AddComponent<RoutePilot>();
        pilot.player = player;
        pilot.controls = controls;
        pilot.route = route;
        pilot.pressJump = controls.PressJump;
        pilot.pressCrouch = controls.PressCrouch;
        return pilot;
    }

    protected override void FixedUpdate()
    {
        if (player.IsDead || player.CurrentState is null)
        {
            controls.Release();
            return;
        }

        var feet = player.Rigidbody.Position;
        if (player.SurfaceTracker.IsGrounded)
        {
            route.Follow(feet);
        }

        // Several points may lie on one spot (a piece's last point on the next piece's entry).
        for (var i = 0; i < MaxAdvancesPerStep && route.Target is { } reached && HasReached(feet, reached.transform.Position); i++)
        {
            route.Advance();
        }

        if (route.Target is not { } target)
        {
            controls.Release();
            return;
        }

        if (route.Hold is { } hold)
        {
            if (!hold.IsOpen(Time.CurrentTime))
            {
                Hold();
                return;
            }

            route.LeaveHold();
        }

        var goal = FollowTarget(target);
        var heading = HeadingTo(goal - feet, out var distance);
        NoteProgress(distance);

        switch (route.Move)
        {
            case BotsController.MovementType.Jump:
                JumpTowards(feet, goal, heading, distance);
                break;
            case BotsController.MovementType.Trampoline:
                BounceTowards(feet, heading, distance);
                break;
            default:
                RunTowards(feet, heading, distance);
                break;
        }
    }

    protected override void OnDestroy()
    {
        if (controls is not null)
        {
            controls.Release();
        }
    }

    /// <summary>The flat direction of <paramref name="offset"/> (zero when there is none) and its flat length.</summary>
    private static Vector3 HeadingTo(Vector3 offset, out float distance)
    {
        var flat = offset with { Y = 0f };
        distance = flat.Length();
        return distance > MinDistance ? flat / distance : Vector3.Zero;
    }

    /// <summary>Standing on the point, or flying off it on the launch of the jump pad it marks.</summary>
    private bool HasReached(Vector3 feet, Vector3 point)
    {
        if (player.SurfaceTracker.IsGrounded)
        {
            return PilotControls.Across(point - feet) <= ReachRadius && MathF.Abs(point.Y - feet.Y) <= LevelTolerance;
        }

        return route.IsLaunchPoint
            && player.Rigidbody.Velocity.Y > LaunchShare * JumpReach.TakeOffSpeed(player.Config)
            && PilotControls.Across(point - feet) <= LaunchRadius;
    }

    /// <summary>The target's position now, keeping track of how fast it moves (a point on a moving platform).</summary>
    private Vector3 FollowTarget(BotsController.Point target)
    {
        var goal = target.transform.Position;
        if (!ReferenceEquals(target, trackedTarget))
        {
            trackedTarget = target;
            goalVelocity = Vector3.Zero;
            bestDistance = float.PositiveInfinity;
            progressTime = Time.CurrentTime;
        }
        else
        {
            goalVelocity = (goal - lastGoal) / Time.FixedDeltaTime;
        }

        lastGoal = goal;
        return goal;
    }

    private void NoteProgress(float distance)
    {
        if (distance < bestDistance - ProgressStep)
        {
            bestDistance = distance;
            progressTime = Time.CurrentTime;
        }
    }

    private void Hold()
    {
        controls.Release();
        bestDistance = float.PositiveInfinity;
        progressTime = Time.CurrentTime;
    }

    /// <summary>Full stick on the ground; in the air easing off near the point.</summary>
    private void Steer(Vector3 heading, float distance)
    {
        var strength = IsAirborne ? MathF.Min(1f, distance / AirBrakeDistance) : 1f;
        controls.Steer(player, heading * strength);
    }

    private void RunTowards(Vector3 feet, Vector3 heading, float distance)
    {
        var state = player.CurrentState;
        if (state is WalkState && PathProbes.IsLowRoofAhead(feet, heading))
        {
            Press(pressCrouch);
        }
        else if (state is CrouchState && !PathProbes.IsLowRoofAhead(feet, heading) && !PathProbes.IsRoofOverhead(feet))
        {
            Press(pressCrouch);
        }
        else if (state is WalkState && route.Move != BotsController.MovementType.Ladder && Time.CurrentTime - progressTime > StuckSeconds)
        {
            // Something low is in the way: hop it, as a player would.
            Press(pressJump);
            progressTime = Time.CurrentTime;
        }

        Steer(heading, distance);
    }

    private void JumpTowards(Vector3 feet, Vector3 goal, Vector3 heading, float distance)
    {
        var state = player.CurrentState;
        var canTakeOff = state is WalkState or CoyoteState;
        if (canTakeOff && (state is CoyoteState || PathProbes.IsEdgeAhead(feet, heading) || PathProbes.IsWallAhead(feet, heading)))
        {
            // At the edge it waits for a target out of reach; over the edge already (in coyote time) it cannot.
            if (state is not CoyoteState && !IsInReach(feet, goal))
            {
                Hold();
                return;
            }

            Press(pressJump);
        }

        Steer(heading, distance);
    }

    /// <summary>A jump pad launches the character towards the point: on the ground it heads back onto the pad, in the air for the point.</summary>
    private void BounceTowards(Vector3 feet, Vector3 heading, float distance)
    {
        if (!IsAirborne && route.From is { } pad)
        {
            Steer(HeadingTo(pad.transform.Position - feet, out var toPad), toPad);
            return;
        }

        Steer(heading, distance);
    }

    /// <summary>
    /// Whether a running jump from here gets to <paramref name="goal"/>: a point standing still
    /// may lie a little beyond the ground the jump lands on; a moving one must be well within
    /// reach of where it will be at the landing.
    /// </summary>
    private bool IsInReach(Vector3 feet, Vector3 goal)
    {
        var config = player.Config;
        var rise = goal.Y - feet.Y;
        var reach = JumpReach.Distance(config, rise);
        if (reach <= 0f)
        {
            return false;
        }

        if (goalVelocity.LengthSquared() <= StillSpeed * StillSpeed)
        {
            return PilotControls.Across(goal - feet) <= reach + LandingDepth;
        }

        var landing = goal + (goalVelocity * JumpReach.FlightSeconds(config, rise));
        return PilotControls.Across(landing - feet) <= reach * MovingReachShare;
    }

    private void Press(Func<bool> button)
    {
        if (Time.CurrentTime - lastPress < PressInterval)
        {
            return;
        }

        if (button())
        {
            lastPress = Time.CurrentTime;
        }
    }
}
