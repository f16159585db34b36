/*
 * Calls OnInitialize directly on two BotsActivationHelper components, one with a stage and one
 * without, and reads from a CheckpointRecorder which lists were sent out to bots.
 */
using Engine.Core;
using Game.Bots;
using Game.Modes;
using Game.Tests.Modes;
using Game.Tests.Support;

namespace Game.Tests.Bots;

public sealed class BotsActivationHelperTests
{
    [Fact]
    public void At_the_scene_start_it_sends_the_bots_onto_its_one_stage_alone_and_without_a_stage_sends_none()
    {
        using var game = new GameTestHost();
        using var bots = new CheckpointRecorder();
        var area = new GameObject("Spawn area");
        var stage = new GameObject("Stage").AddComponent<RegularGameModeHelper>();
        stage.spawnArea = area;
        var modules = new GameObject("Modules");
        var withStage = modules.AddComponent<BotsActivationHelper>();
        withStage.regularGameModeHelper = stage;
        var without = modules.AddComponent<BotsActivationHelper>();

        // The helper without a stage goes first, so the recorder is known to be empty before the
        // other one sends its single list.
        without.OnInitialize();
        Assert.Empty(bots.Lists);
        withStage.OnInitialize();

        var only = Assert.Single(bots.Lists);
        Assert.Same(area, Assert.Single(only)!.area);
        Assert.True(withStage.isInitialized && without.isInitialized);
    }
}
