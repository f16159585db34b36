/*
 * Plays the developer course headless, from the app's own start-up to keyboard input and clicks on
 * the interface. StartOnTheCourse loads the scene, lets it settle and returns the one player;
 * tests that need a certain spot then move the player with PlaceAt. Results are read from
 * positions, labels and stored player data after stepping the host, since nothing moves between
 * steps. FindAll searches the active scene, so it is of use only once the course has loaded.
 */
using Engine.Core;
using Engine.Input;
using Game.Content;
using Game.Content.Playground;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Playground;

/// <summary>The developer course as a player meets it: started like the app does, steered with the keyboard.</summary>
public sealed class PlaygroundTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private PlayerStateMachine StartOnTheCourse()
    {
        GameStartup.Begin(PlaygroundScene.Name);
        // The scene is polled for up to 300 frames, because the other objects can be looked up
        // only when it is the active one. The second that follows lets the player come to rest.
        Assert.True(game.Host.StepUntil(() => SceneManager.GetActiveScene().Name == PlaygroundScene.Name, 300));
        game.Host.StepSeconds(1f);
        // Single also fails if the scene holds no player or more than one.
        return FindAll<PlayerStateMachine>().Single();
    }

    [Theory]
    [InlineData("en", "Playground", "Sky")]
    [InlineData("ru", "Полигон", "Небо")]
    public void The_course_speaks_the_players_language(string language, string title, string sky)
    {
        // Set before the start-up, so the labels are built with this language already in place.
        game.Host.Runtime.SystemLanguage = language;
        StartOnTheCourse();

        var labels = FindAll<Engine.UI.Label>();
        Assert.Equal(title, labels.Single(label => label.Name == "Title").Text);
        Assert.Contains(labels, label => label.Text == sky);
        Assert.DoesNotContain(labels, label => label.Text.Contains('·', StringComparison.Ordinal));
    }

    [Fact]
    public void The_keys_run_the_player_forward_and_space_jumps()
    {
        var player = StartOnTheCourse();
        var start = player.Transform.Position;

        game.Host.Input.Hold(Key.W);
        game.Host.StepSeconds(0.5f);
        game.Host.Input.Release(Key.W);
        // The player may still coast after the key is released; this time lets the run end, and
        // its distance counts towards the 2 to 5 measured.
        game.Host.StepSeconds(0.3f);
        Assert.InRange(player.Transform.Position.Z - start.Z, 2f, 5f);

        // Taken after the run, so the jump is measured from where the player now stands and not
        // from the starting height.
        var ground = player.Transform.Position.Y;
        game.Host.Input.Tap(Key.Space);
        var peak = ground;
        for (var i = 0; i < 40; i++)
        {
            game.Host.Step();
            // Keeps the highest point of 40 frames, since the player may already be on the way
            // down when the loop ends.
            peak = MathF.Max(peak, player.Transform.Position.Y);
        }

        Assert.InRange(peak - ground, 1f, 1.8f);
    }

    [Fact]
    public void The_ladder_takes_the_player_up_onto_the_ledge()
    {
        var player = StartOnTheCourse();
        PlaceAt(player, new System.Numerics.Vector3(0f, 0.05f, 18.5f));

        game.Host.Input.Hold(Key.W);
        // W stays held for the climb and the step off. Height alone would be met at the top of the
        // ladder, so the depth must also show the player on the ledge.
        Assert.True(game.Host.StepUntil(() => player.Transform.Position.Y > 2.9f && player.Transform.Position.Z > 22.5f, 600), "stuck at " + player.Transform.Position);
    }

    [Fact]
    public void The_moving_platform_carries_a_player_standing_on_it()
    {
        var player = StartOnTheCourse();
        var mover = FindAll<Game.Obstacles.MovingPart>().Single();
        var platform = mover.target!;
        // Catching the platform near its start, at a Z below 4.05, leaves it room to travel past 6
        // during the ride.
        Assert.True(game.Host.StepUntil(() => platform.Position.Z < 4.05f, 1200), "the platform never came back to its start");
        PlaceAt(player, platform.Position + new System.Numerics.Vector3(0f, 0.3f, 0f));
        game.Host.StepSeconds(0.2f);
        // Measured once the player has dropped the 0.3 onto the platform, so the fall does not
        // count as slipping.
        var offset = player.Transform.Position - platform.Position;

        game.Host.StepSeconds(3f);

        // Without this check a platform that stood still would pass the comparison of offsets too.
        Assert.True(platform.Position.Z > 6f, "the platform should have moved on, it is at " + platform.Position);
        Assert.True(System.Numerics.Vector3.Distance(offset, player.Transform.Position - platform.Position) < 0.5f, "left behind at " + player.Transform.Position + " with the platform at " + platform.Position + ", offset first " + offset);
        Assert.True(player.Transform.Position.Y > 0.4f, "fell off the platform");
    }

    private void PlaceAt(PlayerStateMachine player, System.Numerics.Vector3 feet)
    {
        player.Transform.Position = feet;
        // Speed from before the move would otherwise carry the player away from the chosen spot.
        player.GetComponent<Engine.Physics.Rigidbody>()!.Velocity = System.Numerics.Vector3.Zero;
        game.Host.StepSeconds(0.3f);
    }

    private static List<T> FindAll<T>()
        where T : class
    {
        var roots = new List<GameObject>();
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        var results = new List<T>();
        var found = new List<T>();
        foreach (var root in roots)
        {
            // The list is reused for every root and relies on each call replacing its contents;
            // leftovers would be added to the results again.
            root.GetComponentsInChildren(found);
            results.AddRange(found);
        }

        return results;
    }

    [Fact]
    public void The_view_button_switches_to_first_person_and_back_and_remembers_it()
    {
        StartOnTheCourse();
        var labels = FindAll<Engine.UI.Label>();
        // The button is reached from its caption upwards, so the test depends on the text "View"
        // and on the label lying beneath the button.
        var view = labels.Single(l => l.Text == "View").GameObject.GetComponentInParent<Engine.UI.Button>()!;
        view.OnClick.Invoke();
        game.Host.Step(2);
        Assert.Equal(Game.Persistence.CameraType.FirstPerson, Game.Persistence.DataStorage.Instance.PlayerData.preferredCameraType);
        view.OnClick.Invoke();
        game.Host.Step(2);
        Assert.Equal(Game.Persistence.CameraType.ThirdPerson, Game.Persistence.DataStorage.Instance.PlayerData.preferredCameraType);
    }
}
