using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Obstacles;

namespace Game.Content.Races;

/// <summary>
/// A row of solid blocks along a Bezier curve, laid out by a <see cref="MultiBezierBevelArranger"/>:
/// evenly spaced from the curve's start to its end, each turned to face along it.
/// </summary>
internal static class CurvedBlockRow
{
    /// <summary>Samples per curve segment: enough that even spacing follows the curve, not its chords.</summary>
    public const int Resolution = 24;

    /// <summary>
    /// Lays <paramref name="count"/> blocks centred along the curve through
    /// <paramref name="controls"/> (a line, a quadratic or a chain of cubics), block i
    /// <paramref name="sizeOf"/>(i) big (across, high, along the curve) and painted
    /// <paramref name="materialOf"/>(i). Returns the blocks in order along the curve.
    /// </summary>
    public static List<Transform> Lay(Transform parent, IReadOnlyList<Vector3> controls, int count, Func<int, Vector3> sizeOf, Func<int, Material> materialOf)
    {
        var row = ContentBlocks.Child("Block row", parent, Vector3.Zero);
        var arranger = row.AddComponent<MultiBezierBevelArranger>();
        arranger.resolutionPerSegment = Resolution;
        arranger.content = ContentBlocks.Child("Blocks", row.Transform, Vector3.Zero).Transform;
        for (var i = 0; i < controls.Count; i++)
        {
            arranger.controlPoints.Add(ContentBlocks.Anchor("Control point", row.Transform, controls[i]).Transform);
        }

        var blocks = new List<Transform>(count);
        for (var i = 0; i < count; i++)
        {
            blocks.Add(TrackBlocks.Box("Block", arranger.content, controls[0], sizeOf(i), materialOf(i)).Transform);
        }

        arranger.ArrangeChildren();
        return blocks;
    }

    /// <summary>How long a sampled path is, point to point.</summary>
    public static float Length(IReadOnlyList<Vector3> path)
    {
        var length = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            length += Vector3.Distance(path[i - 1], path[i]);
        }

        return length;
    }
}
