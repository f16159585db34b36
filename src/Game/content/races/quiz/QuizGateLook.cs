using Engine.Rendering;

namespace Game.Content.Races.Quiz;

/// <summary>How a quiz race's question gates look, and whether a sound button asks their questions.</summary>
internal sealed record QuizGateLook
{
    public required Material Wall { get; init; }

    /// <summary>The frame of the question's board.</summary>
    public required Material Frame { get; init; }

    /// <summary>The strips of light along the runway and on top of the gate.</summary>
    public required Material Lights { get; init; }

    public required Material Underside { get; init; }

    public bool HasSoundButton { get; init; }

    public Material? Button { get; init; }

    public Material? ButtonPressed { get; init; }
}
