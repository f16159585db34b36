using System.Numerics;
using Game.Content.Races.ColorTrap;
using Game.Modes.ColorTrap;
using Game.Obstacles;

namespace Game.Tests.Races;

/// <summary>"Race 4" started headless through the real start-up, without the autoplay unless told, with what its tests look at.</summary>
internal sealed class ColorTrapGame : IDisposable
{
    public ColorTrapGame(int seed = 1, bool autoplay = false, int savedStage = 0)
    {
        Game = new RaceGame(RaceFourScene.Name, seed, autoplay: autoplay, savedStage: savedStage);
        Recorder = new ColorTrapRecorder();
    }

    public RaceGame Game { get; }

    public ColorTrapRecorder Recorder { get; }

    public static ColorTrapController Clock => RaceGame.Find<ColorTrapController>()!;

    public static ColorTrapUI Hud => RaceGame.Find<ColorTrapUI>()!;

    /// <summary>The stage the player is on now.</summary>
    public static ColorTrapHelper Stage => RaceGame.Race.MapPieces.Select(piece => piece.GetComponent<ColorTrapHelper>()!).Single(stage => stage.IsCurrent);

    /// <summary>Steps until the first cycle has begun on the current stage.</summary>
    public void StartFirstCycle() => Assert.True(Game.StepUntil(() => Recorder.Events.Count > 0 && Clock.currentBehaviour is not null, 300), "The first cycle should begin.");

    /// <summary>Steps <paramref name="seconds"/>, calling <paramref name="probe"/> after every frame.</summary>
    public void Watch(float seconds, Action? probe = null) => Game.StepUntil(
        () =>
        {
            probe?.Invoke();
            return false;
        },
        (int)MathF.Round(seconds * 60f));

    /// <summary>A cell of the current stage that drops at this cycle's stop, or one that stays.</summary>
    public static CubePart Cell(bool drops) => Stage.cubeParts.First(cell => Stage.WillDrop(cell) == drops);

    public static float TopOf(CubePart cell) => cell.Transform.Position.Y + (CellFloorTrack.CellThickness / 2f);

    /// <summary>Sets the player on <paramref name="cell"/> at rest, as if it had walked there.</summary>
    public void StandOn(CubePart cell)
    {
        var body = Game.Player!.Rigidbody;
        body.Position = cell.Transform.Position + new Vector3(0f, (CellFloorTrack.CellThickness / 2f) + 0.05f, 0f);
        body.Velocity = Vector3.Zero;
    }

    public void Dispose()
    {
        Recorder.Dispose();
        Game.Dispose();
    }
}
