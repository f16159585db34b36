using System.Numerics;
using Engine.Core;

namespace Game.Bots;

/// <summary>
/// One map piece's waypoint graph for the bots: its points, the first being the entry point,
/// each naming the points that may follow it.
/// </summary>
public sealed class BotsController : Behaviour
{
    /// <summary>Bots aim at a spot inside this share of each point's authored area.</summary>
    public const float TargetAreaShare = 0.7f;

    /// <summary>How each kind of move may be followed by pauses and wandering, and how likely a point of it is chosen.</summary>
    public static readonly IReadOnlyDictionary<MovementType, MovementTypeData> movementSettings = new Dictionary<MovementType, MovementTypeData>
    {
        [MovementType.Run] = new(true, true, true, 1f),
        [MovementType.Jump] = new(true, true, true, 1f),
        [MovementType.Trampoline] = new(true, true, true, 1f),
        [MovementType.Ladder] = new(false, false, false, 1f),
        [MovementType.JumpToPit] = new(false, false, false, 0.3f),
        [MovementType.RunIntoDanger] = new(false, false, false, 0.3f),
        [MovementType.Fall] = new(false, false, true, 1f),
        [MovementType.MoveToPit] = new(false, false, false, 0.3f),
        [MovementType.Despawn] = new(false, false, false, 1f),
    };

    public List<Point> points = [];

    private readonly Dictionary<string, Point> pointsById = new(StringComparer.Ordinal);
    private bool areSizesScaled;

    /// <summary>The points with their followers resolved, in a new list of the same records.</summary>
    public List<Point> GetProperPoints()
    {
        ResolvePointReferences();
        return new List<Point>(points);
    }

    /// <summary>
    /// Rebuilds every point's <see cref="Point.nextPoints"/> from its follower ids, dropping ids
    /// not in the graph. A graph holding an id twice is logged and left unresolved.
    /// </summary>
    public void ResolvePointReferences()
    {
        ScaleSizesOnce();
        pointsById.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            var point = points[i];
            if (!pointsById.TryAdd(point.id, point))
            {
                Log.Error("[Bots] The waypoint graph of \"" + Name + "\" holds the id \"" + point.id + "\" twice; its links are left as they were.");
                return;
            }
        }

        for (var i = 0; i < points.Count; i++)
        {
            var point = points[i];
            point.nextPoints.Clear();
            for (var j = 0; j < point.nextPointIDs.Count; j++)
            {
                if (pointsById.TryGetValue(point.nextPointIDs[j], out var next))
                {
                    point.nextPoints.Add(next);
                }
            }
        }
    }

    protected override void Start() => ScaleSizesOnce();

    /// <summary>Shrinks the authored areas once, whichever comes first: the controller's start or its first use.</summary>
    private void ScaleSizesOnce()
    {
        if (areSizesScaled)
        {
            return;
        }

        areSizesScaled = true;
        for (var i = 0; i < points.Count; i++)
        {
            points[i].size *= TargetAreaShare;
        }
    }

    /// <summary>How a bot travels to a point.</summary>
    public enum MovementType
    {
        Run = 0,
        Jump = 1,
        Trampoline = 2,
        Ladder = 3,
        JumpToPit = 4,
        RunIntoDanger = 5,
        Fall = 6,
        MoveToPit = 7,
        Despawn = 8,
    }

    /// <summary>One waypoint: where it is, how a bot gets there, how big its target area is and what may follow it.</summary>
    public sealed class Point
    {
        /// <summary>Unique within its graph.</summary>
        public string id = Guid.NewGuid().ToString();

        public Transform transform = null!;

        /// <summary>How a bot travels TO this point.</summary>
        public MovementType movementType;

        /// <summary>Jump height in metres of the jumping moves.</summary>
        public float power = 1f;

        /// <summary>Extent of the target area on the point's own axes; a bot aims within half of it either way on X and Z.</summary>
        public Vector3 size;

        public List<string> nextPointIDs = [];

        /// <summary>The followers, rebuilt from <see cref="nextPointIDs"/> by <see cref="ResolvePointReferences"/>.</summary>
        public List<Point> nextPoints = [];

        /// <summary>
        /// The spot of the target area <paramref name="across"/> and <paramref name="along"/> of the
        /// way from its centre to its edges (each -1 to 1) on the point's own X and Z, so that the
        /// area turns with the piece it lies on; at the point's height.
        /// </summary>
        public Vector3 SpotInArea(float across, float along)
        {
            var offset = Vector3.Transform(new Vector3(across * size.X / 2f, 0f, along * size.Z / 2f), transform.Rotation);
            var centre = transform.Position;
            return new Vector3(centre.X + offset.X, centre.Y, centre.Z + offset.Z);
        }
    }

    /// <summary>What may happen around a move of one kind, and the choice weight of its points.</summary>
    public readonly struct MovementTypeData(bool isCanWaitBefore, bool isCanWander, bool isCanWaitAfter, float weight)
    {
        public readonly bool isCanWaitBefore = isCanWaitBefore;

        public readonly bool isCanWander = isCanWander;

        public readonly bool isCanWaitAfter = isCanWaitAfter;

        public readonly float weight = weight;
    }
}
