using System.Numerics;
using Engine.Core;
using static Game.Content.Races.CourseStep;

namespace Game.Content.Races;

/// <summary>
/// "Race 2", the race without a jump button: ten stages strung across a canyon at sunset, every
/// one crossed on foot. Tunnels are crouched through, walls climbed by ladder, gaps crossed on
/// jump pads, on platforms that dock at the edge, on bridges that swing into line and over
/// tiles that fade underfoot. Along the race the ground narrows, the tunnels lengthen, and the
/// platforms, bridges and tiles hurry.
/// </summary>
public static class RaceTwoScene
{
    public const string Name = "Race 2";

    public static readonly RaceLook Look = new()
    {
        Sky = Color.FromBytes(250, 168, 118),
        FogStart = 50f,
        FogEnd = 190f,
        SunDirection = Vector3.Normalize(new Vector3(0.3f, -0.55f, -0.78f)),
        SunColor = new Color(0.86f, 0.62f, 0.42f),
        AmbientSky = new Color(0.56f, 0.46f, 0.5f),
        AmbientGround = new Color(0.42f, 0.28f, 0.2f),
        Platforms = [Color.FromBytes(226, 124, 78), Color.FromBytes(238, 184, 90), Color.FromBytes(214, 112, 134), Color.FromBytes(240, 206, 150), Color.FromBytes(86, 172, 178)],
        Trim = Color.FromBytes(255, 240, 205),
        Walls = Color.FromBytes(164, 84, 58),
        Ladders = Color.FromBytes(92, 58, 38),
        Arches = Color.FromBytes(52, 140, 160),
    };

    public static IReadOnlyList<StagePlan> Stages { get; } =
    [
        new(6f, [Run(4f), Tunnel(8f), Run(3f), Drop(1.5f, 6f)]),
        new(6f, [Run(3f), Ladder(3f, 6f), Tunnel(8f), Drop(2f, 6f)]),
        new(5.5f, [Run(2f), JumpPad(3f, 3f, 6f), Tunnel(9f), Run(2f)]),
        new(5.5f, [Run(3f), Shuttle(10f, 3.5f, 6f), Tunnel(8f)]),
        new(5f, [Run(2f), FadingTile(1.4f), FadingTile(1.4f), FadingTile(1.4f), Run(5f), Ladder(3f, 5f), Drop(2f, 5f)]),
        new(5f, [Run(2f), SwingBridge(8f, 4f, 6f), Tunnel(10f), JumpPad(3.5f, 3.5f, 5f)]),
        new(4.5f, [Ladder(3.5f, 5f), FadingTile(1.2f), FadingTile(1.2f), FadingTile(1.2f), FadingTile(1.2f), Run(4f), Shuttle(11f, 3f, 5f)]),
        new(4.5f, [Tunnel(12f), SwingBridge(9f, 3.5f, 5f), Drop(2.5f, 5f), FadingTile(1f), FadingTile(1f), FadingTile(1f), Run(4f)]),
        new(4f, [Shuttle(12f, 2.6f, 5f), Tunnel(10f), JumpPad(4f, 4f, 5f), SwingBridge(9f, 3f, 5f)]),
        new(4f, [FadingTile(0.9f), FadingTile(0.9f), FadingTile(0.9f), FadingTile(0.9f), Run(3f), Ladder(4f, 5f), Tunnel(12f), Shuttle(12f, 2.4f, 5f), Drop(3f, 5f), Run(3f)]),
    ];

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        var trackEnd = RaceScene.Build(Look, Stages);
        CanyonScenery.Build(trackEnd, seed: 2);
    }
}
