using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Game.Obstacles;

namespace Game.Content.Obstacles;

/// <summary>
/// The default looks of the platforms that move or vanish. Positions are where the platform's
/// top surface is centred, the spot a character stands on; sizes are in metres.
/// </summary>
public static class PlatformObstacles
{
    public static readonly Vector3 MovingPlatformSize = new(4f, 0.5f, 4f);
    public static readonly Vector3 FadingPlatformSize = new(3f, 0.4f, 3f);

    private static readonly Color MovingColor = Color.FromBytes(64, 190, 205);
    private static readonly Color FadingColor = Color.FromBytes(255, 150, 60);

    /// <summary>How far above its top the carrying zone reaches: higher than a step, lower than a jump.</summary>
    private const float CarryingHeight = 0.9f;

    /// <summary>
    /// A platform travelling through <paramref name="path"/> (its top's centre at each point),
    /// carrying whoever stands on it: back and forth when <paramref name="loop"/>, else one way,
    /// vanishing at the end and reappearing at the start. Its timing can be changed on the
    /// returned component before the first frame.
    /// </summary>
    public static MovingPart MovingPlatform(Transform? parent, IReadOnlyList<Vector3> path, bool loop = true)
    {
        ArgumentOutOfRangeException.ThrowIfZero(path.Count);
        var size = MovingPlatformSize;
        var root = ContentBlocks.Anchor("Moving platform", parent, path[0]);
        var mover = root.AddComponent<MovingPart>();
        for (var i = 0; i < path.Count; i++)
        {
            mover.points.Add(ContentBlocks.Anchor("Point " + (i + 1), root.Transform, path[i]).Transform);
        }

        var platform = ContentBlocks.Anchor("Platform", root.Transform, path[0]);
        ObstacleParts.Kinematic(platform);
        var under = new Vector3(0f, -size.Y / 2f, 0f);
        ContentBlocks.SolidBox(platform, size, under);
        ContentBlocks.Shape("Deck", platform.Transform, Mesh.Cube, under, size, new Material(MovingColor, "Moving platform"));

        var zone = ContentBlocks.Anchor("Carrying zone", platform.Transform, path[0]);
        ContentBlocks.TriggerBox(zone, new Vector3(size.X - 0.2f, CarryingHeight + 0.1f, size.Z - 0.2f), new Vector3(0f, (CarryingHeight - 0.1f) / 2f, 0f));
        mover.movingPart = zone.AddComponent<MovingZone>();

        mover.target = platform.Transform;
        mover.loop = loop;
        mover.moveDuration = 2.5f;
        mover.ease = Ease.InOutSine;
        mover.isWaitingAtEnds = true;
        mover.waitingTime = 0.5f;
        mover.shrinkDuration = 0.5f;
        return mover;
    }

    /// <summary>
    /// A platform that fades away a moment after the player lands on it, lets the player fall
    /// through while it is gone, and comes back. Its collider is switched by
    /// <see cref="PlatformTimer.onFadeOutEnd"/> and <see cref="PlatformTimer.onFadeInStart"/>:
    /// add to those rather than replace them.
    /// </summary>
    public static PlatformTimer FadingPlatform(Transform? parent, Vector3 top)
    {
        var size = FadingPlatformSize;
        var platform = ContentBlocks.Anchor("Fading platform", parent, top - new Vector3(0f, size.Y / 2f, 0f));
        platform.Transform.LocalScale = size;
        platform.AddComponent<MeshFilter>().Mesh = Mesh.Cube;
        platform.AddComponent<MeshRenderer>().SharedMaterial = new Material(FadingColor, "Fading platform");
        var solid = ContentBlocks.SolidBox(platform, Vector3.One);

        // In the platform's scaled units: a band from just under its top to 0.3 m above it.
        ContentBlocks.TriggerBox(platform, new Vector3(0.95f, 1f, 0.95f), new Vector3(0f, 0.75f, 0f));

        var timer = platform.AddComponent<PlatformTimer>();
        timer.color = FadingColor;
        timer.animationDuration = 0.8f;
        timer.animationDelay = 2.5f;
        timer.onFadeOutEnd = () => solid.Enabled = false;
        timer.onFadeInStart = () => solid.Enabled = true;
        return timer;
    }
}
