using Engine.Core;
using static Game.Content.Races.CourseStep;

namespace Game.Content.Races.Craft;

/// <summary>
/// "Race 5", the block-world race: twelve stages of textured blocks high over a grass plain,
/// with stepping stones along bows, winding block bridges, ladders up cobblestone walls, jump
/// pads and moving platforms. Later stages are narrower, their gaps wider, their rows of stones
/// and bridges longer and more curved; every jump stays well within a running jump's reach of
/// about 7 m.
/// </summary>
public static class RaceFiveScene
{
    public const string Name = "Race 5";

    private const int Seed = 5;

    public static IReadOnlyList<StagePlan> Stages { get; } =
    [
        new(6.5f, [Run(4f), Jump(2f, 6f), Bridge(2f, 12f, 2f), Run(3f)]),
        new(6f, [Stones(1.5f, 12f, 2f), Jump(2.5f, 5f), Jump(2.5f, 5f, rise: 0.6f)]),
        new(6f, [Run(3f), Ladder(3f, 6f), Bridge(2.5f, 14f, 3f), Drop(2f, 5f)]),
        new(5.5f, [Stones(2f, 16f, -3f, shift: 2f), Jump(3f, 5f, shift: -2f), JumpPad(3f, 3.5f, 6f), Drop(2f, 5f)]),
        new(5.5f, [Bridge(2.5f, 16f, 4f, shift: 3f), Jump(3f, 4f, shift: -3f), Ferry(10f, 3f, 6f)]),
        new(5f, [Stones(2.5f, 18f, 4f), Ladder(3.5f, 5f), Jump(3.2f, 4f, rise: -0.5f), Drop(2f, 5f)]),
        new(5f, [Jump(3.2f, 4f), Swing(7f, 6f, 3f, 6f), Stones(2.5f, 14f, -3f, shift: 2f), Jump(3f, 5f, shift: -2f)]),
        new(4.5f, [Bridge(3f, 18f, 5f), Stones(2.5f, 16f, 3f), Jump(3.5f, 4f, rise: 0.5f), Drop(2.5f, 5f)]),
        new(4.5f, [Ferry(11f, 2.6f, 5f), Stones(3f, 18f, -4f), Jump(3.6f, 4f, rise: 0.6f), JumpPad(3.5f, 4f, 5f)]),
        new(4f, [Stones(3f, 20f, 5f, shift: -2f), Bridge(3f, 18f, -5f, shift: 2f), Ladder(4f, 5f), Jump(4f, 4f, rise: -1f)]),
        new(4f, [Swing(7.5f, 8f, 2.4f, 5f), Stones(3f, 16f, 4f), Bridge(3.5f, 20f, 6f), Jump(4.2f, 4f)]),
        new(4f, [JumpPad(4f, 4.5f, 5f), Stones(3.2f, 20f, -5f), Bridge(3.5f, 20f, 6f, shift: -2f), Jump(4.5f, 4f, rise: -0.5f, shift: 2f), Run(3f)]),
    ];

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        var textures = BlockTextures.Paint(Seed);
        var trackEnd = RaceScene.Build(CraftLook.Of(textures), Stages);
        CraftScenery.Build(trackEnd, textures, Seed);
    }
}
