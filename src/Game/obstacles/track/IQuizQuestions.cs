using Engine.Core;

namespace Game.Obstacles;

/// <summary>A quiz race's questions as the track generator lays them out: one piece per question, in order.</summary>
public interface IQuizQuestions
{
    int Count { get; }

    /// <summary>
    /// Sets the quiz stage of <paramref name="piece"/> up for the question at <paramref name="index"/>;
    /// a piece the player has already passed comes up <paramref name="isCompleted"/>.
    /// </summary>
    void SetUpPiece(GameObject piece, int index, bool isCompleted);
}
