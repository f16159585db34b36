using Engine.Core;
using static Game.Content.Races.CourseStep;

namespace Game.Content.Races;

/// <summary>
/// "Race 1", the gentle first race: twelve stages over a sunny sea, from wide platforms and short
/// gaps to narrow ones, with ladders, jump pads and moving platforms on the way. Each stage's
/// widest jump is at least as wide as the one before, its ground no wider, its moving platforms
/// no slower; every jump stays well within a running jump's reach of about 7 m.
/// </summary>
public static class RaceOneScene
{
    public const string Name = "Race 1";

    public static readonly RaceLook Look = new()
    {
        Sky = Color.FromBytes(126, 204, 255),
        Platforms = [Color.FromBytes(255, 122, 110), Color.FromBytes(255, 204, 77), Color.FromBytes(92, 214, 168), Color.FromBytes(84, 170, 250), Color.FromBytes(176, 140, 240)],
        Walls = Color.FromBytes(236, 200, 140),
        Ladders = Color.FromBytes(150, 92, 52),
        Arches = Color.FromBytes(255, 92, 150),
    };

    public static IReadOnlyList<StagePlan> Stages { get; } =
    [
        new(6.5f, [Run(4f), Jump(2f, 6f), Jump(2.5f, 6f), Run(3f)]),
        new(6f, [Jump(2.5f, 5f), Jump(2.5f, 5f, rise: 0.6f), Jump(3f, 6f), Jump(2.5f, 5f, rise: -0.6f)]),
        new(6f, [Run(3f), Ladder(3f, 7f), Jump(3f, 5f), Drop(2f, 6f)]),
        new(5.5f, [Run(2f), JumpPad(3f, 3.5f, 7f), Jump(3f, 5f), Drop(2f, 6f)]),
        new(5.5f, [Jump(3f, 4f, shift: 2f), Jump(3f, 4f, shift: -2f), Jump(3.2f, 5f, rise: 0.5f), Ferry(10f, 3f, 6f)]),
        new(5f, [Jump(3.2f, 4f), Swing(7f, 6f, 3f, 6f), Jump(3f, 5f)]),
        new(5f, [Ladder(3.5f, 5f), Jump(3.2f, 4f), Jump(3.5f, 4f, rise: -0.5f), Drop(2.5f, 6f)]),
        new(4.5f, [Jump(3.5f, 4f, shift: 1.5f), JumpPad(3.5f, 4f, 6f), Jump(3.5f, 4f, shift: -1.5f), Drop(3f, 6f)]),
        new(4.5f, [Ferry(11f, 2.6f, 5f), Jump(3.6f, 4f, rise: 0.6f), Swing(7f, 7f, 2.6f, 6f)]),
        new(4f, [Jump(3.8f, 4f), Jump(4f, 4f, shift: 1.5f), Ladder(4f, 5f), Jump(3.8f, 4f, rise: -1f)]),
        new(4f, [Swing(7.5f, 8f, 2.4f, 5f), Jump(4f, 4f), Ferry(12f, 2.4f, 5f), Jump(4.2f, 4f)]),
        new(4f, [JumpPad(4f, 4.5f, 5f), Jump(4.2f, 4f), Jump(4.5f, 4f, rise: -0.5f), Ladder(4f, 5f), Jump(4.5f, 4f, rise: -1f), Run(3f)]),
    ];

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        var trackEnd = RaceScene.Build(Look, Stages);
        SeaScenery.Build(trackEnd, seed: 1);
    }
}
