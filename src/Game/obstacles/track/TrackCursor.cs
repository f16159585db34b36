using System.Numerics;
using Engine.Core;
using Game.Modes;

namespace Game.Obstacles;

/// <summary>Where the track being generated goes on: its heading, the point the next piece attaches at, and the stage chain so far.</summary>
internal sealed class TrackCursor(Transform start, int savedStage)
{
    private const float QuarterTurn = 90f;

    private float yaw;
    private RegularGameModeHelper? previousStage;
    private RegularGameModeHelper? stageBeforePrevious;

    /// <summary>The race's saved stage, 1-based.</summary>
    public int SavedStage { get; } = savedStage;

    /// <summary>The pieces placed so far, which is also the stage number of the last one.</summary>
    public int PlacedCount { get; set; }

    public Transform Attachment { get; set; } = start;

    /// <summary>The heading of the next piece: a turn about the vertical axis only.</summary>
    public Quaternion Rotation => Euler.ToQuaternion(0f, yaw, 0f);

    /// <summary>Turns the track when <paramref name="templateName"/> names a turn marker; false for a real piece.</summary>
    public bool TryTurn(string templateName)
    {
        switch (templateName)
        {
            case MapData.RotateLeft:
                yaw -= QuarterTurn;
                return true;
            case MapData.RotateRight:
                yaw += QuarterTurn;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Links the previous stage to <paramref name="stage"/>: each stage gets its links when its successor is placed.</summary>
    public void Link(RegularGameModeHelper stage)
    {
        if (previousStage is not null)
        {
            previousStage.nextCheckpoint = stage;
            previousStage.previousCheckpoint = stageBeforePrevious;
        }

        stageBeforePrevious = previousStage;
        previousStage = stage;
    }

    /// <summary>
    /// Whether stage <paramref name="stage"/> (1-based) lies outside the window kept visible
    /// around the saved stage. The window counts pieces, not list entries, so turn markers
    /// earlier in the list do not slide it back.
    /// </summary>
    public bool IsFarFromSavedStage(int stage)
    {
        var index = stage - 1;
        return index < SavedStage - MapGenerationPlaymode.VisibleReach || index > SavedStage + MapGenerationPlaymode.VisibleReach;
    }
}
