using Engine.Core;
using Game.Core;
using Game.Modes;
using Game.Persistence;

namespace Game.Obstacles;

/// <summary>
/// Builds a race's track when the scene starts: chains the piece templates of
/// <see cref="mapData"/> (or one quiz piece per question) end to end, each attached at the
/// previous one's snap point, turning at the turn markers, laying skin galleries between pieces,
/// linking the stages in track order and hiding the stages far from the saved one.
/// </summary>
public sealed class MapGenerationPlaymode : SceneModule
{
    public const string SnapPointName = "Snap Point";

    /// <summary>The end cap under a snap point, hidden once something is attached there.</summary>
    public const string EndCapName = "Cube";

    /// <summary>The preference that must hold a stage (not 0) before a generated race starts.</summary>
    public const string CurrentRaceLevelKey = "CurrentRaceLevel";

    /// <summary>Galleries go before the first piece and before every piece whose stage number is a multiple of this.</summary>
    public const int GalleryInterval = 5;

    /// <summary>Stages this many places either side of the saved stage stay visible.</summary>
    public const int VisibleReach = 2;

    /// <summary>An automatic quiz asks this many batches of questions.</summary>
    public const int QuizBatchCount = 4;

    /// <summary>The race whose cell grid leaves no room for a gallery.</summary>
    public const string NoGalleryScene = SceneNames.Race4;

    /// <summary>The parent of everything generated, and where the first piece attaches.</summary>
    public Transform? container;

    public MapData? mapData;

    public Template? skinGallery;

    public bool isUsingSkinGallery;

    /// <summary>Tells whether there are skins to offer; without it no gallery is laid.</summary>
    public ISkinGalleryStock? galleryController;

    /// <summary>Receives the generated pieces in track order.</summary>
    public RaceController? raceController;

    public bool isUsingQuizModules;

    /// <summary>The scene's fixed questions, used when there is no <see cref="autoQuizDatabase"/>.</summary>
    public IQuizQuestions? quizData;

    public IAutoQuizQuestions? autoQuizDatabase;

    /// <summary>The piece of the first question.</summary>
    public Template? quizFirstPrefab;

    /// <summary>The piece of every later question.</summary>
    public Template? quizPrefab;

    /// <summary>Deactivate the stages far from the saved one as they are built.</summary>
    public bool isOcclusionEnabled;

    public override void OnInitialize() => Generate();

    /// <summary>Lays the whole track; see the type's summary.</summary>
    public void Generate()
    {
        raceController?.MapPieces.Clear();
        RacePrefsSet.ReadStage(CurrentRaceLevelKey);
        var questions = isUsingQuizModules ? QuizQuestions() : null;
        var entryCount = isUsingQuizModules ? questions?.Count ?? 0 : mapData?.checkpoints.Count ?? 0;
        if (entryCount == 0)
        {
            return;
        }

        if (container is null)
        {
            Log.Error("The track generator of \"" + GameObject.Scene.Name + "\" has no container to build in.");
            return;
        }

        var track = new TrackCursor(container, SavedStage());
        for (var k = 0; k < entryCount; k++)
        {
            var template = isUsingQuizModules ? (k == 0 ? quizFirstPrefab : quizPrefab) : mapData!.checkpoints[k];
            if (template is null)
            {
                Log.Error("The track of \"" + GameObject.Scene.Name + "\" has no piece for entry " + k + ".");
                continue;
            }

            if (!track.TryTurn(template.Name))
            {
                var piece = PlacePiece(track, template);
                questions?.SetUpPiece(piece.GameObject, k, piece.CurrentStage < track.SavedStage);
            }
        }
    }

    /// <summary>The saved stage of the race being played, read and mended as the race itself reads it.</summary>
    private static int SavedStage() => RacePrefsSet.GetCurrentRaceLevel();

    /// <summary>The profile's quiz seed, drawn from the clock the first time.</summary>
    private static int QuizSeed()
    {
        var profile = DataStorage.Instance.PlayerData;
        if (profile.soundQuizSeed == 0)
        {
            profile.soundQuizSeed = unchecked((int)DateTime.Now.Ticks);
            DataStorage.Instance.SaveData();
        }

        return profile.soundQuizSeed;
    }

    private static void HideEndCap(Transform attachment) => attachment.Find(EndCapName)?.GameObject.SetActive(false);

    private IQuizQuestions? QuizQuestions() => autoQuizDatabase is not null ? autoQuizDatabase.Build(QuizSeed(), QuizBatchCount) : quizData;

    private PlacedPiece PlacePiece(TrackCursor track, Template template)
    {
        var stage = track.PlacedCount + 1;
        var gallery = ShouldLayGallery(stage, track) ? LayGallery(track) : null;
        var root = template.Instantiate(track.Attachment.Position, track.Rotation, container);
        root.Name = "(" + stage + ")";
        var piece = root.GetComponent<MapPiece>();
        if (piece is not null)
        {
            piece.isLast = false;
        }

        var plate = root.Transform.Find(MapFinish.ObjectName);
        var finish = plate?.GameObject.GetComponent<MapFinish>();
        if (finish is not null)
        {
            finish.IsFirst = false;
        }

        HideEndCap(track.Attachment);
        if (gallery is not null)
        {
            HideEndCap(gallery);
        }

        track.Attachment = root.Transform.Find(SnapPointName) ?? MissingSnapPoint(root);
        if (gallery is not null && plate is not null)
        {
            // The stage's checkpoint sits before the gallery, so a player sent back to it walks through the gallery again.
            plate.Position = gallery.Position;
        }

        if (root.GetComponent<RegularGameModeHelper>() is { } stageMode)
        {
            track.Link(stageMode);
            if (isOcclusionEnabled && track.IsFarFromSavedStage(stage))
            {
                stageMode.GameObject.SetActive(false);
            }
        }

        if (piece is not null)
        {
            raceController?.MapPieces.Add(piece);
        }
        else
        {
            Log.Error("The track piece \"" + template.Name + "\" has no MapPiece on its root.");
        }

        track.PlacedCount = stage;
        return new PlacedPiece(root, stage);
    }

    private bool ShouldLayGallery(int stage, TrackCursor track) =>
        stage >= track.SavedStage
        && isUsingSkinGallery
        && skinGallery is not null
        && galleryController is not null
        && galleryController.IsEnoughSkins()
        && (track.PlacedCount == 0 || stage % GalleryInterval == 0)
        && GameObject.Scene.Name != NoGalleryScene;

    /// <summary>Lays a gallery at the attachment point and moves the attachment to its far end; returns where it was attached.</summary>
    private Transform? LayGallery(TrackCursor track)
    {
        var instance = skinGallery!.Instantiate(track.Attachment.Position, track.Rotation, container);
        var gallery = instance.GetComponent<ISkinGallery>();
        if (gallery is null)
        {
            Log.Error("The skin gallery \"" + skinGallery.Name + "\" has no start and end points; the track goes on without it.");
            Destroy(instance);
            return null;
        }

        instance.Transform.Position += track.Attachment.Position - gallery.StartPoint.Position;
        var before = track.Attachment;
        track.Attachment = gallery.EndPoint;
        return before;
    }

    private Transform MissingSnapPoint(GameObject piece)
    {
        Log.Error("The track piece \"" + piece.Name + "\" has no \"" + SnapPointName + "\"; the next one attaches at its origin.");
        return piece.Transform;
    }

    /// <summary>A placed piece and its 1-based stage number.</summary>
    private readonly record struct PlacedPiece(GameObject GameObject, int CurrentStage);
}
