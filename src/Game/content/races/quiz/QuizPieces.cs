using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Obstacles;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Modes.Quiz;
using Game.Monetisation;
using Game.Obstacles;
using Move = Game.Bots.BotsController.MovementType;

namespace Game.Content.Races.Quiz;

/// <summary>
/// Makes the piece templates of a quiz track: each piece is one stage along its own +Z, a
/// runway from its start plate to a question gate (two doors, a picture on each and the
/// question's picture between them, or a floor button before it that plays the question's sound)
/// and on to the next piece's pad. Its end cap, shown only under the last piece, is the finish.
/// The route runs from the plate (over the button) to a fork before the gate, through either
/// door, and on; at the fork a player takes the door of the right answer.
/// </summary>
/// <remarks>The pieces are built under a container at the world's origin unturned, as the track generator needs.</remarks>
internal sealed class QuizPieces(TrackPaint paint, QuizGateLook look)
{
    /// <summary>The runway's width.</summary>
    public const float Width = 12f;

    /// <summary>The pad a piece starts on reaches this far behind its plate.</summary>
    public const float PadHalf = 4f;

    /// <summary>The first piece's runway starts this much further back, room for the race's start.</summary>
    public const float FirstRunUp = 6f;

    public const float GateAt = 15f;
    public const float CourseEnd = 20f;
    public const float ButtonAt = 5.5f;

    /// <summary>Door centres lie this far either side of the middle.</summary>
    public const float DoorOffset = 3.4f;

    public const float WallHeight = 4.4f;
    public const float SignSize = 2f;
    public const float QuestionSize = 2.4f;

    private const float Thickness = 1.2f;
    private const float WallThickness = 0.6f;
    private const float WallOverhang = 0.5f;
    private const float SignHeight = 1.4f;
    private const float ForkBefore = 3.4f;
    private const float DoorApproach = 1.4f;
    private const float FinishLength = 16f;
    private const float TriggerHeight = 3f;

    /// <summary>The question's picture is centred this much higher than the doors' pictures.</summary>
    private const float QuestionRise = 0.8f;

    private static readonly Vector3 PlateSpread = new(3f, 0f, 3f);

    public Template First() => new("First question", root => Build(root, runUp: PadHalf + FirstRunUp));

    public Template Next() => new("Question", root => Build(root, runUp: PadHalf));

    private static Vector3 At(float across, float along, float up = 0f) => new(across, up, along);

    private void Build(GameObject root, float runUp)
    {
        var holder = root.Transform;
        var piece = root.AddComponent<MapPiece>();
        var runway = Floor(holder, -runUp, CourseEnd, paint.NextPlatform());
        // The stage's number is known once the track is laid (see QuizStageArches).
        var plate = StartPlates.Build(holder, Vector3.Zero, 1, StartPlates.Size, paint, withArch: false);
        var rules = RegularStages.Bind(piece, plate, runway);
        rules.isOccludeNext = true;
        rules.activeNext = MapGenerationPlaymode.VisibleReach + 1;
        rules.activePrevious = 1;

        var gate = root.AddComponent<QuizGameModeHelper>();
        var route = new RouteGraph(rules.botsController!, holder);
        route.Then(plate.Transform, Move.Run, PlateSpread);
        if (look.HasSoundButton)
        {
            gate.questionButtonController = QuizButtons.Build(holder, At(0f, ButtonAt), look);
            route.Then(At(0f, ButtonAt), Move.Run);
        }

        Gate(holder, gate);
        var fork = route.Then(At(0f, GateAt - ForkBefore), Move.Run);
        route.Then(At(-DoorOffset, GateAt - DoorApproach), Move.Run);
        route.Then(At(-DoorOffset, GateAt + DoorApproach), Move.Run);
        var past = route.Then(At(0f, GateAt + ForkBefore), Move.Run);
        route.From(fork);
        route.Then(At(DoorOffset, GateAt - DoorApproach), Move.Run);
        route.Then(At(DoorOffset, GateAt + DoorApproach), Move.Run);
        route.JoinAt(past);
        // Followers 0 and 1 of the fork go through the left and the right door, as the answer counts them.
        fork.transform.GameObject.AddComponent<RouteChoice>().Follower = () => (int)(gate.currentQuiz?.answer ?? QuizData.Answer.Left);

        var across = new Vector3(Width, TriggerHeight, 1f);
        var lift = At(0f, 0f, TriggerHeight / 2f);
        piece.adOnCheckpoint = TrackBlocks.Trigger("Ad checkpoint", holder, At(0f, CourseEnd - 1.5f) + lift, across).AddComponent<AdOnCheckpoint>();
        piece.mapEnd = TrackBlocks.Trigger("End", holder, At(0f, CourseEnd + 0.75f) + lift, across).AddComponent<MapEnd>();

        var snap = ContentBlocks.Anchor(MapGenerationPlaymode.SnapPointName, holder, At(0f, CourseEnd + PadHalf)).Transform;
        route.Then(snap.Position, Move.Run, PlateSpread);
        Finish(ContentBlocks.Anchor(MapGenerationPlaymode.EndCapName, snap, snap.Position).Transform);
    }

