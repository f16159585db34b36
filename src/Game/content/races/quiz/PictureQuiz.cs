/*
 * Holds the picture quiz as a fixed list of questions and turns it into the QuizData the game mode
 * plays. Each question carries painters, not pictures. Create hands all painters to QuizCards
 * under names built from the question's position, then loads the textures back by the same names
 * and puts the right and wrong ones on their doors. Painting therefore has to come before loading,
 * and both must agree on the names.
 */
using Engine.Core;
using Engine.Rendering;
using Game.Modes.Quiz;
using static Game.Content.Races.Quiz.PictureQuestion;
using Answer = Game.Modes.Quiz.QuizData.Answer;
using Shape = Game.Content.Races.Quiz.QuizShape;

namespace Game.Content.Races.Quiz;

/// <summary>
/// The questions of the picture quiz, "Race 10", in track order: none needs reading, so they
/// work in every language. Count the spots, mix two colours, match a shadow, find the odd one
/// out, add up the apples; the right door's side changes from question to question.
/// </summary>
public static class PictureQuiz
{
    /// <summary>
    /// Ends in a slash because Load joins the picture's name straight onto it.
    /// </summary>
    public const string PictureFolder = "Images/Quiz/Pictures/";

    private const string Question = "Question";
    private const string Right = "Right";
    private const string Wrong = "Wrong";

    /// <summary>
    /// Static initialisers run in the order they are written, so these colours must stay above
    /// Questions; below it, the questions would be built with default colours.
    /// </summary>
    private static readonly Color Red = Color.FromBytes(230, 50, 50);
    private static readonly Color Yellow = Color.FromBytes(250, 210, 40);
    private static readonly Color Blue = Color.FromBytes(40, 110, 230);
    private static readonly Color White = Color.FromBytes(250, 250, 250);
    private static readonly Color Orange = Color.FromBytes(250, 140, 30);
    private static readonly Color Green = Color.FromBytes(60, 180, 70);
    private static readonly Color Purple = Color.FromBytes(150, 70, 200);
    private static readonly Color Pink = Color.FromBytes(250, 150, 190);
    private static readonly Color Brown = Color.FromBytes(140, 90, 50);
    private static readonly Color Black = Color.FromBytes(30, 30, 40);
    private static readonly Color LightBlue = Color.FromBytes(140, 200, 250);

    /// <summary>
    /// The wrong value must differ from the right one, or both doors show the same picture. In the
    /// first AddApples, 2 and 1 make 3 on the left door against 4 on the right.
    /// </summary>
    internal static IReadOnlyList<PictureQuestion> Questions { get; } =
    [
        CountSpots(3, Shape.Star, Yellow, wrong: 4, Answer.Left),
        MixColours(Red, Yellow, Orange, wrong: Purple, Answer.Right),
        MatchShadow(Shape.Star, Blue, wrong: Shape.Heart, Answer.Right),
        OddOneOut(Shape.Circle, odd: Shape.Triangle, Green, Answer.Left),
        AddApples(2, 1, wrong: 4, Answer.Left),
        CountSpots(5, Shape.Heart, Red, wrong: 3, Answer.Right),
        MixColours(Blue, Yellow, Green, wrong: Orange, Answer.Left),
        MatchShadow(Shape.Moon, Yellow, wrong: Shape.Circle, Answer.Left),
        OddOneOut(Shape.Square, odd: Shape.Star, Orange, Answer.Right),
        AddApples(3, 2, wrong: 4, Answer.Right),
        CountSpots(2, Shape.Diamond, Blue, wrong: 1, Answer.Left),
        MixColours(Red, Blue, Purple, wrong: Green, Answer.Right),
        MatchShadow(Shape.Cross, Red, wrong: Shape.Diamond, Answer.Right),
        OddOneOut(Shape.Heart, odd: Shape.Moon, Pink, Answer.Left),
        AddApples(1, 1, wrong: 3, Answer.Right),
        MixColours(Red, White, Pink, wrong: Brown, Answer.Left),
        CountSpots(6, Shape.Circle, Purple, wrong: 5, Answer.Right),
        MatchShadow(Shape.Triangle, Green, wrong: Shape.Square, Answer.Left),
    ];

    /// <summary>
    /// The quiz with its pictures, painted the first time it is asked for in a run and kept
    /// among the resources under <see cref="PictureFolder"/>; later visits reuse them.
    /// </summary>
    public static QuizData Create()
    {
        // Collects painters only; no picture is painted while this list is filled.
        var pictures = new List<(string, Action<PictureCanvas>)>(Questions.Count * 3);
        for (var i = 0; i < Questions.Count; i++)
        {
            pictures.Add((NameOf(i, Question), Questions[i].Question));
            pictures.Add((NameOf(i, Right), Questions[i].Right));
            pictures.Add((NameOf(i, Wrong), Questions[i].Wrong));
        }

        // Must run before the loads below, which look for these same names under the folder.
        QuizCards.PaintOnce(PictureFolder, pictures);
        var data = new QuizData();
        for (var i = 0; i < Questions.Count; i++)
        {
            var question = Questions[i];
            var right = Load(i, Right);
            var wrong = Load(i, Wrong);
            // The locals right and wrong mean correct and incorrect, while the fields left and
            // right are door sides. With Answer.Left the left door gets the correct picture and
            // the right door the wrong one.
            data.questions.Add(new QuizData.Quiz
            {
                question = Load(i, Question),
                answer = question.Answer,
                left = question.Answer == Answer.Left ? right : wrong,
                right = question.Answer == Answer.Right ? right : wrong,
            });
        }

        return data;
    }


    /// <summary>
    /// Numbers from 1, so index 0 with the part Right gives "1/Right". The name follows the
    /// position in Questions, so moving a question renames its pictures.
    /// </summary>
    private static string NameOf(int index, string part) => (index + 1) + "/" + part;

    /// <summary>
    /// The result may be null, and Create passes it on unchecked.
    /// </summary>
    private static Texture2D? Load(int index, string part) => Resources.Load<Texture2D>(PictureFolder + NameOf(index, part));
}
