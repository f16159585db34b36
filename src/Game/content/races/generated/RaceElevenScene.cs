using Engine.Core;
using Game.Content.Galleries;
using Game.Items.Galleries;
using Game.Obstacles;

namespace Game.Content.Races.Generated;

/// <summary>
/// "Race 11", the meadow race: its track is generated when the race starts, chained from the
/// pieces of <see cref="RaceElevenMap"/> with its turns, over a green meadow of hills, trees and
/// sheep. Stages far from the saved one stay hidden until the player comes near.
/// </summary>
public static class RaceElevenScene
{
    public const string Name = "Race 11";

    public static readonly RaceLook Look = new()
    {
        Sky = Color.FromBytes(168, 218, 246),
        SunColor = new Color(0.76f, 0.7f, 0.56f),
        AmbientSky = new Color(0.56f, 0.62f, 0.64f),
        AmbientGround = new Color(0.34f, 0.36f, 0.26f),
        // Far enough to see the meadow below the track through the haze.
        FogStart = 70f,
        FogEnd = 240f,

        // No greens: the track stands out against the meadow, and reached plates against the track.
        Platforms = [Color.FromBytes(246, 206, 96), Color.FromBytes(236, 146, 96), Color.FromBytes(120, 186, 230), Color.FromBytes(214, 150, 206), Color.FromBytes(250, 238, 206)],
        Trim = Color.FromBytes(255, 250, 232),
        Walls = Color.FromBytes(176, 164, 146),
        Ladders = Color.FromBytes(128, 86, 52),
        Arches = Color.FromBytes(196, 64, 52),
    };

    /// <summary>Skin stands on each side of a gallery laid across the track.</summary>
    public const int GalleryStands = 6;

    public static void Register() => SceneManager.Register(Name, _ => Build());

    /// <summary>
    /// Builds the scene: a skin gallery is laid before the first stage and before every fifth
    /// while the player has skins left to buy; the scene's gallery stock starts before the
    /// track is generated, so the generator knows whether there are.
    /// </summary>
    private static void Build()
    {
        var paint = new TrackPaint(Look);
        RaceScene.Build(Look, race =>
        {
            // At the origin unturned: the pieces are built in place there before they are moved.
            var container = new GameObject("Race track").Transform;
            var holder = new GameObject("Track generator");
            var generator = holder.AddComponent<MapGenerationPlaymode>();
            generator.container = container;
            generator.mapData = RaceElevenMap.Create(paint);
            generator.raceController = race;
            generator.isOcclusionEnabled = true;
            var stock = holder.AddComponent<GalleryController>();
            generator.skinGallery = SkinGalleries.TrackTemplate(GalleryStands, snapInset: PieceTemplates.PadSize / 2f);
            generator.isUsingSkinGallery = true;
            generator.galleryController = stock;
            var fall = holder.AddComponent<TrackFallVolume>();
            fall.track = container;
            var meadow = holder.AddComponent<MeadowScenery>();
            meadow.track = container;
            return [stock, generator, fall, meadow];
        });
    }
}
