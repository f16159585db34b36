using Engine.Core;
using Game.Obstacles;

namespace Game.Modes.Quiz;

/// <summary>
/// The question gate of a quiz map piece: two doors, each with a picture, and the question's
/// picture above them (or, in the sound quiz, a floor button playing the question's sound). The
/// door of the right picture lets the player through and fades its picture; the other kills.
/// </summary>
public sealed class QuizGameModeHelper : Behaviour
{
    public QuizPicture? answerLeft;

    public QuizPicture? answerRight;

    public QuizPicture? question;

    public Door? leftDoor;

    public Door? rightDoor;

    public QuestionButtonController? questionButtonController;

    public QuizData.Quiz? currentQuiz;

    /// <summary>
    /// Shows <paramref name="quiz"/>'s pictures. A gate the player has passed already
    /// (<paramref name="isCompleted"/>) only hides its right picture, leaving both doors
    /// harmless; otherwise the right door becomes the answer and the other the trap.
    /// </summary>
    public void Init(QuizData.Quiz quiz, bool isCompleted)
    {
        currentQuiz = quiz;
        Show(answerLeft, quiz.left);
        Show(answerRight, quiz.right);
        Show(question, quiz.question);
        var answerPicture = quiz.answer == QuizData.Answer.Left ? answerLeft : answerRight;
        if (isCompleted)
        {
            answerPicture?.panel?.GameObject.SetActive(false);
            return;
        }

        var (answerDoor, trapDoor) = quiz.answer == QuizData.Answer.Left ? (leftDoor, rightDoor) : (rightDoor, leftDoor);
        if (answerPicture?.panel is { } sign)
        {
            answerDoor?.InitAnswer(sign);
        }
        else
        {
            Log.Error("The question gate \"" + GameObject.Name + "\" has no sign on its answer door.");
        }

        trapDoor?.InitTrap();
        questionButtonController?.Init(quiz.sound);
    }

    private static void Show(QuizPicture? picture, Engine.Rendering.Texture? texture)
    {
        if (picture is not null)
        {
            picture.Picture = texture;
        }
    }
}
