/*
 * Checks the track that MapGenerationPlaymode lays out from a list of pieces and turn markers.
 * Each test sets switches on the kit's generator, calls Generate, and then compares positions,
 * directions, links, end caps and active flags on the returned pieces. Stages are numbered from 1
 * while the list is indexed from 0, so stage 5 is pieces[4]. Switches must be set before Generate,
 * since the track is built during that call.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Engine.Tests.Support;
using Game.Modes;
using Game.Obstacles;

namespace Game.Tests.Track;

/// <summary>The play-time track generator: chaining pieces, turns, galleries and far-stage hiding.</summary>
public sealed class TrackGenerationTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps in a kit for another scene; Dispose then releases
    /// whichever kit is current.
    /// </summary>
    private TrackKit kit = new();

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Finds the stage that follows each gallery by matching the gallery's end point to a piece's
    /// position within 0.001. A gallery ending where pieces[4] starts yields 5. A gallery that no
    /// piece follows fails the assertion.
    /// </summary>
    private static List<int> StagesWithGalleryBefore(TrackKit kit, List<MapPiece> pieces)
    {
        var stages = new List<int>();
        foreach (var gallery in kit.Galleries())
        {
            var next = pieces.Find(piece => Vector3.Distance(piece.Transform.Position, gallery.EndPoint.Position) < 1e-3f);
            Assert.NotNull(next);
            stages.Add(pieces.IndexOf(next) + 1);
        }

        return stages;
    }

    [Fact]
    public void Pieces_attach_at_the_previous_snap_point_turning_at_the_markers_and_hiding_the_end_caps_they_cover()
    {
        // A leftover piece in the race's list must not show up among the three generated ones.
        kit.Race.MapPieces.Add(new GameObject("Stale").AddComponent<MapPiece>());
        var pieces = kit.Generate(1, [TrackKit.Piece("A"), TrackKit.Marker(MapData.RotateRight), TrackKit.Piece("B"), TrackKit.Marker(MapData.RotateLeft), TrackKit.Piece("C")]);

        Assert.Equal(new[] { "(1)", "(2)", "(3)" }, pieces.Select(piece => piece.Name));
        Assert.All(pieces, piece => Assert.Same(kit.Container, piece.Transform.Parent));
        Near.Equal(Vector3.Zero, pieces[0].Transform.Position, 1e-4f);
        // Each piece is 10 long. A runs from the origin to z = 10, the right turn sends B along +X
        // to (10, 0, 10), and the left turn points C along +Z again, ending at (10, 0, 20).
        // Markers turn the track without adding length.
        Near.Equal(new Vector3(0f, 0f, 10f), pieces[1].Transform.Position, 1e-4f);
        Near.Equal(Vector3.UnitX, pieces[1].Transform.Forward, 1e-4f);
        Near.Equal(new Vector3(10f, 0f, 10f), pieces[2].Transform.Position, 1e-4f);
        Near.Equal(Vector3.UnitZ, pieces[2].Transform.Forward, 1e-4f);
        Near.Equal(new Vector3(10f, 0f, 20f), TrackKit.Snap(pieces[2]).Position, 1e-4f);

        Assert.False(TrackKit.EndCap(TrackKit.Snap(pieces[0])).ActiveSelf);
        Assert.False(TrackKit.EndCap(TrackKit.Snap(pieces[1])).ActiveSelf);
        // Nothing is attached to the last piece, so its end cap stays visible; the other two are
        // covered by their successors.
        Assert.True(TrackKit.EndCap(TrackKit.Snap(pieces[2])).ActiveSelf);
        Assert.All(pieces, piece =>
        {
            Assert.False(piece.isLast);
            Assert.False(TrackKit.Plate(piece).IsFirst);
            Assert.Equal(Vector3.One, piece.Transform.LocalScale);
        });
    }

    [Fact]
    public void Each_stage_is_linked_to_its_neighbours_when_its_successor_is_placed()
    {
        var stages = kit.Generate(4, 1).ConvertAll(piece => piece.GetComponent<RegularGameModeHelper>()!);

        Assert.Null(stages[0].previousCheckpoint);
        Assert.Equal(new[] { stages[1], stages[2], stages[3] }, new[] { stages[0].nextCheckpoint, stages[1].nextCheckpoint, stages[2].nextCheckpoint });
        Assert.Equal(new[] { stages[0], stages[1] }, new[] { stages[1].previousCheckpoint, stages[2].previousCheckpoint });
        Assert.Null(stages[3].nextCheckpoint);
        // A stage gets both links at the moment the next one is placed. The last of the four has
        // no successor, so even its previous link stays null although stages[2] points forward to
        // it.
        Assert.Null(stages[3].previousCheckpoint);
    }

    [Fact]
    public void An_empty_piece_list_builds_nothing_and_the_race_level_preference_is_made_ready()
    {
        kit.Race.MapPieces.Add(new GameObject("Stale").AddComponent<MapPiece>());

        var pieces = kit.Generate(1, []);

        Assert.Empty(pieces);
        Assert.Equal(0, kit.Container.ChildCount);
        // The preference reads 1 although no piece was built, so preparing it does not depend on
        // having pieces.
        Assert.Equal(1, Preferences.GetInt(MapGenerationPlaymode.CurrentRaceLevelKey));
    }

    [Theory]
    [InlineData(1, new[] { 1, 5, 10, 15 })]
    [InlineData(7, new[] { 10, 15 })]
    [InlineData(16, new int[0])]
    public void Galleries_precede_the_first_piece_and_every_fifth_from_the_saved_stage_on(int savedStage, int[] expected)
    {
        kit.Generator.isUsingSkinGallery = true;

        var pieces = kit.Generate(16, savedStage);

        Assert.Equal(16, pieces.Count);
        // Among 16 stages the candidates are 1, 5, 10 and 15. Those before the saved stage drop
        // out: 7 leaves 10 and 15, and 16 leaves none.
        Assert.Equal(expected, StagesWithGalleryBefore(kit, pieces));
    }

    [Fact]
    public void A_gallery_is_laid_from_the_snap_point_the_next_piece_goes_on_after_it_and_the_stage_plate_waits_before_it()
    {
        kit.Generator.isUsingSkinGallery = true;

        var pieces = kit.Generate(5, 1, TrackKit.Marker(MapData.RotateRight));

        var galleries = kit.Galleries();
        Assert.Equal(2, galleries.Count);
        Near.Equal(Vector3.Zero, galleries[0].StartPoint.Position, 1e-4f);
        // The marker turns the track to +X before the first gallery, which is 6 long, so piece 1
        // starts at x = 6 and not at the origin.
        Near.Equal(new Vector3(6f, 0f, 0f), pieces[0].Transform.Position, 1e-4f);
        Near.Equal(Vector3.UnitX, galleries[0].Transform.Forward, 1e-4f);
        // The plate stands at the gallery's start, not at its piece's own start, so it is met
        // before the gallery.
        Near.Equal(Vector3.Zero, TrackKit.Plate(pieces[0]).Transform.Position, 1e-4f);

        var beforeFifth = TrackKit.Snap(pieces[3]);
        Near.Equal(beforeFifth.Position, galleries[1].StartPoint.Position, 1e-4f);
        Near.Equal(galleries[1].EndPoint.Position, pieces[4].Transform.Position, 1e-4f);
        Near.Equal(beforeFifth.Position, TrackKit.Plate(pieces[4]).Transform.Position, 1e-4f);
        // Two joints are covered here: the gallery hides the cap of piece 4, and piece 5 hides the
        // cap of the gallery.
        Assert.False(TrackKit.EndCap(beforeFifth).ActiveSelf);
        Assert.False(TrackKit.EndCap(galleries[1].EndPoint).ActiveSelf);
        // With no gallery between stages 3 and 4, the piece sits directly on the previous snap
        // point.
        Near.Equal(TrackKit.Snap(pieces[2]).Position, pieces[3].Transform.Position, 1e-4f);
    }

    [Theory]
    [InlineData(TrackKit.RaceScene, false)]
    [InlineData("Race 4", true)]
    public void No_gallery_is_laid_without_skins_to_offer_nor_in_the_cell_race(string scene, bool hasSkins)
    {
        // The scene is fixed when a kit is constructed, so the default one is disposed and
        // replaced. Each row leaves a single reason for having no gallery: no skins in the usual
        // race scene, or the "Race 4" scene with skins on offer.
        kit.Dispose();
        kit = new TrackKit(scene);
        kit.Generator.isUsingSkinGallery = true;
        kit.Stock.hasSkins = hasSkins;

        kit.Generate(6, 1);

        Assert.Empty(kit.Galleries());
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(10, 3)]
    [InlineData(1, 0)]
    public void Stages_more_than_two_away_from_the_saved_one_start_hidden_wherever_the_turns_fall(int savedStage, int leadingTurns)
    {
        kit.Generator.isOcclusionEnabled = true;
        // Leading markers occupy places in the input list but are not stages. Three of them must
        // leave the visible range unchanged, which fails if hiding counts list entries instead of
        // pieces.
        var turns = Enumerable.Repeat(TrackKit.Marker(MapData.RotateRight), leadingTurns).ToArray();

        var pieces = kit.Generate(16, savedStage, turns);

        // Counted from 0, the stages savedStage − 2 to savedStage + 2 stay up.
        var shown = pieces.FindAll(piece => piece.GameObject.ActiveSelf).ConvertAll(pieces.IndexOf);
        // For saved stage 10 the range starts at 8 and has 12 - 8 + 1 = 5 entries, 8 to 12. For
        // saved stage 1 the start is clamped from -1 to 0, leaving four entries, 0 to 3.
        Assert.Equal(Enumerable.Range(Math.Max(0, savedStage - 2), savedStage + 2 - Math.Max(0, savedStage - 2) + 1), shown);
    }
}
