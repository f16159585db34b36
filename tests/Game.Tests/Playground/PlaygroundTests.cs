using Engine.Core;
using Engine.Input;
using Game.Content;
using Game.Content.Playground;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Playground;

/// <summary>The developer course as a player meets it: started like the app does, steered with the keyboard.</summary>
[Collection(GameProcessCollection.Name)]
public sealed class PlaygroundTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private PlayerStateMachine StartOnTheCourse()
    {
        GameStartup.Begin(PlaygroundScene.Name);
        Assert.True(game.Host.StepUntil(() => SceneManager.GetActiveScene().Name == PlaygroundScene.Name, 300));
        game.Host.StepSeconds(1f);
        var roots = new List<GameObject>();
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        return roots.Select(r => r.GetComponentInChildren<PlayerStateMachine>()).Single(m => m is not null)!;
    }

    [Fact]
    public void The_keys_run_the_player_forward_and_space_jumps()
    {
        var player = StartOnTheCourse();
        var start = player.Transform.Position;

        game.Host.Input.Hold(Key.W);
        game.Host.StepSeconds(0.5f);
        game.Host.Input.Release(Key.W);
        game.Host.StepSeconds(0.3f);
        Assert.InRange(player.Transform.Position.Z - start.Z, 2f, 5f);

        var ground = player.Transform.Position.Y;
        game.Host.Input.Tap(Key.Space);
        var peak = ground;
        for (var i = 0; i < 40; i++)
        {
            game.Host.Step();
            peak = MathF.Max(peak, player.Transform.Position.Y);
        }

        Assert.InRange(peak - ground, 1f, 1.8f);
    }

    [Fact]
    public void The_view_button_switches_to_first_person_and_back_and_remembers_it()
    {
        StartOnTheCourse();
        var labels = new List<Engine.UI.Label>();
        var roots = new List<GameObject>();
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        foreach (var root in roots)
        {
            var found = new List<Engine.UI.Label>();
            root.GetComponentsInChildren(found);
            labels.AddRange(found);
        }

        var view = labels.Single(l => l.Text == "View · Вид").GameObject.GetComponentInParent<Engine.UI.Button>()!;
        view.OnClick.Invoke();
        game.Host.Step(2);
        Assert.Equal(Game.Persistence.CameraType.FirstPerson, Game.Persistence.DataStorage.Instance.PlayerData.preferredCameraType);
        view.OnClick.Invoke();
        game.Host.Step(2);
        Assert.Equal(Game.Persistence.CameraType.ThirdPerson, Game.Persistence.DataStorage.Instance.PlayerData.preferredCameraType);
    }
}
