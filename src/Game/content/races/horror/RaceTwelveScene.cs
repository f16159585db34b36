using System.Numerics;
using Engine.Core;
using Game.Content.Characters;
using Game.Content.Galleries;
using Game.Core;
using Game.Items;
using Game.Items.Galleries;
using Game.Modes;
using Game.Modes.Horror;
using static Game.Content.Races.CourseStep;

namespace Game.Content.Races.Horror;

/// <summary>
/// "Race 12", the horror race: twelve stages at night through a dark forest, in fog, with
/// little light but the player's own horror light and the lamps by the plates. The player runs
/// it as the wood's chaser, the wooden Tung Sahur with his bat; animals stand about in the
/// clearings beside the track and bolt when he comes near, and he calls out after them. Stands
/// of the armed characters line the way.
/// </summary>
public static class RaceTwelveScene
{
    public const string Name = "Race 12";

    /// <summary>How many armed characters the gallery beside the first stage shows.</summary>
    public const int GalleryStands = 4;

    /// <summary>The stages whose clearing holds a fixed stand of an armed character, 0-based.</summary>
    private static readonly int[] FixedStandStages = [2, 5, 8];

    public static readonly RaceLook Look = new()
    {
        Sky = Color.FromBytes(12, 14, 26),
        FogStart = 10f,
        FogEnd = 70f,
        SunDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.25f)),
        SunColor = new Color(0.16f, 0.18f, 0.26f),
        AmbientSky = new Color(0.16f, 0.17f, 0.24f),
        AmbientGround = new Color(0.08f, 0.07f, 0.08f),
        Platforms = [Color.FromBytes(120, 110, 130), Color.FromBytes(104, 120, 108), Color.FromBytes(132, 112, 96), Color.FromBytes(100, 108, 132)],
        Trim = Color.FromBytes(200, 190, 230),
        Walls = Color.FromBytes(84, 74, 70),
        Ladders = Color.FromBytes(120, 84, 56),
        PlateOpen = Color.FromBytes(220, 220, 236),
        Arches = Color.FromBytes(170, 40, 46),
        Boards = Color.FromBytes(230, 224, 210),
    };

    public static IReadOnlyList<StagePlan> Stages { get; } =
    [
        new(6f, [Run(4f), Jump(2f, 6f), Jump(2.5f, 6f), Run(3f)]),
        new(6f, [Jump(2.5f, 5f), Ladder(3f, 6f), Jump(2.8f, 5f), Drop(2f, 6f)]),
        new(5.5f, [Run(2f), Tunnel(8f), Jump(3f, 5f, rise: 0.5f), Run(2f)]),
        new(5.5f, [Jump(3f, 4f, shift: 2f), Jump(3f, 4f, shift: -2f), JumpPad(3f, 3.5f, 6f), Drop(2f, 6f)]),
        new(5f, [Run(2f), Ferry(10f, 3f, 6f), Jump(3.2f, 5f)]),
        new(5f, [Stones(2.5f, 14f, 2f), Jump(3.2f, 5f), Ladder(3.5f, 5f), Drop(2.5f, 6f)]),
        new(4.5f, [Swing(7f, 6f, 3f, 6f), Jump(3.4f, 4f, rise: 0.5f), Tunnel(9f)]),
        new(4.5f, [Bridge(3f, 14f, 2f), Jump(3.5f, 4f), FadingTile(1.4f), FadingTile(1.4f), Run(4f)]),
        new(4f, [Jump(3.6f, 4f, shift: 1.5f), JumpPad(3.5f, 4f, 6f), Jump(3.6f, 4f, shift: -1.5f), Drop(3f, 6f)]),
        new(4f, [Ferry(11f, 2.6f, 5f), Ladder(4f, 5f), Jump(3.8f, 4f, rise: -1f)]),
        new(4f, [Swing(7.5f, 8f, 2.6f, 5f), Jump(4f, 4f), Stones(3f, 15f, -2f)]),
        new(4f, [Tunnel(10f), Jump(4.2f, 4f), Bridge(3.2f, 15f, -2.5f), Jump(4f, 4f, rise: -1f), Run(3f)]),
    ];

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        var trackEnd = RaceScene.Build(Look, Stages, Horror);
        ForestScenery.Build(trackEnd, seed: 12);
    }

    /// <summary>What the race lays beside its track, and its modules: the armed characters' gallery and stands, then the chaser's costume.</summary>
    private static SceneModule[] Horror(RaceController race)
    {
        var catalogue = Resources.Load<ShopData>(ShopData.ResourcePath)
            ?? throw new InvalidOperationException("The horror race needs the catalogue of skins.");
        var plates = new List<Vector3>(race.MapPieces.Count);
        foreach (var piece in race.MapPieces)
        {
            plates.Add(piece._MapStart!.Transform.Position);
        }

        var beside = new GameObject("Beside the track").Transform;
        var stands = new List<SceneModule>();
        var clearings = new ForestClearings(beside);
        for (var i = 0; i < plates.Count; i++)
        {
            var hasStand = Array.IndexOf(FixedStandStages, i) >= 0;
            var clearing = clearings.Lay(plates[i], SceneryKit.Side(i), animalCount: hasStand ? 1 : 2, kind: i);
            if (hasStand)
            {
                stands.Add(FixedStands.Place(beside, clearing.StandSpot, clearing.StandYaw, StandSkin(catalogue, stands.Count + 1)));
            }
        }

        // The gallery stands on the side of the first stage away from its clearing, facing the track.
        SkinGalleries.Place(beside, plates[0] + new Vector3(ForestClearings.PlatformHalfWidth + GalleryReach, 0f, -2f), -90f, GalleryStands, isUnique: true);

        var modules = new GameObject("Horror modules");
        var stock = modules.AddComponent<GalleryController>();
        stock.shopData = catalogue;
        stock.isSpecial = true;
        stock.index = WeaponType();
        var horror = modules.AddComponent<HorrorController>();
        horror.tung = catalogue.FindPlayerObject(WeaponSkins.TungSahur);
        return [stock, .. stands, horror];
    }

    /// <summary>How far a free-standing gallery's floor reaches in front of its stands, so it meets the platform's edge.</summary>
    private const float GalleryReach = 6f;

    private static PlayerObject StandSkin(ShopData catalogue, int index)
    {
        var armed = catalogue.PlayersMain[WeaponType()].Players!;
        return armed[index % armed.Count];
    }

    private static int WeaponType()
    {
        var families = CharacterCatalogue.Families;
        for (var i = 0; i < families.Count; i++)
        {
            if (families[i].Name == WeaponSkins.FamilyName)
            {
                return i;
            }
        }

        throw new InvalidOperationException("The catalogue has no family \"" + WeaponSkins.FamilyName + "\".");
    }
}
