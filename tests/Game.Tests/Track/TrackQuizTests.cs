/*
 * Builds quiz tracks headlessly and checks which template each question uses, what each piece is
 * told and where an automatic quiz's seed is kept. The constructor brings up storage first, then
 * switches the kit's generator to quiz mode. Each test supplies a question source and calls
 * Generate, then reads the pieces from the race controller and the calls recorded by the fake
 * question sources.
 */
using Engine.Core;
using Game.Obstacles;
using Game.Persistence;
using VentraCore;

namespace Game.Tests.Track;

/// <summary>A quiz race's track: one piece per question, the first from its own template.</summary>
public sealed class TrackQuizTests : IDisposable
{
    private readonly TrackKit kit = new(TrackKit.RaceScene);
    private readonly Questions fixedSet = new(3);

    public TrackQuizTests()
    {
        var storage = new GameObject("DataStorage").AddComponent<DataStorage>();
        _ = new ModuleManager([storage]);
        ModuleManager.StartInitialize();
        // Storage finishes loading over frames, so the host steps until it is ready; the seed test
        // reads the player profile straight away.
        Assert.True(kit.Host.StepUntil(DataStorage.Initialized, 10));
        kit.Generator.isUsingQuizModules = true;
        kit.Generator.quizFirstPrefab = TrackKit.Piece("First question");
        kit.Generator.quizPrefab = TrackKit.Piece("Question");
        // Ordinary checkpoints are present as a decoy: a piece named after this template would
        // show that quiz mode still read them.
        kit.Generator.mapData = new Game.Modes.MapData { checkpoints = [TrackKit.Piece("Not a question")] };
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Relies on TrackKit.Piece adding the name child first, so child 0 holds the prefix and then
    /// the template name.
    /// </summary>
    private static string MadeFrom(GameObject piece) => piece.Transform.GetChild(0).Name[TrackKit.MadeFrom.Length..];

    [Fact]
    public void Each_question_gets_the_piece_of_its_place_and_pieces_before_the_saved_stage_come_up_passed()
    {
        kit.Generator.quizData = fixedSet;
        // Saved stage 3 is counted from one, so indices 0 and 1 come up passed and index 2 is the
        // one to play.
        Engine.Storage.Preferences.SetInt(Game.Modes.RacePrefsSet.CurrentRaceLevelKey, 3);

        kit.Generator.Generate();

        Assert.Equal(3, kit.Race.MapPieces.Count);
        Assert.Equal(new[] { "First question", "Question", "Question" }, kit.Race.MapPieces.Select(piece => MadeFrom(piece.GameObject)));
        Assert.Equal(
            new[] { ("(1)", 0, true), ("(2)", 1, true), ("(3)", 2, false) },
            fixedSet.SetUps.Select(setUp => (setUp.Piece.Name, setUp.Index, setUp.IsCompleted)));
    }

    [Fact]
    public void An_automatic_quiz_draws_its_seed_once_keeps_it_in_the_profile_and_asks_for_four_batches()
    {
        var database = new AutoQuestions(new Questions(2));
        kit.Generator.autoQuizDatabase = database;
        kit.Generator.quizData = fixedSet;
        var profile = DataStorage.Instance.PlayerData;
        Assert.Equal(0, profile.soundQuizSeed);

        kit.Generator.Generate();
        var seed = profile.soundQuizSeed;
        kit.Generator.Generate();

        Assert.NotEqual(0, seed);
        Assert.Equal(seed, profile.soundQuizSeed);
        Assert.Equal(new[] { (seed, 4), (seed, 4) }, database.Requests);
        // Reading the file back shows that the seed reached the disk and not just the profile in
        // memory.
        Assert.Equal(seed, ProfileJson.Read(File.ReadAllText(Path.Combine(kit.Host.Runtime.DataPath, DataStorage.FileName))).soundQuizSeed);
        Assert.Empty(fixedSet.SetUps);
        // Two runs of two questions still leave two pieces, so a new run replaces the old list.
        Assert.Equal(2, kit.Race.MapPieces.Count);
    }

    private sealed class Questions(int count) : IQuizQuestions
    {
        public List<(GameObject Piece, int Index, bool IsCompleted)> SetUps { get; } = [];

        public int Count => count;

        public void SetUpPiece(GameObject piece, int index, bool isCompleted) => SetUps.Add((piece, index, isCompleted));
    }

    private sealed class AutoQuestions(IQuizQuestions questions) : IAutoQuizQuestions
    {
        public List<(int Seed, int Batches)> Requests { get; } = [];

        public IQuizQuestions Build(int seed, int batchCount)
        {
            Requests.Add((seed, batchCount));
            return questions;
        }
    }
}
