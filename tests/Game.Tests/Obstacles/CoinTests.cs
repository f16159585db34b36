/*
 * Checks that a coin pays once and that a CoinSpawner replaces a taken coin after 50 to 60 s. The
 * tests share one ObstacleWorld, in which the player waits 20 units away and is moved onto a coin
 * to take it. Chance is pinned with NextRangeWillBe, which has to come before the spawner is made.
 * The long waits use steps of 0.1 s to keep the number of frames small.
 */
using System.Numerics;
using Engine.Core;
using Game.Content.Obstacles;
using Game.Effects;
using Game.Obstacles;
using Game.Persistence;

namespace Game.Tests.Obstacles;

/// <summary>Coins picked up once for their pay, and the spawners that bring them back a minute later.</summary>
public sealed class CoinTests : IDisposable
{
    private static readonly Vector3 Spot = new(0f, 0f, 0f);
    private static readonly Vector3 Away = new(0f, 0f, 20f);

    /// <summary>
    /// Field initialisers run in order, so the world exists before the profile, the sounds and the
    /// player are set up.
    /// </summary>
    private readonly ObstacleWorld world = new();
    private readonly PlayerData profile = ObstacleWorld.StartProfile();
    private readonly Func<List<string>> sounds = ObstacleWorld.StartSounds();
    private readonly Transform player = ObstacleWorld.Visitor("Player", Away).Transform;

    public CoinTests()
    {
        world.Host.Step();
    }

    public void Dispose() => world.Dispose();

    /// <summary>Walks the player into <paramref name="where"/> and back out.</summary>
    private void Touch(Vector3 where)
    {
        player.Position = where;
        world.RunFor(0.1f);
        player.Position = Away;
        world.RunFor(0.1f);
    }

    private static List<Coin> Coins(CoinSpawner spawner)
    {
        var coins = new List<Coin>();
        spawner.GameObject.GetComponentsInChildren(coins);
        // A taken coin can still hang under its spawner while its destruction is pending, so it is
        // left out of the count.
        return coins.FindAll(coin => !coin.GameObject.IsDestroyRequested);
    }

    private static int CoinsOn(CoinSpawner spawner) => Coins(spawner).Count;

    [Theory]
    [InlineData(1, false)]
    [InlineData(5, true)]
    public void A_coin_pays_once_sparkles_where_it_was_and_is_gone(int pay, bool isSilent)
    {
        var coin = CoinPickups.CoinAt(null, new Vector3(0f, 1f, 0f));
        coin.AddCount = pay;
        coin.isSilent = isSilent;
        var collected = 0;
        coin.OnCollect += () => collected++;
        var money = profile.money;

        player.Position = new Vector3(0f, 1f, 0f);
        world.Host.Step();
        world.Host.Step();

        Assert.Equal(1, collected);
        Assert.Equal(money + pay, profile.money);
        // Reads the saved file back, so the pay must have reached the disk and not just the
        // profile in memory.
        Assert.Equal(money + pay, ProfileJson.Read(File.ReadAllText(Path.Combine(Application.PersistentDataPath, DataStorage.FileName))).money);
        Assert.True(coin.IsDestroyed);
        Assert.Equal(EffectLooks.CoinSparkle.Count, Bursts.LiveCount(EffectLooks.CoinSparkle));
        Assert.Equal(isSilent ? [] : ["Coin"], sounds());

        // The player is still standing on the spot, so a second payment would show up during this
        // second.
        world.RunFor(1f);
        Assert.Equal(1, collected);
        Assert.Equal(money + pay, profile.money);
        Assert.Equal(0, Bursts.LiveCount(EffectLooks.CoinSparkle));
    }

    [Fact]
    public void One_spawner_in_five_shows_its_coin_from_the_start_and_keeps_that_one_until_it_is_taken()
    {
        // Fixes the draw from 0 to 5 at 0, the result that gives a coin at once; the next test
        // uses 3, which gives none.
        world.NextRangeWillBe(0, 5, 0);
        var spawner = CoinPickups.Spawner(null, Spot);
        world.Host.Step();

        var first = Assert.Single(Coins(spawner));
        Assert.Equal(Spot + spawner.offset, first.Transform.Position);
        world.Host.FrameDelta = 0.1f;
        // Longer than the longest wait of 60 s, so a spawner that ignored its waiting coin would
        // have added or replaced one by now.
        world.RunFor(65f);
        Assert.Same(first, Assert.Single(Coins(spawner)));
    }

    [Fact]
    public void Without_a_coin_at_the_start_one_comes_50_to_60_s_in_and_the_next_50_to_60_s_after_that_one_is_taken()
    {
        world.NextRangeWillBe(0, 5, 3);
        var spawner = CoinPickups.Spawner(null, Spot);
        world.Host.FrameDelta = 0.1f;

        world.RunTo(49.9f);
        Assert.Equal(0, CoinsOn(spawner));
        world.RunTo(60.1f);
        Assert.Equal(1, CoinsOn(spawner));

        world.RunTo(62f);
        Touch(Spot + spawner.offset);
        var taken = world.Time;
        Assert.Equal(0, CoinsOn(spawner));
        // The pick-up came up to 0.2 s before taken, so the earliest new coin is due at taken +
        // 49.8 s.
        world.RunTo(taken + 49.8f);
        Assert.Equal(0, CoinsOn(spawner));
        world.RunTo(taken + 60.1f);
        Assert.Equal(1, CoinsOn(spawner));
    }

    [Fact]
    public void Taking_the_first_coin_starts_the_wait_again_from_that_moment()
    {
        world.NextRangeWillBe(0, 5, 0);
        var spawner = CoinPickups.Spawner(null, Spot);
        world.Host.FrameDelta = 0.1f;
        world.RunTo(10f);
        Touch(Spot + spawner.offset);

        // The coin is taken at about 10 s, so the next is due between 60 and 70 s. A wait counted
        // from the start would have ended by 60 s at the latest.
        world.RunTo(59.7f);
        Assert.Equal(0, CoinsOn(spawner));
        world.RunTo(70.3f);
        Assert.Equal(1, CoinsOn(spawner));
    }
}
