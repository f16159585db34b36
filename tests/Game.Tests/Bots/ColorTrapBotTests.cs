/*
 * Plays the colour trap's part for its bots by raising IColorTrapBotHandler events on the
 * EventBus: Raise offers a list of cells and Drop makes the floor fade. A bot picks a cell into
 * nextPoint, runs there, and at the drop falls or stays depending on its distance from that point.
 * Spawn lets one frame pass before a test raises anything. Time then advances through Watch,
 * mostly with an empty callback because only the state at the end of a stretch matters.
 */
using System.Numerics;
using EventBusSystem;
using Game.Bots;
using Game.Modes.ColorTrap;
using Game.Player;

namespace Game.Tests.Bots;

/// <summary>The colour-trap bots on the headless game: which cell they pick, how they run there and who falls with the floor.</summary>
public sealed class ColorTrapBotTests : IDisposable
{
    private static readonly Vector3 Start = new(0f, ColorTrapController.BotHeight, 0f);

    private readonly BotCourse course = new();

    public void Dispose() => course.Dispose();

    /// <summary>
    /// A row holds a description, the offered cells and the index of the expected pick, with -1 for
    /// none. Distances count from the start at the origin with the bot facing positive z, so the
    /// cell at x 5, z 0 is exactly sideways and not ahead.
    /// </summary>
    public static TheoryData<string, Vector3[], int> Picks => new()
    {
        { "the only cell ahead and near", [new(2f, 0.4f, 10f)], 0 },
        { "a cell just inside 22 m", [new(0f, 0.4f, 21.9f)], 0 },
        { "a cell farther than 22 m", [new(0f, 0.4f, 22.1f)], -1 },
        { "a cell straight behind", [new(0f, 0.4f, -4f)], -1 },
        { "a cell beside, not ahead", [new(5f, 0.4f, 0f)], -1 },
        { "the near cell ahead among cells behind and far", [new(0f, 0.4f, -3f), new(0f, 0.4f, 30f), new(-3f, 0.4f, 6f)], 2 },
    };

    /// <summary>
    /// The event reaches the subscribed bots with the same list, so two bots in one test are
    /// offered the same cells.
    /// </summary>
    private static void Raise(List<Vector3> cells) => EventBus.RaiseEvent<IColorTrapBotHandler>(handler => handler.OnChooseRandomPoint(cells));

    private static void Drop() => EventBus.RaiseEvent<IColorTrapBotHandler>(static handler => handler.OnFade());

    private BotController Spawn()
    {
        var bot = SimpleBotTemplate.Create().Instantiate(Start, Quaternion.Identity).GetComponent<BotController>()!;
        course.Host.Step();
        return bot;
    }

    [Theory]
    [MemberData(nameof(Picks))]
    public void A_bot_picks_only_a_cell_ahead_of_it_and_within_22_m_and_runs_to_it_at_its_height(string what, Vector3[] cells, int picked)
    {
        var bot = Spawn();

        Raise([.. cells]);
        course.Watch(12f, static () => { });

        // With nothing picked, nextPoint keeps its zero vector. No row offers a cell at the
        // origin, so zero cannot be mistaken for a pick.
        var expected = picked < 0 ? Vector3.Zero : cells[picked];
        Assert.True(expected == bot.nextPoint, what + ": picked " + bot.nextPoint);
        var feet = bot.Transform.Position;
        Assert.Equal(ColorTrapController.BotHeight, feet.Y, 3);
        if (picked < 0)
        {
            Assert.Equal(Start, feet);
        }
        else
        {
            // It stops within a metre of the cell's middle on each ground axis.
            Assert.InRange(MathF.Abs(feet.X - expected.X), 0f, BotController.Scatter + 1e-3f);
            Assert.InRange(MathF.Abs(feet.Z - expected.Z), 0f, BotController.Scatter + 1e-3f);
            Assert.Equal(0f, bot.animator!.GetFloat(AnimatorFields.Velocity), 3);
        }
    }

    [Fact]
    public void A_bot_pauses_turns_and_runs_at_its_speed_with_its_run_animation_on_the_way()
    {
        var bot = Spawn();
        // Equal ends fix the pause at 1 s, so the bot must still stand exactly at its start after
        // 0.9 s.
        bot.waitDurationTime = new Vector2(1f, 1f);
        var cell = new Vector3(0f, 0.4f, 12f);

        Raise([cell]);
        course.Watch(0.9f, static () => { });
        Assert.Equal(Start, bot.Transform.Position);

        // The height is levelled first, so the run measures 12 m on the ground. The checks come 2
        // s plus half the run time after the event, which leaves about 1 s beyond the pause for
        // turning and puts the bot roughly halfway.
        var seconds = Vector3.Distance(Start, cell with { Y = ColorTrapController.BotHeight }) / bot.speed;
        course.Watch(1.1f + (seconds / 2f), static () => { });
        Assert.Equal(1f, bot.animator!.GetFloat(AnimatorFields.Velocity), 2);
        Assert.InRange(bot.Transform.Position.Z, 2f, 10f);
        Assert.True(Vector3.Dot(bot.Transform.Forward, Vector3.UnitZ) > 0.7f, "the bot should face its cell");
    }

    [Fact]
    public void A_bot_near_its_cell_survives_the_drop_and_one_too_far_falls_10_m_and_is_gone()
    {
        var keeper = Spawn();
        var faller = Spawn();
        // At this speed the bot covers at most 0.4 m of its 6 m before the drop, which leaves it
        // well beyond the 3.5 m that would save it.
        faller.speed = 0.1f;
        var cell = new Vector3(0f, 0.4f, 6f);

        Raise([cell]);
        course.Watch(4f, static () => { });
        Drop();
        // This catches the fall midway, between 1 m and 9 m down. The bot is gone only after the
        // further 1.5 s below.
        course.Watch(1.25f, static () => { });

        Assert.Equal(ColorTrapController.BotHeight, keeper.Transform.Position.Y, 3);
        Assert.False(keeper.IsFalling);
        Assert.True(faller.IsFalling);
        Assert.False(faller.animator!.GetBool(AnimatorFields.IsGrounded));
        Assert.InRange(faller.Transform.Position.Y, ColorTrapController.BotHeight - 9f, ColorTrapController.BotHeight - 1f);

        course.Watch(1.5f, static () => { });
        Assert.True(faller.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
    }

    [Fact]
    public void A_bot_with_no_cell_ahead_keeps_its_last_pick_and_falls_when_it_stands_farther_than_3_5_m_from_it()
    {
        var bot = SimpleBotTemplate.Create().Instantiate(new Vector3(0f, ColorTrapController.BotHeight, 4f), Quaternion.Identity).GetComponent<BotController>()!;
        course.Host.Step();

        // The bot stands at z 4, so this cell is behind it and is not picked. The drop then
        // measures from the unchanged origin, 4 m away.
        Raise([new Vector3(0f, 0.4f, -2f)]);
        course.Watch(3f, static () => { });
        Drop();
        course.Watch(3f, static () => { });

        Assert.Equal(Vector3.Zero, bot.nextPoint);
        Assert.True(bot.IsDestroyed, "4 m from the origin, its last pick, the bot should fall");
    }
}
