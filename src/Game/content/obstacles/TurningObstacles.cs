using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Game.Obstacles;

namespace Game.Content.Obstacles;

/// <summary>
/// The default looks of the obstacles that swing, spin and punch. Each stands on the floor at
/// the position given; its moving part is a kinematic body, so it shoves a character it hits.
/// </summary>
public static class TurningObstacles
{
    /// <summary>Arms sweep at a height a character cannot duck under standing, but clears jumping.</summary>
    private const float ArmHeight = 0.9f;
    private const float ArmThickness = 0.5f;

    private static readonly Color PostColor = Color.FromBytes(70, 78, 96);
    private static readonly Color ArmColor = Color.FromBytes(235, 70, 70);
    private static readonly Color SpinnerColor = Color.FromBytes(170, 95, 225);
    private static readonly Color RamColor = Color.FromBytes(250, 200, 60);

    /// <summary>
    /// A post with an arm <paramref name="length"/> long swinging back and forth between the
    /// headings <paramref name="fromYaw"/> and <paramref name="toYaw"/> (degrees, 0 along +X).
    /// </summary>
    public static RotatingPart SwingingArm(Transform? parent, Vector3 floor, float length, float fromYaw, float toYaw)
    {
        var root = ContentBlocks.Anchor("Swinging arm", parent, floor);
        Post(root.Transform, ArmHeight + 0.5f);
        var arm = Arm(root.Transform, length, ArmColor, reachesBothWays: false);
        var swing = root.AddComponent<RotatingPart>();
        swing.target = arm;
        swing.rotationPoints.Add(new Vector3(0f, fromYaw, 0f));
        swing.rotationPoints.Add(new Vector3(0f, toYaw, 0f));
        swing.moveDuration = 1.6f;
        swing.ease = Ease.InOutSine;
        swing.waitTimeStart = 0.3f;
        swing.waitTimeEnd = 0.3f;
        return swing;
    }

    /// <summary>A hub with a bar reaching <paramref name="armLength"/> each way, spinning <paramref name="degreesPerSecond"/> about the vertical (positive: clockwise seen from above).</summary>
    public static Rotator Spinner(Transform? parent, Vector3 floor, float armLength, float degreesPerSecond)
    {
        var root = ContentBlocks.Anchor("Spinner", parent, floor);
        Post(root.Transform, ArmHeight + 0.5f);
        var bar = Arm(root.Transform, armLength, SpinnerColor, reachesBothWays: true);
        var spin = bar.GameObject.AddComponent<Rotator>();
        spin.yForceDirection = degreesPerSecond / 50f;
        return spin;
    }

    /// <summary>
    /// A piston in a housing, facing along <paramref name="facing"/>'s forward: it rests drawn
    /// back, punches out <paramref name="reach"/> metres fast, holds, and draws back slowly.
    /// </summary>
    public static PunchPart Piston(Transform? parent, Vector3 floor, Quaternion facing, float reach = 3f)
    {
        const float ramSize = 1.6f;
        var root = ContentBlocks.Anchor("Piston", parent, floor);
        root.Transform.Rotation = facing;
        var housing = ContentBlocks.Anchor("Housing", root.Transform, floor);
        ContentBlocks.SolidBox(housing, new Vector3(2f, 2f, 1f), new Vector3(0f, 1f, -0.5f));
        ContentBlocks.Shape("Housing shape", housing.Transform, Mesh.Cube, new Vector3(0f, 1f, -0.5f), new Vector3(2f, 2f, 1f), new Material(PostColor, "Piston housing"));

        var retracted = ContentBlocks.Anchor("Retracted", root.Transform, floor).Transform;
        var extended = ContentBlocks.Anchor("Extended", root.Transform, floor).Transform;
        extended.LocalPosition = new Vector3(0f, 0f, reach);

        var ram = ContentBlocks.Anchor("Ram", root.Transform, floor);
        ObstacleParts.Kinematic(ram);
        var centre = new Vector3(0f, 1f, ramSize / 2f);
        ContentBlocks.SolidBox(ram, new Vector3(ramSize, ramSize, ramSize), centre);
        ContentBlocks.Shape("Ram face", ram.Transform, Mesh.Cube, centre, new Vector3(ramSize, ramSize, ramSize), new Material(RamColor, "Piston ram"));

        var punch = root.AddComponent<PunchPart>();
        punch.target = ram.Transform;
        punch.points.Add(new PunchPart.Move { point = retracted, delayAfter = 1.2f });
        punch.points.Add(new PunchPart.Move { point = extended, duration = 0.2f, delayAfter = 0.5f, ease = Ease.OutQuad });
        punch.points.Add(new PunchPart.Move { point = retracted, duration = 1f, ease = Ease.InOutSine });
        return punch;
    }

    private static void Post(Transform parent, float height)
    {
        var post = ContentBlocks.Anchor("Post", parent, parent.Position);
        ContentBlocks.SolidBox(post, new Vector3(0.6f, height, 0.6f), new Vector3(0f, height / 2f, 0f));
        ContentBlocks.Shape("Post shape", post.Transform, Mesh.Cylinder, new Vector3(0f, height / 2f, 0f), new Vector3(0.6f, height / 2f, 0.6f), new Material(PostColor, "Post"));
    }

    /// <summary>The turning part: a bar along +X from the post (or through it, both ways), on a kinematic body.</summary>
    private static Transform Arm(Transform parent, float length, Color color, bool reachesBothWays)
    {
        var arm = ContentBlocks.Anchor("Arm", parent, parent.Position);
        ObstacleParts.Kinematic(arm);
        var span = reachesBothWays ? 2f * length : length;
        var centre = new Vector3(reachesBothWays ? 0f : length / 2f, ArmHeight, 0f);
        var size = new Vector3(span, ArmThickness, ArmThickness);
        ContentBlocks.SolidBox(arm, size, centre);
        ContentBlocks.Shape("Bar", arm.Transform, Mesh.Cube, centre, size, new Material(color, "Arm"));
        return arm.Transform;
    }
}
