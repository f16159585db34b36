using Engine.Core;
using Engine.Rendering;
using Game.Bots;
using Game.Core;
using Game.Modes.ColorTrap;

namespace Game.Content.Races.ColorTrap;

/// <summary>
/// "Race 4", the colour trap: four floors of coloured cells in a rainbow arena in the sky. The
/// HUD shows a colour and counts down; when it says stop, every cell of another colour drops
/// with whoever stands on it. Standing through the drops opens the bridge to the next stage.
/// Later floors have smaller cells, more colours and shorter runs.
/// </summary>
public static class RaceFourScene
{
    public const string Name = "Race 4";

    public static readonly RaceLook Look = new()
    {
        Sky = Color.FromBytes(150, 215, 255),
        FogStart = 70f,
        FogEnd = 230f,
        SunColor = new Color(0.78f, 0.74f, 0.66f),
        AmbientSky = new Color(0.62f, 0.66f, 0.74f),
        AmbientGround = new Color(0.44f, 0.44f, 0.5f),
        Platforms = [Color.FromBytes(250, 250, 255), Color.FromBytes(236, 240, 252)],
        Walls = Color.FromBytes(250, 250, 255),
        Ladders = Color.FromBytes(250, 250, 255),
        Arches = Color.FromBytes(255, 110, 190),
        PlateOpen = Color.FromBytes(255, 230, 120),
    };

    /// <summary>The floors in race order; the way on opens after three survived drops on each.</summary>
    public static IReadOnlyList<CellStagePlan> Stages { get; } =
    [
        new(Columns: 6, Rows: 6, CellSize: 3.2f, Colours: 4, RunSeconds: 5),
        new(Columns: 7, Rows: 7, CellSize: 2.8f, Colours: 5, RunSeconds: 5),
        new(Columns: 8, Rows: 7, CellSize: 2.5f, Colours: 5, RunSeconds: 4),
        new(Columns: 9, Rows: 8, CellSize: 2.2f, Colours: 6, RunSeconds: 4),
    ];

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        Look.Apply(Runtime.Current.RenderSettings);
        var track = new CellFloorTrack(new TrackPaint(Look), new CellPalette());
        var pieces = track.Build(Stages);
        RaceScene.BuildGame(pieces, _ => [CycleClock()]);
        ColorTrapHud.Build();
        SkyArena.Build(track.Highest.Z, track.FloorCentres, seed: 4);
    }

    private static SceneModule CycleClock()
    {
        var clock = new GameObject("Colour trap").AddComponent<ColorTrapController>();
        clock.botPrefab = SimpleBotTemplate.Create();
        return clock;
    }
}
