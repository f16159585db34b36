using System.Numerics;
using Engine.Core;
using Game.Content.Hud;
using Game.Content.Races;

namespace Game.Content.Collect;

/// <summary>
/// "Race 7", the desert: thirty animals to collect over an open desert of sand, rocks, cacti
/// and ruins, some up on ruined towers (ladders), flat-topped rocks (jump pads) and temple
/// platforms (sand ramps). Every animal collected dresses the player in its skin, and the
/// wider animal bodies widen the player's capsule. No bots: the desert is empty but for the
/// animals.
/// </summary>
public static class RaceSevenScene
{
    public const string Name = "Race 7";

    /// <summary>Points along each side of the map: 120 metres across.</summary>
    public const int Side = 11;

    public static readonly RaceLook Look = new()
    {
        Sky = Color.FromBytes(255, 214, 150),
        FogStart = 80f,
        FogEnd = 260f,
        SunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.85f, 0.35f)),
        SunColor = new Color(0.86f, 0.72f, 0.52f),
        AmbientSky = new Color(0.62f, 0.58f, 0.56f),
        AmbientGround = new Color(0.42f, 0.34f, 0.24f),
        Platforms = [Color.FromBytes(236, 198, 132), Color.FromBytes(226, 184, 120), Color.FromBytes(214, 166, 104)],
        Trim = Color.FromBytes(255, 236, 196),
        Walls = Color.FromBytes(196, 138, 84),
        Ladders = Color.FromBytes(120, 78, 44),
        Arches = Color.FromBytes(210, 96, 60),
    };

    public static void Register() => SceneManager.Register(Name, _ => CollectRaceScene.Build(
        new CollectRace(Name, Look, CollectTutorial.AnimalsIndex, IsCage: false, HasBots: false, Side, static (map, half) => new DesertScenery(map, half).Build())));
}
