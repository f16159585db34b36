/*
 * Plays a two-stage race on the test track and checks what RegularGameModeHelper does when a stage
 * starts, passes its ad checkpoint and ends. The track tests open the game, move the player into
 * triggers with Feet and Teleport where needed, then read the shared profile, the recorded ads and
 * events, or the bot lists caught by the recorder. The last two tests build bare stages without
 * the track and drive them directly. xUnit makes a new instance for each test, so the game and the
 * recorder start anew and end in Dispose.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Game.Modes;
using Game.Monetisation;

namespace Game.Tests.Modes;

/// <summary>The rules of a parkour stage: what its start, its ad checkpoint and its end do, on the test track.</summary>
public sealed class RegularModeTests : IDisposable
{
    private readonly RaceTestGame game = new();
    /// <summary>
    /// Built before a test body runs, so it is already listening when Open starts the first stage
    /// and the bots get their list.
    /// </summary>
    private readonly CheckpointRecorder checkpoints = new();

    public void Dispose()
    {
        checkpoints.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// Stages count from 1 and pieces from 0, hence the minus one. Stage 2 with z 15 gives 22 + 15
    /// = 37, on the centre line of the floor.
    /// </summary>
    private static Vector3 Feet(int stage, float z) => new(0f, 0f, TestTrack.PieceStart(stage - 1) + z);

    [Fact]
    public void A_stage_start_reports_the_stage_sends_the_bots_onto_it_and_the_next_and_arms_its_hazards()
    {
        var track = game.Open();

        Assert.Equal(["stage_start_parkour_lite with parameters: {\"stage_number\":1}"], game.Events);
        var stages = Assert.Single(checkpoints.Lists);
        Assert.Equal(2, stages.Count);
        Assert.Same(track.Plate(1).GameObject, stages[0]!.area);
        Assert.Same(track.Plate(2).GameObject, stages[1]!.area);
        Assert.Equal(track.Pieces[0].botController!.points, stages[0]!.points);
        // The bots get a list of their own with the same points, so adding to or clearing it
        // leaves the piece's waypoints alone.
        Assert.NotSame(track.Pieces[0].botController!.points, stages[0]!.points);
        // The track links its waypoints by id only; here the id has been resolved to the point
        // itself.
        Assert.Equal(["exit"], stages[0]!.points[0].nextPoints.ConvertAll(point => point.id));
        Assert.True(track.FallVolume(1).GameObject.ActiveSelf);
        Assert.True(track.Sparks[0].spawnCoroutine is { IsRunning: true });
        Assert.Null(track.Sparks[1].spawnCoroutine);
    }

    [Fact]
    public void On_the_last_stage_the_bots_get_no_next_stage()
    {
        game.Open(savedStage: 2);

        var stages = Assert.Single(checkpoints.Lists);
        Assert.NotNull(stages[0]);
        // The missing stage is a null entry and not a shorter list, so a reader of the list has to
        // check for it.
        Assert.Null(stages[1]);
    }

    [Fact]
    public void A_stage_end_counts_the_checkpoint_forgives_the_deaths_and_switches_the_stage_off()
    {
        var track = game.Open();
        // Set after opening, so the zero read below has to come from the stage end.
        Preferences.SetInt(GameCanvas.DeathCountKey, 2);

        game.Teleport(Feet(1, TestTrack.EndZ));

        Assert.Equal(1, RaceTestGame.Profile.completedCheckpoints);
        // Reading the file shows that the profile was saved, not just changed in memory. The match
        // includes the space after the colon, so it depends on the JSON layout.
        Assert.Contains("\"completedCheckpoints\": 1", File.ReadAllText(Path.Combine(Application.PersistentDataPath, "PlayerData.json")));
        Assert.Equal(0, Preferences.GetInt(GameCanvas.DeathCountKey));
        Assert.False(track.FallVolume(1).GameObject.ActiveSelf);
        Assert.False(track.Sparks[0].spawnCoroutine!.IsRunning);
    }

    [Fact]
    public void The_last_stage_neither_prepares_an_ad_nor_counts_a_checkpoint()
    {
        var track = game.Open(savedStage: 2);

        game.Teleport(Feet(2, TestTrack.AdCheckpointZ));
        Assert.False(track.Stages[1].willShowAd);
        game.Teleport(Feet(2, TestTrack.EndZ));

        Assert.Equal(0, RaceTestGame.Profile.completedCheckpoints);
        Assert.Empty(game.Ads.Shown);
    }

    /// <summary>
    /// The ad waits for the later of two moments. With 5 s between the triggers the two seconds are
    /// long over and 0.5 s remains after the end; with 1 s between them, 2 - 1 = 1 s remains.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void The_checkpoint_ad_shows_two_seconds_after_the_ad_checkpoint_and_half_a_second_after_the_end_at_the_earliest(float secondsToEnd, float adAfterEnd)
    {
        var track = game.Open();
        game.Teleport(Feet(1, TestTrack.AdCheckpointZ));
        Assert.True(track.Stages[0].willShowAd);
        Assert.True(AdsController.Instance.isOrdered);

        game.StepSeconds(secondsToEnd);
        Assert.Empty(game.Ads.Shown);
        // The position is set directly and the game stepped from here, so that endedAt is read in
        // the first frame that sees the end trigger toggled.
        track.Player.Rigidbody.Transform.Position = Feet(1, TestTrack.EndZ);
        Assert.True(game.Host.StepUntil(() => track.End(1).isToggled, 10));
        var endedAt = Time.CurrentTime;
        Assert.False(track.Stages[0].willShowAd);

        Assert.True(game.Host.StepUntil(() => game.Ads.Shown.Count > 0, 300));
        Assert.Equal(["interstitial " + RegularGameModeHelper.CheckpointAdPlacement], game.Ads.Shown);
        // The triggers fire in the physics step, a little before the frame the test sees them in.
        Assert.Equal(adAfterEnd, Time.CurrentTime - endedAt, 0.1f);
    }

    /// <summary>
    /// The profile holds the count before this checkpoint: 6 makes it the seventh, which asks, and
    /// 7 the eighth, which does not.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(29, true)]
    public void The_ad_checkpoint_of_the_seventh_thirtieth_or_sixtieth_checkpoint_asks_for_a_rating(int completedBefore, bool asks)
    {
        RaceTestGame.Profile.completedCheckpoints = completedBefore;
        game.Open();

        game.Teleport(Feet(1, TestTrack.AdCheckpointZ));

        Assert.Equal(asks, RaceTestGame.Profile.isNeedToRateApp);
    }

    [Theory]
    [InlineData("Race 13", true)]
    [InlineData(RaceTestGame.FirstRace, false)]
    public void Finishing_the_quiz_race_draws_new_questions_for_the_next_visit(string race, bool drawsNew)
    {
        // From zero, a draw shows up as any other seed. Opening at stage 2, the last, lets one end
        // trigger finish the race.
        RaceTestGame.Profile.soundQuizSeed = 0;
        game.Open(race, savedStage: 2);

        game.Teleport(Feet(2, TestTrack.EndZ));

        Assert.Equal(drawsNew, RaceTestGame.Profile.soundQuizSeed != 0);
    }

    private static List<RegularGameModeHelper> Chain(int length)
    {
        var chain = new List<RegularGameModeHelper>();
        for (var i = 0; i < length; i++)
        {
            var stage = new GameObject("Stage " + (i + 1)).AddComponent<RegularGameModeHelper>();
            stage.previousCheckpoint = i > 0 ? chain[i - 1] : null;
            if (i > 0)
            {
                chain[i - 1].nextCheckpoint = stage;
            }

            chain.Add(stage);
        }

        return chain;
    }

    /// <summary>
    /// Each character is one stage, and the stage at index 4 starts. Next 3 and previous 1 wake
    /// indexes 3 to 7, while 9 and 9 stop at the ends of the chain. Next 0 leaves the stages before
    /// it asleep too, just as switching isOccludeNext off does.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 1, "...+++++")]
    [InlineData(true, 2, 3, ".++++++.")]
    [InlineData(true, 9, 9, "++++++++")]
    [InlineData(true, 0, 2, "....+...")]
    [InlineData(false, 3, 1, "....+...")]
    public void A_stage_start_wakes_as_many_stages_after_and_before_it_as_it_is_set_to(bool occludes, int next, int previous, string activeAfter)
    {
        var chain = Chain(8);
        foreach (var stage in chain)
        {
            stage.GameObject.SetActive(false);
        }

        var current = chain[4];
        current.GameObject.SetActive(true);
        current.isOccludeNext = occludes;
        current.activeNext = next;
        current.activePrevious = previous;

        current.OnActivate();

        Assert.Equal(activeAfter, string.Concat(chain.Select(stage => stage.GameObject.ActiveSelf ? '+' : '.')));
    }

    [Fact]
    public void An_open_world_stage_sends_the_bots_onto_itself_alone_when_it_starts_and_when_relaunched()
    {
        var stage = new GameObject("Open world");
        var helper = stage.AddComponent<RegularGameModeHelper>();
        helper.isAutoGame = true;
        // The first step starts the stage, so isAutoGame has to be set before it. That start sends
        // the first list and RelaunchBots the second; the area in each is null because the stage
        // has no spawnArea.
        game.Host.Step();

        helper.RelaunchBots();

        Assert.Equal(2, checkpoints.Lists.Count);
        Assert.All(checkpoints.Lists, stages => Assert.Equal([null], stages.ConvertAll(stage => stage?.area)));
    }
}