    /// <summary>Runway ground from <paramref name="from"/> to <paramref name="to"/> along the piece, with light strips along its edges.</summary>
    private GameObject Floor(Transform parent, float from, float to, Material top)
    {
        var length = to - from;
        var middle = (from + to) / 2f;
        var floor = TrackBlocks.Box("Ground", parent, At(0f, middle, -Thickness / 2f), new Vector3(Width, Thickness, length), top);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            TrackBlocks.Shape("Edge light", parent, Mesh.Cube, At(side * ((Width / 2f) - 0.15f), middle, 0.03f), new Vector3(0.3f, 0.08f, length), look.Lights);
        }

        TrackBlocks.Shape("Underside", parent, Mesh.Cube, At(0f, middle, -Thickness - 0.4f), new Vector3(Width - 1.5f, 0.8f, length - 1f), look.Underside);
        return floor;
    }

    /// <summary>
    /// The gate across the runway: two doors, a sign on each, between pillars, and the question's
    /// board on the middle pillar between them. Nothing spans the doors above their lintels, so the
    /// camera following a player through a door has nothing to pass through but a lintel.
    /// </summary>
    private void Gate(Transform parent, QuizGameModeHelper gate)
    {
        var wall = look.Wall;
        var postOuter = DoorOffset + (QuizDoors.Width / 2f) + 0.4f;
        var postInner = DoorOffset - (QuizDoors.Width / 2f) - 0.4f;
        var lintel = QuizDoors.Height + 0.4f;
        var halfSpan = (Width / 2f) + WallOverhang;
        Pillar(parent, "Gate middle", -postInner, postInner, lintel);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var inner = side * postOuter;
            var outer = side * halfSpan;
            Pillar(parent, "Gate side", MathF.Min(inner, outer), MathF.Max(inner, outer), WallHeight);
        }

        var facing = Quaternion.Identity;
        gate.leftDoor = QuizDoors.Door(parent, At(-DoorOffset, GateAt), facing);
        gate.rightDoor = QuizDoors.Door(parent, At(DoorOffset, GateAt), facing);
        gate.answerLeft = Sign("Left sign", gate.leftDoor.Transform, At(0f, -(WallThickness / 2f) - 0.05f, SignHeight), SignSize);
        gate.answerRight = Sign("Right sign", gate.rightDoor.Transform, At(0f, -(WallThickness / 2f) - 0.05f, SignHeight), SignSize);

        if (look.HasSoundButton)
        {
            // The sound button asks the question; there is no picture to show above the doors.
            return;
        }

        // On the middle pillar between the doors, a little higher than their pictures: anything over the
        // doors sits under the stage counter at the top of the screen all the way up to the gate.
        var boardCentre = At(0f, GateAt - (WallThickness / 2f) - 0.15f, SignHeight + QuestionRise);
        TrackBlocks.Shape("Question board", parent, Mesh.Cube, boardCentre, new Vector3(QuestionSize + 0.4f, QuestionSize + 0.4f, 0.3f), look.Frame);
        gate.question = Sign("Question sign", parent, boardCentre - At(0f, 0.2f), QuestionSize);
    }

    /// <summary>A pillar of the gate from <paramref name="left"/> to <paramref name="right"/> across the runway, <paramref name="height"/> tall and lit along its top.</summary>
    private void Pillar(Transform parent, string name, float left, float right, float height)
    {
        Block(parent, name, new Vector3(left, 0f, GateAt), new Vector3(right, height, GateAt), look.Wall);
        TrackBlocks.Shape("Gate trim", parent, Mesh.Cube, At((left + right) / 2f, GateAt, height + 0.1f), new Vector3(right - left + 0.1f, 0.2f, WallThickness + 0.1f), look.Lights);
    }

    /// <summary>
    /// A solid block of the gate wall between two corners across the runway, <see cref="WallThickness"/>
    /// deep; it fades while it stands between the camera and a player just through a door.
    /// </summary>
    private static void Block(Transform parent, string name, Vector3 min, Vector3 max, Material material)
    {
        var size = new Vector3(max.X - min.X, max.Y - min.Y, WallThickness);
        var block = TrackBlocks.Box(name, parent, new Vector3((min.X + max.X) / 2f, (min.Y + max.Y) / 2f, min.Z), size, material);
        ContentBlocks.Fading(block, [block]);
    }

    /// <summary>A picture facing the runway's approach (centred at <paramref name="centre"/> in its parent's frame), in a sign of its own that a door can fade or the gate hide.</summary>
    private static QuizPicture Sign(string name, Transform parent, Vector3 centre, float size)
    {
        var sign = ContentBlocks.Child(name, parent, centre);
        var group = sign.AddComponent<CanvasGroup>();
        var face = Material.Transparent(Color.White, "Quiz picture");
        face.EnableKeyword(Material.UnlitKeyword);
        var screen = ContentBlocks.Shape("Picture", sign.Transform, Mesh.Quad, Vector3.Zero, new Vector3(size, size, 1f), face);
        var picture = sign.AddComponent<QuizPicture>();
        picture.screen = screen;
        picture.panel = group;
        return picture;
    }

    /// <summary>The finish ground beyond the last piece, its line at the end trigger.</summary>
    private void Finish(Transform cap)
    {
        var start = CourseEnd;
        TrackBlocks.Box("Ground", cap, At(0f, start + (FinishLength / 2f), -Thickness / 2f), new Vector3(Width, Thickness, FinishLength), paint.NextPlatform());
        FinishLine.Build(cap, At(0f, start + 0.75f), Width, paint);
    }
}
