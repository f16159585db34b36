/*
 * Runs the picture quiz race and the sound quiz race through RaceGame, once with the autoplay and
 * otherwise with a resumed stage or direct key input. Each map piece carries one gate, whose
 * current question decides which of its two doors is the answer and which the trap. The helpers at
 * the end derive sign and doors from that question, so the tests hold for either side. A test
 * waits for the pilot or the player before it looks at the gates, because the race must have been
 * generated by then.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Game.Content.Races.Quiz;
using Game.Modes;
using Game.Modes.Autoplay;
using Game.Modes.Quiz;
using Game.Persistence;
using Game.Tests.Races;
using Answer = Game.Modes.Quiz.QuizData.Answer;

namespace Game.Tests.Quiz;

/// <summary>The two quiz races generated and played headless, as the app's --autoplay plays them.</summary>
public sealed class QuizRaceTests
{
    /// <summary>
    /// Upper limit for a whole race, so that a run that gets stuck ends as a failed test.
    /// </summary>
    private const int FrameBudget = 20000;

    /// <summary>Running and falling fast, a body covers well under this in a frame; a teleport would not.</summary>
    private const float LongestHonestFrameStep = 0.6f;

    /// <summary>
    /// The gates come in the order of the map pieces, so index i belongs to stage i + 1. A piece
    /// without a helper would put a null into the list.
    /// </summary>
    private static List<QuizGameModeHelper> Gates() => RaceGame.Race.MapPieces.ConvertAll(piece => piece.GetComponent<QuizGameModeHelper>()!);

    [Theory]
    [InlineData(RaceTenScene.Name, "quiz", 1)]
    [InlineData(RaceTenScene.Name, "quiz", 7)]
    [InlineData(RaceThirteenScene.Name, "quiz2_ai", 1)]
    public void The_autoplay_reads_each_question_and_runs_through_the_right_door_to_the_win_without_a_single_loss(string race, string mode, int seed)
    {
        using var game = new RaceGame(race, seed, FrameBudget);
        Assert.True(game.StepUntil(() => game.Autoplay.Pilot is not null, 300));
        var stages = RaceGame.Race.MapPieces.Count;
        // Read before the race is played, because the win is expected to change it.
        var quizSeed = DataStorage.Instance.PlayerData.soundQuizSeed;

        game.PlayOut();

        Assert.Equal(AutoplayOutcome.Won, game.Autoplay.Outcome);
        Assert.Equal(1, game.PlayersPlaced);
        // A stage may be reported more than once; without the repeats the numbers must run from 1
        // to the last with none left out or out of order.
        Assert.Equal(Enumerable.Range(1, stages), game.StagesStarted.Distinct());
        Assert.Equal("completed_" + mode, game.Events[^1]);
        Assert.False(Preferences.HasKey(race + RacePrefsSet.RaceLevelKeySuffix), "The win should forget the saved stage.");
        Assert.True(game.LongestFrameStep < LongestHonestFrameStep, "The player's body jumped " + game.LongestFrameStep + " m in one frame.");
        var gates = Gates();
        // Both doors are checked: a run that touched the trap as well as the right door would
        // otherwise pass.
        Assert.All(gates, gate => Assert.True(AnswerDoor(gate).isTriggered && !TrapDoor(gate).isTriggered, gate.GameObject.Name + " was passed by the wrong door"));
        if (race == RaceThirteenScene.Name)
        {
            Assert.Equal(40, stages);
            // A stamp of zero or more shows that the button was stepped on, so the autoplay did
            // not just pick the door without hearing the question.
            Assert.All(gates, gate => Assert.True(gate.questionButtonController!.timeStamp >= 0f, gate.GameObject.Name + "'s sound was never played"));
            // The sound race draws its questions from a stored seed. It must be set during the
            // race and be another one after the win, so that the next race asks anew.
            Assert.NotEqual(0, quizSeed);
            Assert.NotEqual(quizSeed, DataStorage.Instance.PlayerData.soundQuizSeed);
        }
        else
        {
            Assert.Equal(PictureQuiz.Questions.Count, stages);
            // The picture race has fixed questions and leaves the sound quiz's seed at 0.
            Assert.Equal(0, DataStorage.Instance.PlayerData.soundQuizSeed);
        }
    }

    [Theory]
    [InlineData(RaceTenScene.Name)]
    [InlineData(RaceThirteenScene.Name)]
    public void Resumed_at_stage_4_the_gates_already_passed_come_up_open_with_their_right_picture_gone_and_the_rest_armed(string race)
    {
        const int saved = 4;
        using var game = new RaceGame(race, savedStage: saved, autoplay: false);
        // Without autoplay there is no pilot to wait for; the player's presence marks the race as
        // ready.
        Assert.True(game.StepUntil(() => game.Player is not null, 300));

        var gates = Gates();
        for (var i = 0; i < gates.Count; i++)
        {
            var gate = gates[i];
            var quiz = gate.currentQuiz!;
            var (answerSign, otherSign) = quiz.answer == Answer.Left ? (gate.answerLeft!, gate.answerRight!) : (gate.answerRight!, gate.answerLeft!);
            if (race == RaceTenScene.Name)
            {
                // The hand-made questions come in their own order, one gate each.
                Assert.Equal(PictureQuiz.Questions[i].Answer, quiz.answer);
                // Picture folders are numbered from 1 and gates from 0, so the gate at index 0
                // shows the picture from folder 1.
                Assert.Same(Resources.Load<Texture2D>(PictureQuiz.PictureFolder + (i + 1) + "/Question"), gate.question!.Picture);
            }

            Assert.Same(quiz.left, gate.answerLeft!.Picture);
            Assert.Same(quiz.right, gate.answerRight!.Picture);
            // The wrong picture stays up at passed and coming gates alike; only the right one
            // disappears.
            Assert.True(otherSign.panel!.GameObject.ActiveSelf);
            // With stage 4 saved, indexes 0 to 2 are the passed gates 1 to 3, and index 3 is the
            // gate the player now faces.
            if (i + 1 < saved)
            {
                Assert.False(answerSign.panel!.GameObject.ActiveSelf, "passed gate " + (i + 1) + " should have its right picture gone");
                // Neither door may be initialised, the former trap included, so walking back
                // through a passed gate has no effect.
                Assert.False(gate.leftDoor!.isInitialized || gate.rightDoor!.isInitialized, "passed gate " + (i + 1) + " should be harmless");
            }
            else
            {
                Assert.True(answerSign.panel!.GameObject.ActiveSelf);
                // The door must hold the very panel of its own sign, since that is the picture
                // that fades when the door is passed.
                Assert.True(AnswerDoor(gate) is { isInitialized: true, isTrap: false } && ReferenceEquals(AnswerDoor(gate).canvasGroup, answerSign.panel));
                Assert.True(TrapDoor(gate) is { isInitialized: true, isTrap: true }, "gate " + (i + 1) + " should have its trap armed");
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Running_at_the_first_gate_the_wrong_door_kills_and_the_race_starts_again_and_the_right_door_lets_through_with_its_picture_fading(bool wrongDoor)
    {
        using var game = new RaceGame(RaceTenScene.Name, autoplay: false);
        Assert.True(game.StepUntil(() => game.Player is not null, 300));
        var gate = Gates()[0];
        var door = wrongDoor ? TrapDoor(gate) : AnswerDoor(gate);
        var player = game.Player!;
        // Three units in front of the door and level with it, so that holding W leads straight
        // into it.
        player.Transform.Position = door.Transform.Position - new System.Numerics.Vector3(0f, 0f, 3f);
        player.Rigidbody.Velocity = System.Numerics.Vector3.Zero;
        // A condition that is never met turns StepUntil into a plain wait of 30 frames; its false
        // result is expected and ignored.
        game.StepUntil(() => false, 30);

        game.Host.Input.Hold(Engine.Input.Key.W);
        Assert.True(game.StepUntil(() => door.isTriggered, 180), "the player never reached the door");
        // W stays held for another 60 frames, which gives the death time to take effect or carries
        // the player clear of the right door.
        game.StepUntil(() => false, 60);
        game.Host.Input.Release(Engine.Input.Key.W);

        Assert.Equal(wrongDoor, player.IsDead);
        if (wrongDoor)
        {
            // The first placement was the start of the race, so a count of 2 means that the player
            // was put back after dying.
            Assert.True(game.StepUntil(() => game.PlayersPlaced == 2, 600), "after the trap the race should place the player again");
            Assert.Equal(1, RaceGame.Race.CurrentRaceLevel);
        }
        else
        {
            Assert.True(player.Rigidbody.Position.Z > door.Transform.Position.Z + 1f, "the player should be through the door");
            Assert.Equal(0f, AnswerSign(gate).panel!.Alpha);
            Assert.False(TrapDoor(gate).isTriggered);
        }
    }

    private static QuizPicture AnswerSign(QuizGameModeHelper gate) => gate.currentQuiz!.answer == Answer.Left ? gate.answerLeft! : gate.answerRight!;

    private static Game.Obstacles.Door AnswerDoor(QuizGameModeHelper gate) => gate.currentQuiz!.answer == Answer.Left ? gate.leftDoor! : gate.rightDoor!;

    /// <summary>
    /// The mirror image of AnswerDoor: with the answer on the left, the trap is the right door.
    /// </summary>
    private static Game.Obstacles.Door TrapDoor(QuizGameModeHelper gate) => gate.currentQuiz!.answer == Answer.Left ? gate.rightDoor! : gate.leftDoor!;
}
