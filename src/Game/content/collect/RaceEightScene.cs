using System.Numerics;
using Engine.Core;
using Game.Content.Hud;
using Game.Content.Races;

namespace Game.Content.Collect;

/// <summary>
/// "Race 8", the city park: thirty musical creatures to collect over lawns and paths between
/// trees, benches and flower beds, round a fenced pond, and up on the playground's climbing
/// frames (ladders), the kiosk roofs (jump pads) and the bandstands (ramps). Bots stroll the
/// park from random spots, for company; they collect nothing. A collected creature stays,
/// caged.
/// </summary>
public static class RaceEightScene
{
    public const string Name = "Race 8";

    /// <summary>Points along each side of the map: 120 metres across.</summary>
    public const int Side = 11;

    public static readonly RaceLook Look = new()
    {
        Sky = Color.FromBytes(170, 216, 255),
        FogStart = 80f,
        FogEnd = 250f,
        SunDirection = Vector3.Normalize(new Vector3(0.45f, -0.85f, 0.3f)),
        SunColor = new Color(0.78f, 0.74f, 0.66f),
        AmbientSky = new Color(0.58f, 0.62f, 0.7f),
        AmbientGround = new Color(0.3f, 0.36f, 0.26f),
        Platforms = [Color.FromBytes(116, 196, 92), Color.FromBytes(128, 206, 100), Color.FromBytes(104, 184, 84)],
        Trim = Color.FromBytes(250, 246, 236),
        Walls = Color.FromBytes(60, 130, 64),
        Ladders = Color.FromBytes(230, 80, 70),
        Arches = Color.FromBytes(250, 120, 170),
    };

    public static void Register() => SceneManager.Register(Name, _ => CollectRaceScene.Build(
        new CollectRace(Name, Look, CollectTutorial.MusicalIndex, IsCage: true, HasBots: true, Side, static (map, half) => new ParkScenery(map, half).Build())));
}
