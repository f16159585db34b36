using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Bots;
using Game.Modes.Autoplay;
using Game.Player;
using Game.Tests.Player;
using Game.Tests.Support;

namespace Game.Tests.Races;

/// <summary>
/// The player test course (its floor, tunnel, ladder and jump pad, its controls, a camera
/// looking along +Z) with room for more ground, a player rig as a race places it (so moving
/// platforms carry it), and a pilot to put on the player along waypoints built on the course.
/// Every position the player's body takes at each physics step is kept.
/// </summary>
internal sealed class PilotCourse : IDisposable
{
    public PilotCourse()
    {
        Course = new PlayerCourse(withPlayer: false);
    }

    public PlayerCourse Course { get; }

    public RoutePilot Pilot { get; private set; } = null!;

    public PlayerStateMachine Player { get; private set; } = null!;

    public Vector3 Feet => Player.Rigidbody.Position;

    /// <summary>The body's position after every physics step since the pilot started.</summary>
    public List<Vector3> Track { get; } = [];

    /// <summary>Every state the player switched to since the pilot started, with where its feet were.</summary>
    public List<(PlayerState State, Vector3 Feet)> Switches { get; } = [];

    /// <summary>A solid block whose top's near edge (towards -Z) is centred on <paramref name="nearEdge"/>.</summary>
    public static BoxCollider Ground(Vector3 nearEdge, float length, float width = 4f)
    {
        var box = new GameObject("Ground").AddComponent<BoxCollider>();
        box.Transform.Position = nearEdge + new Vector3(0f, -0.5f, length / 2f);
        box.Size = new Vector3(width, 1f, length);
        return box;
    }

    public static BotsController.Point Point(string id, Vector3 at, BotsController.MovementType move = BotsController.MovementType.Run, params string[] next) =>
        Point(id, new GameObject("Point " + id) { Transform = { Position = at } }.Transform, move, next);

    public static BotsController.Point Point(string id, Transform at, BotsController.MovementType move = BotsController.MovementType.Run, params string[] next) =>
        new() { id = id, transform = at, movementType = move, nextPointIDs = [.. next] };

    public static BotsController Graph(params BotsController.Point[] points)
    {
        var graph = new GameObject("Graph").AddComponent<BotsController>();
        graph.points = [.. points];
        return graph;
    }

    /// <summary>Puts the player at <paramref name="feet"/>, lets it settle, then puts the pilot on it along <paramref name="graphs"/>.</summary>
    public RoutePilot Fly(Vector3 feet, params BotsController[] graphs)
    {
        Player = Rig(feet);
        Course.Host.StepSeconds(0.5f);
        Player.StateChanged += state => Switches.Add((state, Feet));
        Pilot = RoutePilot.Fly(Player, new PilotControls(Course.Joystick, Course.JumpButton, Course.CrouchButton), graphs, 0);
        Pilot.GameObject.AddComponent<StepRecorder>().Track = Track;
        return Pilot;
    }

    /// <summary>Puts the player at <paramref name="feet"/>, lets it settle, then puts the pilot on it along the way <paramref name="route"/> plans for it.</summary>
    public RoutePilot Fly(Vector3 feet, Func<PlayerStateMachine, IPilotRoute> route)
    {
        Player = Rig(feet);
        Course.Host.StepSeconds(0.5f);
        Player.StateChanged += state => Switches.Add((state, Feet));
        Pilot = RoutePilot.Fly(Player, new PilotControls(Course.Joystick, Course.JumpButton, Course.CrouchButton), route(Player));
        Pilot.GameObject.AddComponent<StepRecorder>().Track = Track;
        return Pilot;
    }

    /// <summary>Runs until the route has ended; false if it has not within <paramref name="seconds"/>.</summary>
    public bool FlyToTheEnd(float seconds) => Course.StepUntil(() => Pilot.IsAtRouteEnd, seconds);

    /// <summary>The lowest the feet have been since the pilot started.</summary>
    public float LowestFeet => Track.Min(position => position.Y);

    public bool WasIn<TState>()
        where TState : PlayerState => Switches.Exists(entry => entry.State is TState);

    public void Dispose() => Course.Dispose();

    /// <summary>A rig root with the player's body as its child, the way moving platforms find and carry it.</summary>
    private PlayerStateMachine Rig(Vector3 feet)
    {
        var root = new GameObject("Rig");
        root.Transform.Position = feet;
        var input = new InputPlayer(Course.Joystick, Course.JumpButton, Course.RunButton, Course.CrouchButton, Course.SkinButton);
        return TestPlayerBody.Rig(root, input).playerStateMachine!;
    }

    /// <summary>Keeps the body's position each physics step.</summary>
    private sealed class StepRecorder : Behaviour
    {
        public List<Vector3> Track = null!;

        protected override void FixedUpdate() => Track.Add(GetComponent<Rigidbody>()!.Position);
    }
}
