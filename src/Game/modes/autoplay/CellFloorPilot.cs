using System.Numerics;
using Engine.Core;
using Game.Modes.ColorTrap;
using Game.Obstacles;
using Game.Player;

namespace Game.Modes.Autoplay;

/// <summary>
/// Plays a colour-trap race for the player as a player would: it reads the target colour and the
/// seconds left off the HUD, looks over the current floor for the cells wearing that colour and
/// runs with the joystick to the nearest one (leaning towards the way on), and stands there
/// through the drop. Once the way on is open it crosses the bridge to the next plate at the start
/// of a run phase, turning back to a target cell when the drop would catch it on the floor.
/// </summary>
public sealed class CellFloorPilot : Behaviour, IRacePilot
{
    /// <summary>Within this distance of a cell's middle, across the ground, the player stands on it.</summary>
    public const float StandRadius = 0.45f;

    /// <summary>Within this distance of a point of the way on, the player has passed it.</summary>
    private const float PassRadius = 0.9f;

    /// <summary>How much a cell's distance to the way on counts against it, beside its distance to the player.</summary>
    private const float WayOnLean = 0.25f;

    /// <summary>The stick eases off within this distance of a cell's middle, so the player stops on it.</summary>
    private const float BrakeDistance = 1.2f;

    /// <summary>With this many seconds left or fewer, a player still far from the bridge goes back to a target cell.</summary>
    private const int LastSafeSecond = 1;

    /// <summary>Farther than this from the bridge's foot when time runs out, the player turns back.</summary>
    private const float NearBridge = 3f;

    private PlayerStateMachine player = null!;
    private PilotControls controls = null!;
    private ColorTrapUI hud = null!;
    private readonly List<ColorTrapHelper?> stages = [];
    private ColorTrapHelper? leaving;
    private int wayPoint;
    private CubePart? chosenCell;
    private ColorTrapData.ColorTrap? chosenFor;

    public int PieceIndex { get; private set; }

    /// <summary>
    /// Puts a pilot on <paramref name="player"/> working <paramref name="controls"/> over the
    /// colour-trap stages of <paramref name="pieces"/>, reading <paramref name="hud"/>; null when
    /// no piece is a colour-trap stage.
    /// </summary>
    public static CellFloorPilot? Fly(PlayerStateMachine player, PilotControls controls, IReadOnlyList<MapPiece> pieces, ColorTrapUI? hud, int firstPiece)
    {
        if (hud is null)
        {
            return null;
        }

        var pilot = player.GameObject.AddComponent<CellFloorPilot>();
        pilot.player = player;
        pilot.controls = controls;
        pilot.hud = hud;
        pilot.PieceIndex = firstPiece;
        for (var i = 0; i < pieces.Count; i++)
        {
            pilot.stages.Add(pieces[i].GetComponent<ColorTrapHelper>());
        }

        return pilot;
    }

    protected override void FixedUpdate()
    {
        if (player.IsDead || player.CurrentState is null)
        {
            controls.Release();
            return;
        }

        var feet = player.Rigidbody.Position;
        var stage = CurrentStage();
        if (stage is not null && IsLeaving(stage, feet))
        {
            FollowWayOn(stage.wayOn!, feet);
            return;
        }

        if (stage is null)
        {
            // Between a floor's end and the next plate: on along the way on.
            if (leaving?.wayOn is { } passing)
            {
                FollowWayOn(passing, feet);
            }
            else
            {
                controls.Release();
            }

            return;
        }

        StandOnTarget(stage, feet);
    }

    /// <summary>
    /// Whether to cross now: the way on is open and either the run phase has time left to start
    /// out, or the player has set out already and is near the bridge or off the floor when time
    /// runs short (farther out on the floor, it turns back to a target cell until the next cycle).
    /// </summary>
    private bool IsLeaving(ColorTrapHelper stage, Vector3 feet)
    {
        if (stage.wayOn is not { IsOpen: true } way)
        {
            return false;
        }

        var timeShort = hud.ShownSeconds <= LastSafeSecond;
        if (!ReferenceEquals(leaving, stage))
        {
            if (timeShort)
            {
                return false;
            }

            leaving = stage;
            wayPoint = 0;
        }

        if (timeShort && way.isPlayerOnFloor && PilotControls.Across(way.route[0].Position - feet) > NearBridge)
        {
            leaving = null;
            return false;
        }

        return true;
    }

    private ColorTrapHelper? CurrentStage()
    {
        for (var i = 0; i < stages.Count; i++)
        {
            if (stages[i] is { IsCurrent: true } stage)
            {
                PieceIndex = i;
                return stage;
            }
        }

        return null;
    }

    private void FollowWayOn(ColorTrapWayOn way, Vector3 feet)
    {
        while (wayPoint < way.route.Count && PilotControls.Across(way.route[wayPoint].Position - feet) <= PassRadius)
        {
            wayPoint++;
        }

        if (wayPoint >= way.route.Count)
        {
            controls.Release();
            return;
        }

        Steer(way.route[wayPoint].Position - feet, brake: false);
    }

    /// <summary>Runs to the cell of the HUD's colour chosen for this cycle and stands on it.</summary>
    private void StandOnTarget(ColorTrapHelper stage, Vector3 feet)
    {
        var target = hud.ShownColor;
        if (target is null)
        {
            controls.Release();
            return;
        }

        if (!ReferenceEquals(target, chosenFor) || chosenCell is null || chosenCell.renderer?.SharedMaterial != target.material)
        {
            chosenFor = target;
            chosenCell = NearestCellOf(stage, target, feet);
        }

        if (chosenCell is null)
        {
            controls.Release();
            return;
        }

        var offset = chosenCell.Transform.Position - feet;
        if (PilotControls.Across(offset) <= StandRadius)
        {
            controls.Release();
            return;
        }

        Steer(offset, brake: true);
    }

    /// <summary>The cell wearing <paramref name="target"/>'s colour nearest the player, leaning towards the way on.</summary>
    private static CubePart? NearestCellOf(ColorTrapHelper stage, ColorTrapData.ColorTrap target, Vector3 feet)
    {
        var exit = stage.wayOn is { route.Count: > 0 } way ? way.route[0].Position : feet;
        CubePart? best = null;
        var bestScore = float.PositiveInfinity;
        var cells = stage.cubeParts;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if (cell.renderer?.SharedMaterial != target.material)
            {
                continue;
            }

            var position = cell.Transform.Position;
            var score = PilotControls.Across(position - feet) + (WayOnLean * PilotControls.Across(exit - position));
            if (score < bestScore)
            {
                bestScore = score;
                best = cell;
            }
        }

        return best;
    }

    private void Steer(Vector3 offset, bool brake)
    {
        var distance = PilotControls.Across(offset);
        if (distance < 1e-4f)
        {
            controls.Release();
            return;
        }

        var strength = brake ? MathF.Min(1f, distance / BrakeDistance) : 1f;
        controls.Steer(player, (offset with { Y = 0f }) / distance * strength);
    }
}
