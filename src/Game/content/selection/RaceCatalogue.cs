using Engine.Core;
using Game.Content.Races;
using Game.Content.Races.ColorTrap;
using Game.Content.Races.Generated;
using Game.Content.Races.Horror;
using Game.Content.Races.Maze;
using Game.Content.Races.OpenWorld;
using Game.Content.Races.Quiz;
using Game.Core;

namespace Game.Content.Selection;

/// <summary>
/// Every race of the game, "Race 1" to "Race 13", in selection order, each with its name and
/// the colours of its picture. A race with a scene of its own lends its look; the others are
/// painted in the colours they are being built in.
/// </summary>
public static class RaceCatalogue
{
    public static IReadOnlyList<RaceEntry> Races { get; } =
    [
        Entry(1, RaceOneScene.Look) with { Painter = TrackPictures.Sea },
        Entry(2, RaceTwoScene.Look) with { Painter = TrackPictures.Canyon },
        Entry(3, RaceThreeScene.Look) with { Painter = TrackPictures.Volcano },
        Entry(4, RaceFourScene.Look) with { Painter = CellFloorPicture.Paint },
        Entry(5, Look(Rgb(150, 206, 255), Rgb(150, 100, 60), Rgb(96, 176, 64), Rgb(134, 96, 62), Rgb(140, 140, 146))) with { Painter = TrackPictures.Blocks },
        Entry(6, RaceSixScene.Look) with { Painter = MazePicture.Paint },
        Entry(7, Collect.RaceSevenScene.Look) with { Painter = CollectPictures.Desert },
        Entry(8, Collect.RaceEightScene.Look) with { Painter = CollectPictures.Park },
        Entry(9, RaceNineScene.Look) with { Painter = TrackPictures.Summit },
        Entry(10, RaceTenScene.Look) with { Painter = QuizRacePictures.PictureQuiz },
        Entry(11, RaceElevenScene.Look) with { Painter = TrackPictures.Meadow },
        Entry(12, RaceTwelveScene.Look) with { Painter = ForestPicture.Card },
        Entry(13, RaceThirteenScene.Look) with { Painter = QuizRacePictures.SoundQuiz },
    ];

    /// <summary>The text key of race <paramref name="number"/>'s name: "RaceName1" for "Race 1".</summary>
    public static string NameKey(int number) => "RaceName" + number;

    private static RaceEntry Entry(int number, RaceLook look) => new(number, SceneNames.Race(number), NameKey(number), look);

    private static RaceLook Look(Color sky, Color arches, params Color[] platforms) => new()
    {
        Sky = sky,
        Platforms = platforms,
        Walls = platforms[0],
        Ladders = arches,
        Arches = arches,
    };

    private static Color Rgb(byte r, byte g, byte b) => Color.FromBytes(r, g, b);
}
