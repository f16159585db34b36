/*
 * Checks how AutoQuizDatabase turns sounds and a pool of wrong pictures into left-or-right
 * questions. Database builds the input in memory, with a separate texture for every picture, so
 * that a picture can be traced back to its entry by identity. The tests either build a chosen
 * number of batches with Build or take the default quiz from GetQuizData, and compare the outcome
 * by position in the lists.
 */
using Engine.Audio;
using Engine.Rendering;
using Game.Modes.Quiz;
using Game.Tests.Support;
using Answer = Game.Modes.Quiz.QuizData.Answer;

namespace Game.Tests.Quiz;

/// <summary>The sound quiz's questions drawn from a seed: a question per sound, a wrong picture beside each, the same seed the same questions.</summary>
public sealed class AutoQuizDatabaseTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private static AutoQuizDatabase Database(int sounds, int wrongPictures)
    {
        var database = new AutoQuizDatabase();
        for (var i = 0; i < sounds; i++)
        {
            database.quizList.Add(new AutoQuizDatabase.SoundQuiz { sprite = new Texture2D(1, 1), sound = new AudioClip("sound " + i, new float[441]) });
        }

        for (var i = 0; i < wrongPictures; i++)
        {
            database.unused.Add(new Texture2D(1, 1));
        }

        return database;
    }

    /// <summary>
    /// The wrong picture hangs on the side opposite to the answer: for an answer of Left it is the
    /// one on the right.
    /// </summary>
    private static Texture? WrongPicture(QuizData.Quiz quiz) => quiz.PictureOn(quiz.answer == Answer.Left ? Answer.Right : Answer.Left);

    /// <summary>
    /// Writes each question as side, sound index and wrong picture index. "Left:2/0" means that the
    /// third sound's picture is on the left and the first picture of the pool on the right. Two
    /// quizzes thus compare as plain strings, order included.
    /// </summary>
    private static string Describe(IEnumerable<QuizData.Quiz> questions, AutoQuizDatabase database) => string.Join(
        " ",
        questions.Select(quiz => quiz.answer + ":" + database.quizList.FindIndex(entry => entry.sprite == quiz.PictureOn(quiz.answer)) + "/" + database.unused.IndexOf(WrongPicture(quiz)!)));

    [Fact]
    public void Five_sounds_and_three_wrong_pictures_ask_twenty_questions_each_batch_taking_the_wrong_pictures_in_a_shuffled_order_1_2_3_1_2()
    {
        var database = Database(5, 3);

        // The seed is 2024 and the second argument the number of batches: 4 batches of 5 sounds
        // make the 20 questions.
        var questions = ((QuizData)database.Build(2024, 4)).questions;

        Assert.Equal(20, questions.Count);
        for (var batch = 0; batch < 4; batch++)
        {
            var asked = questions.GetRange(batch * 5, 5);
            // The right picture tells which sound a question asks about; in sound order the wrong pictures go round the shuffled pool.
            var bySound = asked.OrderBy(quiz => database.quizList.FindIndex(entry => entry.sprite == quiz.PictureOn(quiz.answer))).ToList();
            // Sorted by sound, a batch must match the database's list exactly, so no sound is
            // missing or asked twice within it.
            Assert.Equal(database.quizList.Select(entry => entry.sound), bySound.Select(quiz => quiz.sound!.clip));
            var wrong = bySound.Select(WrongPicture).ToList();
            // Three different pictures among the first three mean the whole pool was used before
            // any came back. The fourth and fifth sounds then take the first and second picture
            // again.
            Assert.Equal(3, wrong.Take(3).Distinct().Count());
            Assert.Same(wrong[0], wrong[3]);
            Assert.Same(wrong[1], wrong[4]);
            Assert.All(asked, quiz =>
            {
                Assert.Null(quiz.question);
                Assert.Equal(1f, quiz.sound!.volume);
                Assert.Equal(System.Numerics.Vector2.One, quiz.sound.pitchRange);
                Assert.Contains(WrongPicture(quiz)!, database.unused);
            });
        }
    }

    [Fact]
    public void With_no_wrong_pictures_there_are_no_questions_at_all()
    {
        // A question needs a wrong picture for its second door, so an empty pool gives an empty
        // quiz and not an exception, even with five sounds.
        Assert.Equal(0, Database(5, 0).Build(7, 4).Count);
    }

    [Fact]
    public void The_same_seed_asks_the_same_questions_in_the_same_order_with_the_same_door_sides()
    {
        var database = Database(10, 6);

        var first = Describe(database.GetQuizData(31337), database);
        var again = Describe(database.GetQuizData(31337), database);
        // A single other seed could happen to give the same order. Over eight seeds it is enough
        // that one differs and that both sides turn up somewhere.
        var batches = Enumerable.Range(1, 8).Select(seed => Describe(database.GetQuizData(seed), database)).ToList();

        Assert.Equal(first, again);
        Assert.True(batches.Distinct().Count() > 1, "Other seeds should ask in other orders: " + string.Join(" | ", batches));
        Assert.True(batches.Any(batch => batch.Contains("Left", StringComparison.Ordinal)) && batches.Any(batch => batch.Contains("Right", StringComparison.Ordinal)), "Both door sides should come up.");
    }
}
