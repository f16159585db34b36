using Engine.Core;
using Engine.Rendering;
using Game.Obstacles;
using Game.UI;

namespace Game.Modes.Quiz;

/// <summary>A quiz race's questions in track order: one question gate per map piece.</summary>
public sealed class QuizData : IQuizQuestions
{
    public List<Quiz> questions = [];

    /// <summary>Which door holds the right picture.</summary>
    public enum Answer
    {
        Left = 0,
        Right = 1,
    }

    public int Count => questions.Count;

    /// <summary>Sets the piece's question gate up; a piece without one is logged and left as it is.</summary>
    public void SetUpPiece(GameObject piece, int index, bool isCompleted)
    {
        if (piece.GetComponent<QuizGameModeHelper>() is not { } gate)
        {
            Log.Error("The quiz piece \"" + piece.Name + "\" has no question gate.");
            return;
        }

        gate.Init(questions[index], isCompleted);
    }

    /// <summary>One question: the picture above the doors (may be empty), the right door's side, the doors' pictures and the sound it asks about.</summary>
    public sealed class Quiz
    {
        public Texture? question;

        public Answer answer;

        public Texture? left;

        public Texture? right;

        public SimpleSound? sound;

        /// <summary>The picture on the side of <paramref name="side"/>.</summary>
        public Texture? PictureOn(Answer side) => side == Answer.Left ? left : right;
    }
}
