using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Which control a step of the focus ring lands on: among the controls whose centre lies
/// beyond the current one's centre in the step's direction, those in its beam (overlapping it
/// across the step, as the next button of a row does) come first; then the lowest score wins,
/// the distance between the centres along the step plus <see cref="OffAxisPenalty"/> times how
/// far off that line it sits; on a tie the earlier one.
/// </summary>
public static class SpatialNavigation
{
    public const float OffAxisPenalty = 2f;

    /// <summary>Added to the score of a control outside the beam: more than any distance on a screen.</summary>
    private const float OutOfBeam = 1_000_000f;

    /// <summary>The index in <paramref name="candidates"/> of the control to move to from <paramref name="from"/>, or -1 when none lies that way.</summary>
    public static int Pick(Rect from, FocusMove move, IReadOnlyList<Rect> candidates)
    {
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var score = Score(from, move, candidates[i]);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        return best;
    }

    /// <summary>The score of moving from <paramref name="from"/> to <paramref name="to"/>; infinite when it does not lie that way.</summary>
    public static float Score(Rect from, FocusMove move, Rect to)
    {
        var offset = to.Center - from.Center;

        // Window y grows downwards.
        var (along, across, inBeam) = move switch
        {
            FocusMove.Right => (offset.X, offset.Y, Overlap(from.Y, from.Bottom, to.Y, to.Bottom)),
            FocusMove.Left => (-offset.X, offset.Y, Overlap(from.Y, from.Bottom, to.Y, to.Bottom)),
            FocusMove.Down => (offset.Y, offset.X, Overlap(from.X, from.Right, to.X, to.Right)),
            FocusMove.Up => (-offset.Y, offset.X, Overlap(from.X, from.Right, to.X, to.Right)),
            _ => (0f, 0f, false),
        };

        // A centre level with ours is not "beyond" it.
        if (along <= 0.5f)
        {
            return float.PositiveInfinity;
        }

        return along + (OffAxisPenalty * MathF.Abs(across)) + (inBeam ? 0f : OutOfBeam);
    }

    private static bool Overlap(float start, float end, float otherStart, float otherEnd) => otherStart < end && otherEnd > start;
}
