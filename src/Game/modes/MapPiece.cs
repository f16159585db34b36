using Engine.Core;
using Game.Bots;
using Game.Modes.ColorTrap;
using Game.Monetisation;

namespace Game.Modes;

/// <summary>
/// One stage of a race track: its start plate, its course and its end trigger. The game mode of
/// the race hangs its rules on the piece's three events.
/// </summary>
public sealed class MapPiece : Behaviour
{
    /// <summary>The stage number, from 1, given by <see cref="Init"/>.</summary>
    public int CurrentLevel;

    public MapFinish? _MapStart;

    public MapEnd? mapEnd;

    /// <summary>The trigger shortly before the end where the checkpoint ad is prepared.</summary>
    public AdOnCheckpoint? adOnCheckpoint;

    /// <summary>The bots' waypoint graph of this piece.</summary>
    public BotsController? botController;

    public bool isLast;

    /// <summary>The piece became the player's current stage.</summary>
    public Action? onStart;

    /// <summary>The player reached the end trigger.</summary>
    public Action? onEnd;

    /// <summary>The player reached the ad checkpoint before the end.</summary>
    public Action? onEndOffset;

    private readonly Action raiseEndOffset;

    public MapPiece()
    {
        raiseEndOffset = () => onEndOffset?.Invoke();
    }

    /// <summary>Numbers the piece and its plate, and connects its end trigger and ad checkpoint to it.</summary>
    public void Init(int levelIndex)
    {
        CurrentLevel = levelIndex;
        mapEnd?.SetMapPiece(this);
        if (adOnCheckpoint is not null)
        {
            adOnCheckpoint.onEndOffset = raiseEndOffset;
        }

        if (_MapStart is not null)
        {
            _MapStart.Init(this);
            _MapStart.SetNumberText(CurrentLevel);
        }
    }

    /// <summary>The start plate counts as reached: no coin, the reached colour, no reaction to the player.</summary>
    public void ToggleCompleted() => _MapStart?.ToggleCompleted();

    /// <summary>The end trigger counts as passed.</summary>
    public void ToggleEnd() => mapEnd?.SetToggled();

    public void SetLast()
    {
        if (_MapStart is null)
        {
            return;
        }

        isLast = true;
        if (GetComponent<RegularGameModeHelper>() is { } regular)
        {
            regular.isLastPoint = true;
        }

        if (GetComponent<ColorTrapHelper>() is { } colorTrap)
        {
            colorTrap.isLastPoint = true;
        }
    }
}
