using Engine.Hosting;
using Engine.Tests.Support;
using Game.Content.Races.OpenWorld;
using Game.Tests.Menu;
using Game.Tests.Races;

namespace Game.Tests.Memory;

/// <summary>
/// A scene left running, as a player who stops to watch leaves it, allocates nothing a frame once it
/// has settled: its bots top up, its balls roll and come back to their pools, its clock ticks and its
/// log lines are written, all from what was made before. Garbage made every frame would have the
/// collector grow the game's memory over hours of play.
/// </summary>
public sealed class SteadySceneAllocationTests
{
    // Two minutes: long enough for the first bots to have left and come back, and for the hill's first
    // balls to have reached their sink or their minute's lifetime and gone back to the pool.
    private const int SettlingFrames = 7200;

    // Longer than every repeating event of a scene: a ball every 2 s, a bot top-up every 7 s.
    private const int RoundFrames = 600;

    [Fact]
    public void The_menu_left_open_allocates_nothing()
    {
        using var menu = new MenuGame();

        Assert.Equal(0, FramesAllocation(menu.Host));
    }

    [Theory]
    [InlineData(RaceNineScene.Name)]
    public void A_race_watched_from_its_start_allocates_nothing(string race)
    {
        using var game = new RaceGame(race, autoplay: false);

        Assert.Equal(0, FramesAllocation(game.Host));
    }

    private static long FramesAllocation(HeadlessHost host)
    {
        host.Step(SettlingFrames);
        return SteadyAllocation.BytesOf(() => host.Step(RoundFrames));
    }
}
