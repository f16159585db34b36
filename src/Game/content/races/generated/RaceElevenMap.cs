using Engine.Core;
using Game.Modes;
using static Game.Content.Races.CourseStep;

namespace Game.Content.Races.Generated;

/// <summary>
/// The pieces "Race 11" is generated from: sixteen stages over the meadow, from wide ground and
/// short gaps to narrow ground, wide gaps and fast moving platforms, with ladders and jump pads
/// on the way. Each stage's widest jump is at least as wide as the one before, its ground no
/// wider, its moving platforms no slower. The track turns right and left by turns, so it
/// zigzags across the meadow and never crosses itself.
/// </summary>
public static class RaceElevenMap
{
    public static IReadOnlyList<StagePlan> Stages { get; } =
    [
        new(6.5f, [Run(4f), Jump(2f, 6f), Jump(2.2f, 5f), Run(3f)]),
        new(6.5f, [Jump(2.2f, 5f), Jump(2.5f, 5f, rise: 0.5f), Jump(2.5f, 6f, rise: -0.5f)]),
        new(6f, [Run(3f), Jump(2.5f, 5f, shift: 1.5f), Jump(2.8f, 5f, shift: -1.5f), Drop(1.5f, 5f)]),
        new(6f, [Run(2f), Ladder(3f, 6f), Jump(2.8f, 5f), Drop(3f, 5f)]),
        new(5.5f, [Jump(3f, 4f), JumpPad(3f, 3.5f, 6f), Jump(3f, 5f), Drop(3.5f, 5f)]),
        new(5.5f, [Jump(3f, 4f, shift: 2f), Ferry(10f, 3f, 6f), Jump(3.2f, 5f)]),
        new(5f, [Jump(3.2f, 4f, rise: 0.5f), Swing(7f, 6f, 3f, 5f), Jump(3.2f, 4f, rise: -0.5f)]),
        new(5f, [Ladder(3.5f, 5f), Jump(3.4f, 4f), Jump(3.4f, 4f, rise: -0.5f), Drop(3f, 5f)]),
        new(4.5f, [JumpPad(3.5f, 4f, 5f), Jump(3.5f, 4f, shift: 1.5f), Jump(3.6f, 4f, shift: -1.5f), Drop(4f, 5f)]),
        new(4.5f, [Ferry(11f, 2.6f, 5f), Jump(3.6f, 4f, rise: 0.6f), Swing(7f, 7f, 2.6f, 5f), Drop(0.6f, 5f)]),
        new(4.5f, [Jump(3.8f, 4f), Jump(3.8f, 4f, shift: 1.5f), Ladder(4f, 5f), Jump(3.8f, 4f, rise: -1f), Drop(3f, 5f)]),
        new(4f, [Swing(7.5f, 8f, 2.4f, 5f), Jump(4f, 4f), Ferry(12f, 2.4f, 5f), Jump(4f, 4f)]),
        new(4f, [JumpPad(4f, 4.5f, 5f), Jump(4f, 4f, rise: -0.5f), Jump(4.2f, 4f, shift: 1.5f), Drop(4f, 5f)]),
        new(4f, [Jump(4.2f, 3.5f), Ladder(4f, 4f), Jump(4.2f, 4f, rise: -1f), Swing(8f, 8f, 2.2f, 5f), Drop(3f, 5f)]),
        new(4f, [Ferry(12f, 2.2f, 4f), Jump(3.8f, 3.5f, rise: 0.5f), Jump(4.4f, 3.5f, rise: -0.5f), JumpPad(4f, 4f, 5f), Jump(4.5f, 4f), Drop(4f, 5f)]),
        new(4f, [Jump(4.5f, 4f, shift: -1.5f), Swing(8f, 8.5f, 2.2f, 4f), Jump(4.5f, 4f), Ladder(4f, 4f), Jump(4.5f, 4f, rise: -1f), Drop(3f, 5f), Run(3f)]),
    ];

    /// <summary>The stages after which the track turns, right at the first and left and right by turns after it.</summary>
    public static IReadOnlyList<int> TurnsAfter { get; } = [3, 6, 9, 12, 14];

    // Turn markers are known by their names alone; the generator never builds them.
    private static readonly Template RightTurn = new(MapData.RotateRight, static _ => { });
    private static readonly Template LeftTurn = new(MapData.RotateLeft, static _ => { });

    /// <summary>The map's piece templates and turn markers in track order, painted with <paramref name="paint"/>; the last piece ends in the finish.</summary>
    internal static MapData Create(TrackPaint paint)
    {
        var pieces = new PieceTemplates(paint);
        var map = new MapData();
        var turnRight = true;
        for (var i = 0; i < Stages.Count; i++)
        {
            var number = i + 1;
            map.checkpoints.Add(number == Stages.Count ? pieces.FinalStage(number, Stages[i]) : pieces.Stage(number, Stages[i]));
            if (TurnsAfter.Contains(number))
            {
                map.checkpoints.Add(turnRight ? RightTurn : LeftTurn);
                turnRight = !turnRight;
            }
        }

        return map;
    }
}
