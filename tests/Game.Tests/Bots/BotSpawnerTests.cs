/*
 * Drives the bot spawner through a scene's start and its timed top-ups. Each test sets the
 * spawner's options, hands it stages with StartStage, which raises OnCheckpoint on the event bus,
 * and then calls OnInitialize; stepping the host runs the top-up clock from there. The spawner
 * lists its present bots in botInstances, while BotCourse records those announced as leaving.
 * Stages must be handed over before OnInitialize for bots to appear at the start.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using EventBusSystem;
using Game.Bots;
using Game.Modes;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Bots;

/// <summary>The scene's bot spawner: bots at scene start, the top-up every seven seconds and the limit.</summary>
public sealed class BotSpawnerTests : IDisposable
{
    private static readonly Vector3 FirstArea = new(0f, 1f, 0f);
    private static readonly Vector3 SecondArea = new(0f, 1f, 30f);

    private readonly BotCourse course = new();
    private readonly AdvancedBotsController spawner;

    public BotSpawnerTests()
    {
        // The spawner has to exist before a test raises OnCheckpoint, since the event reaches only
        // handlers already subscribed.
        spawner = new GameObject("Bots").AddComponent<AdvancedBotsController>();
        spawner.botPrefab = course.BotTemplate;
    }

    public void Dispose() => course.Dispose();

    /// <summary>A stage whose bots stand still: its graph is one point without followers.</summary>
    private static CheckpointData Stage(Vector3 areaCentre, bool withPoints = true)
    {
        // The area is 2 high and centred at y = 1, so its top, where feet are expected, is at y =
        // 2. Its sides of 8 reach 4 from the middle, which leaves a metre of edge outside the
        // three metres the tests allow. Without points, a bot has nowhere to stand and leaves at
        // once.
        var area = new GameObject("Spawn area");
        area.Transform.Position = areaCentre;
        area.Transform.LocalScale = new Vector3(8f, 2f, 8f);
        var points = withPoints ? BotCourse.Graph("Graph", BotCourse.Point("stand", areaCentre)).GetProperPoints() : [];
        return new CheckpointData { area = area, points = points };
    }

    private static void StartStage(List<CheckpointData?> stages) =>
        EventBus.RaiseEvent<IRegularGameModeHandler>(handler => handler.OnCheckpoint(stages));

    private List<Vector3> BotPositions() => spawner.botInstances.ConvertAll(bot => bot.Transform.Position);

    [Fact]
    public void At_scene_start_one_bot_appears_on_the_top_of_each_stages_area_within_three_metres_of_its_middle()
    {
        StartStage([Stage(FirstArea), Stage(SecondArea)]);
        using var log = new LogCapture("[Bots]");

        spawner.OnInitialize();

        Assert.Equal(2, spawner.botInstances.Count);
        var positions = BotPositions();
        foreach (var (feet, centre) in positions.Zip(new[] { FirstArea, SecondArea }))
        {
            Assert.Equal(centre.Y + 1f, feet.Y);
            Assert.InRange(feet.X, centre.X - 3f, centre.X + 3f);
            Assert.InRange(feet.Z, centre.Z - 3f, centre.Z + 3f);
        }

        // One line is logged for each stage, and the number in it is the count of bots added
        // there, not the stage's index.
        Assert.Equal(new[] { "[Bots] Adding bots on 1", "[Bots] Adding bots on 1" }, log.Lines.Select(line => line.Message));
        Assert.All(log.Lines, line => Assert.Equal(LogLevel.Warning, line.Level));
        Assert.All(spawner.botInstances, bot => Assert.Equal(Quaternion.Identity, bot.Transform.Rotation));
    }

    [Fact]
    public void Top_ups_every_seven_seconds_stop_at_the_limit_and_fill_the_place_of_a_bot_that_died()
    {
        StartStage([Stage(FirstArea), Stage(SecondArea)]);
        spawner.OnInitialize();
        Assert.Equal(2, spawner.botInstances.Count);

        // Top-ups fall at 7, 14, 21 and 28 seconds, and the checks sit just around them. At 6.9 s
        // there are still 2 bots; at 7.1 s one more per stage makes 4; at 14.1 s only one of the
        // two fits under the limit of 5; at 21.1 s nothing is added.
        course.Host.StepSeconds(6.9f);
        Assert.Equal(2, spawner.botInstances.Count);
        course.Host.StepSeconds(0.2f);
        Assert.Equal(4, spawner.botInstances.Count);
        course.Host.StepSeconds(7f);
        Assert.Equal(5, spawner.botInstances.Count);
        course.Host.StepSeconds(7f);
        Assert.Equal(5, spawner.botInstances.Count);

        var dying = spawner.botInstances[0];
        dying.GetComponent<AdvancedBot>()!.OnDeath();
        // The bot dies at 21.1 s and has left the list by 23.7 s, before the next top-up is due.
        course.Host.StepSeconds(2.6f);
        Assert.False(dying.ActiveSelf);
        Assert.Equal(4, spawner.botInstances.Count);
        Assert.DoesNotContain(dying, spawner.botInstances);

        // This brings the clock to 28.1 s, just past the top-up that fills the free place. The bot
        // that died is the one handed out again, so its object must be switched off on leaving,
        // not destroyed.
        course.Host.StepSeconds(7f - 2.6f);
        Assert.Equal(5, spawner.botInstances.Count);
        Assert.Contains(dying, spawner.botInstances);
        Assert.All(spawner.botInstances, bot => Assert.True(bot.ActiveSelf && !bot.IsDestroyed));
    }

    [Fact]
    public void A_bot_that_left_is_handed_out_again_started_over_with_fresh_lives_wearing_one_look()
    {
        var stage = Stage(FirstArea);
        StartStage([stage]);
        spawner.isForceSpawn = true;
        spawner.forceSpawnCount = 1;
        spawner.OnInitialize();
        var bot = Assert.Single(spawner.botInstances);
        var runner = bot.GetComponent<AdvancedBot>()!;
        // The count starts at 1 because the spawner has already initialized the bot once. Reaching
        // checkpointsMaxCount makes the bot leave in the next frame.
        for (var i = 1; i < runner.checkpointsMaxCount; i++)
        {
            runner.Initialize(stage.points, false);
        }

        course.Host.Step();
        Assert.Empty(spawner.botInstances);
        Assert.False(bot.ActiveSelf);

        course.Host.StepSeconds(spawner.delay);
        Assert.Same(bot, Assert.Single(spawner.botInstances));
        Assert.True(bot.ActiveSelf);
        // The count is back at 1, that of a single Initialize, so the earlier rounds were not
        // carried over into the bot's new life.
        Assert.Equal(1, runner.checkpointsCount);
        Assert.True(runner.botCollider!.Enabled);
        var worn = new List<Transform>();
        for (var i = 0; i < bot.Transform.ChildCount; i++)
        {
            // Only active children count as worn, so a look left switched off under the bot would
            // not fail the check.
            if (bot.Transform.GetChild(i).GameObject.ActiveSelf)
            {
                worn.Add(bot.Transform.GetChild(i));
            }
        }

        Assert.Equal(bot.Name, Assert.Single(worn).Name);
        Assert.Same(worn[0].GameObject.GetComponent<Engine.Animation.Animator>(), runner.animator);
    }

    [Fact]
    public void Only_the_current_stage_cuts_the_handed_list_in_place_and_spawns_by_top_ups_alone()
    {
        spawner.isOnlyCurrentCheckpoint = true;
        List<CheckpointData?> stages = [Stage(FirstArea), Stage(SecondArea)];
        StartStage(stages);

        spawner.OnInitialize();

        // The spawner keeps the caller's own list and shortens it, so the second stage is gone for
        // whoever else holds that list.
        Assert.Same(stages, spawner.currentCheckpoints);
        Assert.Single(stages);
        Assert.Empty(spawner.botInstances);
        course.Host.StepSeconds(7.1f);
        var feet = Assert.Single(BotPositions());
        // The second area lies 30 further along Z, so this range also shows which stage was used.
        Assert.InRange(feet.Z, FirstArea.Z - 3f, FirstArea.Z + 3f);
    }

    [Fact]
    public void Nothing_spawns_before_a_stage_has_been_handed_over()
    {
        spawner.OnInitialize();
        // Fifteen seconds cover two top-ups, at 7 and 14.
        course.Host.StepSeconds(15f);

        Assert.Empty(spawner.botInstances);
    }

    [Fact]
    public void A_forced_crowd_respects_the_limit_and_fills_a_custom_rectangle_moved_by_its_offset()
    {
        spawner.isForceSpawn = true;
        spawner.isCustomSpawnArea = true;
        spawner.customSpawnAreaSize = new Vector2(1f, 2f);
        spawner.customSpawnAreaOffset = new Vector2(10f, -5f);
        StartStage([Stage(FirstArea), Stage(SecondArea)]);

        spawner.OnInitialize();

        Assert.Equal(5, spawner.botInstances.Count);
        Assert.All(BotPositions(), feet =>
        {
            // The custom size counts to each side of the shifted middle: 10 plus or minus 1 on X,
            // and -5 plus or minus 2 on Z. The height still comes from the area's top.
            Assert.InRange(feet.X, FirstArea.X + 9f, FirstArea.X + 11f);
            Assert.InRange(feet.Z, FirstArea.Z - 7f, FirstArea.Z - 3f);
            Assert.Equal(FirstArea.Y + 1f, feet.Y);
        });
    }

    [Fact]
    public void Bots_crowding_a_small_area_around_the_player_standing_in_it_never_appear_inside_the_player()
    {
        var player = new GameObject("Player") { Layer = ViewLayers.Player };
        // The player's feet are on the area's top, at y = 2, and the capsule's centre is 1 above
        // them, so it spans y = 2 to 4, where the bots would stand.
        player.Transform.Position = FirstArea + new Vector3(0f, 1f, 0f);
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Height = 2f;
        capsule.Radius = 0.5f;
        capsule.Center = new Vector3(0f, 1f, 0f);
        course.Host.Step(2);
        spawner.isForceSpawn = true;
        spawner.isCustomSpawnArea = true;
        // Most of this square is at the player: a bot put anywhere in it would as often as not stand in them.
        spawner.customSpawnAreaSize = new Vector2(1.6f, 1.6f);
        StartStage([Stage(FirstArea), Stage(SecondArea)]);

        spawner.OnInitialize();

        Assert.Equal(5, spawner.botInstances.Count);
        // Only the distance on the ground counts, and it must exceed 0.5 + 1 = 1.5. The square
        // reaches 1.6 to each side and about 2.26 at its corners, so the room left is mainly in
        // the corners.
        Assert.All(BotPositions(), feet =>
            Assert.True(Vector2.Distance(new Vector2(feet.X, feet.Z), new Vector2(FirstArea.X, FirstArea.Z)) > capsule.Radius + 1f, "A bot appeared at the player at " + feet));
    }

    [Fact]
    public void A_missing_next_stage_is_skipped_and_a_bot_leaving_at_once_takes_no_place()
    {
        StartStage([Stage(FirstArea, withPoints: false), null]);

        spawner.OnInitialize();

        Assert.Empty(spawner.botInstances);
        // The bot of the stage without points was made and announced as leaving during the call
        // itself. The top-up at 7 seconds tries again with the same outcome, which makes the
        // second removal.
        Assert.Single(course.Removed);
        course.Host.StepSeconds(7.1f);
        Assert.Empty(spawner.botInstances);
        Assert.Equal(2, course.Removed.Count);
    }
}
