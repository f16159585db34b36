using System.Numerics;
using Engine.Core;
using static Game.Content.Races.CourseStep;

namespace Game.Content.Races;

/// <summary>
/// "Race 3", the hard race: twelve stages over a lava field, through pistons that punch across
/// the way, bars that swing and spin over it, lava pits and electrified troughs to jump, balls
/// rolling across it from the side, and stones that fade once landed on. Along the race the
/// ground narrows, the gaps widen, the hazards crowd closer and move faster; every jump stays
/// within a running jump's reach of about 7 m.
/// </summary>
public static class RaceThreeScene
{
    public const string Name = "Race 3";

    public static readonly RaceLook Look = new()
    {
        Sky = Color.FromBytes(88, 56, 60),
        FogStart = 40f,
        FogEnd = 160f,
        SunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.25f)),
        SunColor = new Color(0.66f, 0.5f, 0.4f),
        AmbientSky = new Color(0.42f, 0.38f, 0.44f),
        AmbientGround = new Color(0.5f, 0.26f, 0.14f),
        Platforms = [Color.FromBytes(136, 142, 156), Color.FromBytes(196, 150, 70), Color.FromBytes(104, 112, 128), Color.FromBytes(170, 110, 88), Color.FromBytes(150, 160, 120)],
        Trim = Color.FromBytes(255, 196, 52),
        Walls = Color.FromBytes(70, 70, 82),
        Ladders = Color.FromBytes(236, 182, 40),
        Arches = Color.FromBytes(232, 86, 34),
        PlateOpen = Color.FromBytes(220, 222, 232),
    };

    public static IReadOnlyList<StagePlan> Stages { get; } =
    [
        new(5f, [Run(3f), LavaJump(3f, 5f), Piston(6f, 0f), Piston(6f, 1.2f), Jump(3f, 5f)]),
        new(5f, [LavaJump(3.2f, 5f), SweepingArm(10f, 3.2f), ElectricJump(3f, 4f), Run(3f)]),
        new(5f, [Run(2f), Spinner(16f, 6.5f), LavaJump(3.4f, 4f, rise: 0.5f), FadingHop(2.5f), Jump(2.5f, 5f)]),
        new(4.5f, [BallLane(8f), ElectricJump(3.4f, 4f), Piston(6f, 0.5f), Piston(6f, 1.7f), Ferry(10f, 2.6f, 5f)]),
        new(4.5f, [FadingHop(2.6f), FadingHop(2.8f), Jump(3f, 4f), SweepingArm(10f, 2.8f), LavaJump(3.6f, 5f)]),
        new(4.5f, [Spinner(16f, 6f), BallLane(8f), ElectricJump(3.5f, 3.5f), Ladder(3.5f, 5f), LavaJump(3.6f, 4f, rise: -1f)]),
        new(4f, [Piston(6f, 0f), Piston(6f, 1f), Piston(6f, 2f), Swing(7f, 7f, 2.6f, 5f), FadingHop(3f), Jump(3.6f, 4f)]),
        new(4f, [LavaJump(3.8f, 4f), ElectricJump(3.6f, 3f), ElectricJump(3.6f, 4f), BallLane(8f), SweepingArm(10f, 2.6f)]),
        new(4f, [Spinner(15f, 5.5f), FadingHop(3f), FadingHop(3f), Jump(3.8f, 4f), BallLane(8f), LavaJump(3.8f, 4f), Ferry(11f, 2.4f, 4f)]),
        new(3.8f, [Piston(6f, 0.3f), Piston(6f, 1.6f), LavaJump(4f, 4f, rise: 0.6f), SweepingArm(10f, 2.4f), ElectricJump(3.8f, 3f)]),
        new(3.6f, [BallLane(8f), Spinner(15f, 5f), LavaJump(4f, 4f), FadingHop(3.2f), FadingHop(3.2f), Jump(3.4f, 4f)]),
        new(3.5f, [ElectricJump(4f, 3f), Piston(6f, 0f), Piston(6f, 0.9f), Piston(6f, 1.8f), Swing(8f, 8f, 2.2f, 4f), BallLane(8f), LavaJump(4.2f, 4f, rise: -0.5f), Run(3f)]),
    ];

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        var trackEnd = RaceScene.Build(Look, Stages);
        VolcanoScenery.Build(trackEnd, seed: 3);
    }
}
