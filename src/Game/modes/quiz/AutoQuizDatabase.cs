using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Obstacles;
using Game.UI;

namespace Game.Modes.Quiz;

/// <summary>
/// Sound questions drawn from a seed: each entry's sound asks for its own picture, set beside one
/// of the wrong pictures on a door side drawn at random. The same seed gives the same batch.
/// </summary>
public sealed class AutoQuizDatabase : IAutoQuizQuestions
{
    public List<SoundQuiz> quizList = [];

    /// <summary>The pool of wrong pictures.</summary>
    public List<Texture> unused = [];

    /// <summary>
    /// One batch: a question per entry (none when there are no wrong pictures), the wrong
    /// pictures taken in a shuffled order and used again from the start when they run out, the
    /// questions shuffled. Seeds the engine's random numbers with <paramref name="seed"/> and
    /// afterwards with the clock, so later draws do not repeat.
    /// </summary>
    public List<QuizData.Quiz> GetQuizData(int seed)
    {
        var random = Runtime.Current.Random;
        random.Reseed(seed);
        var wrong = new List<Texture>(unused);
        Shuffle(wrong, random);
        var batch = new List<QuizData.Quiz>(quizList.Count);
        var w = 0;
        for (var i = 0; i < quizList.Count; i++)
        {
            if (wrong.Count == 0)
            {
                continue;
            }

            var entry = quizList[i];
            var quiz = new QuizData.Quiz
            {
                sound = entry.sound is null ? null : new SimpleSound(entry.sound),
            };
            if (random.Range(0, 2) == 1)
            {
                quiz.answer = QuizData.Answer.Right;
                quiz.right = entry.sprite;
                quiz.left = wrong[w];
            }
            else
            {
                quiz.answer = QuizData.Answer.Left;
                quiz.left = entry.sprite;
                quiz.right = wrong[w];
            }

            w = (w + 1) % wrong.Count;
            batch.Add(quiz);
        }

        Shuffle(batch, random);
        random.Reseed(unchecked((int)DateTime.Now.Ticks));
        return batch;
    }

    public IQuizQuestions Build(int seed, int batchCount)
    {
        var data = new QuizData();
        for (var i = 0; i < batchCount; i++)
        {
            data.questions.AddRange(GetQuizData(unchecked(seed + i)));
        }

        return data;
    }

    private static void Shuffle<T>(List<T> list, GameRandomSource random)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var k = random.Range(0, i + 1);
            (list[i], list[k]) = (list[k], list[i]);
        }
    }

    /// <summary>A sound and the picture it belongs to.</summary>
    public sealed class SoundQuiz
    {
        public Texture? sprite;

        public AudioClip? sound;
    }
}
