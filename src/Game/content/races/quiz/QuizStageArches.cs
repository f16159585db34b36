using System.Numerics;
using Game.Core;
using Game.Modes;

namespace Game.Content.Races.Quiz;

/// <summary>
/// Once the quiz track is laid, puts the arch with its stage's number over each start plate:
/// every question piece is made from the same template, so only the laid track knows its number.
/// </summary>
internal sealed class QuizStageArches : SceneModule
{
    /// <summary>The arch stands this far past its plate, out of the way of the player placed there.</summary>
    public const float ArchAhead = 2f;

    public RaceController? race;

    public TrackPaint? paint;

    public override void OnInitialize()
    {
        if (race is null || paint is null)
        {
            return;
        }

        var pieces = race.MapPieces;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i]._MapStart is { } plate)
            {
                // A quiz track runs straight along +Z.
                StartPlates.Arch(plate.Transform, plate.Transform.Position + new Vector3(0f, 0f, ArchAhead), i + 1, QuizPieces.Width, paint);
            }
        }
    }
}
