using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Which control a step of the focus ring lands on: among the controls whose centre lies
/// beyond the current one's centre in the step's direction, the one with the lowest score, the
/// distance between the centres along the step plus <see cref="OffAxisPenalty"/> times how far
/// off that line it sits; on a tie the earlier one.
/// </summary>
public static class SpatialNavigation
{
    public const float OffAxisPenalty = 2f;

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
        var (along, across) = move switch
        {
            FocusMove.Right => (offset.X, offset.Y),
            FocusMove.Left => (-offset.X, offset.Y),
            FocusMove.Down => (offset.Y, offset.X),
            FocusMove.Up => (-offset.Y, offset.X),
            _ => (0f, 0f),
        };

        // A centre level with ours is not "beyond" it.
        return along > 0.5f ? along + (OffAxisPenalty * MathF.Abs(across)) : float.PositiveInfinity;
    }

}
