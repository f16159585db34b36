using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Game.Modes;
using Game.Obstacles;
using Game.Tests.Support;

namespace Game.Tests.Track;

/// <summary>
/// A headless game with a track generator, its container and race controller, and test pieces:
/// each a stage 10 m long along its own +Z, with its plate ("FINISH", marked first so that the
/// generator's clearing shows), its snap point at its far end and an end cap there. Galleries
/// are 6 m long, entered 1 m from their origin.
/// </summary>
internal sealed class TrackKit : IDisposable
{
    public const float PieceLength = 10f;
    public const string RaceScene = "Race 3";
    public const string MadeFrom = "Made from ";

    private readonly GameTestHost game = new();

    public TrackKit(string sceneName = RaceScene)
    {
        SceneManager.Register(sceneName, _ => { });
        SceneManager.LoadScene(sceneName);
        Host.Step();
        Preferences.SetString(RacePrefsSet.CurrentRaceKey, sceneName);
        Container = new GameObject("Track").Transform;
        Race = new GameObject("Race").AddComponent<RaceController>();
        Generator = new GameObject("Generator").AddComponent<MapGenerationPlaymode>();
        Generator.container = Container;
        Generator.raceController = Race;
        Generator.skinGallery = Gallery;
        Generator.galleryController = Stock;
    }

    public HeadlessHost Host => game.Host;

    public Transform Container { get; }

    public RaceController Race { get; }

    public MapGenerationPlaymode Generator { get; }

    public SkinStock Stock { get; } = new();

    public Template Gallery { get; } = new("Gallery", root =>
    {
        var gallery = root.AddComponent<TestGallery>();
        gallery.start = Child(root.Transform, "Start", new Vector3(0f, 0f, 1f));
        gallery.end = Child(root.Transform, "End", new Vector3(0f, 0f, 7f));
        Child(gallery.end, MapGenerationPlaymode.EndCapName, Vector3.Zero);
    });

    /// <summary>A piece whose root holds a child named <see cref="MadeFrom"/> followed by <paramref name="name"/>, so tests can tell templates apart.</summary>
    public static Template Piece(string name) => new(name, root =>
    {
        Child(root.Transform, MadeFrom + name, Vector3.Zero);
        var piece = root.AddComponent<MapPiece>();
        piece.isLast = true;
        root.AddComponent<RegularGameModeHelper>();
        var plate = Child(root.Transform, MapFinish.ObjectName, new Vector3(0f, 0f, 1f)).GameObject.AddComponent<MapFinish>();
        plate.IsFirst = true;
        piece._MapStart = plate;
        var snap = Child(root.Transform, MapGenerationPlaymode.SnapPointName, new Vector3(0f, 0f, PieceLength));
        Child(snap, MapGenerationPlaymode.EndCapName, Vector3.Zero);
    });

    public static Template Marker(string name) => new(name, _ => throw new InvalidOperationException("A turn marker is never built."));

    /// <summary>Generates a track of <paramref name="pieces"/> pieces of one template at saved stage <paramref name="savedStage"/>.</summary>
    public List<MapPiece> Generate(int pieces, int savedStage, params Template[] extraEntries)
    {
        var template = Piece("Piece");
        var entries = new List<Template>(extraEntries);
        for (var i = 0; i < pieces; i++)
        {
            entries.Add(template);
        }

        return Generate(savedStage, entries);
    }

    public List<MapPiece> Generate(int savedStage, List<Template> entries)
    {
        Preferences.SetInt(RacePrefsSet.CurrentRaceLevelKey, savedStage);
        Generator.mapData = new MapData { checkpoints = entries };
        Generator.OnInitialize();
        return Race.MapPieces;
    }

    /// <summary>The galleries laid, in track order.</summary>
    public List<TestGallery> Galleries()
    {
        var galleries = new List<TestGallery>();
        for (var i = 0; i < Container.ChildCount; i++)
        {
            if (Container.GetChild(i).GameObject.GetComponent<TestGallery>() is { } gallery)
            {
                galleries.Add(gallery);
            }
        }

        return galleries;
    }

    public static Transform Snap(MapPiece piece) => piece.Transform.Find(MapGenerationPlaymode.SnapPointName)!;

    public static GameObject EndCap(Transform attachment) => attachment.Find(MapGenerationPlaymode.EndCapName)!.GameObject;

    public static MapFinish Plate(MapPiece piece) => piece.Transform.Find(MapFinish.ObjectName)!.GameObject.GetComponent<MapFinish>()!;

    public void Dispose() => game.Dispose();

    private static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name).Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = localPosition;
        return child;
    }

    public sealed class SkinStock : ISkinGalleryStock
    {
        public bool hasSkins = true;

        public bool IsEnoughSkins() => hasSkins;
    }

    public sealed class TestGallery : Behaviour, ISkinGallery
    {
        public Transform start = null!;
        public Transform end = null!;

        public Transform StartPoint => start;

        public Transform EndPoint => end;
    }
}
