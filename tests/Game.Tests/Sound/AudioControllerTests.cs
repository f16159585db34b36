/*
 * Checks which clips an AudioController starts for its game events and on which source. xUnit
 * builds the class anew for each test, so the constructor registers the game's sounds and adds one
 * controller to a fresh headless engine, and Dispose tears that engine down. Tests call the
 * controller and then read clip names back from a source through PlayingOn, with Playing as its
 * shorthand for the effects source. Other tests cover a missing clip and the ownership of the
 * static instance.
 */
using Engine.Audio;
using Engine.Core;
using Game.Content.Sounds;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.Sound;

public sealed class AudioControllerTests : IDisposable
{
    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a key and this table turns it
    /// into the call. A new event needs an entry here as well as its InlineData row.
    /// </summary>
    private static readonly Dictionary<string, Action<AudioController>> Operations = new()
    {
        ["OnClick"] = static controller => controller.OnClick(),
        ["OnJumpEnd"] = static controller => controller.OnJumpEnd(),
        ["OnFall"] = static controller => controller.OnFall(),
        ["OnDeath"] = static controller => controller.OnDeath(),
        ["OnFinish"] = static controller => controller.OnFinish(),
        ["OnBuy"] = static controller => controller.OnBuy(),
        ["OnBatoot"] = static controller => controller.OnBatoot(),
    };

    private readonly GameTestHost game = new();
    private readonly AudioController controller;
    /// <summary>
    /// Buffer that PlayingOn refills on each call; the names are copied into an array, so an
    /// earlier result survives the next read.
    /// </summary>
    private readonly List<AudioClip> clips = new();

    public AudioControllerTests()
    {
        GameSounds.Register();
        controller = new GameObject("Audio").AddComponent<AudioController>();
    }

    public void Dispose() => game.Dispose();

    private string[] Playing() => PlayingOn(controller.sfx);

    private string[] PlayingOn(AudioSource source)
    {
        source.GetPlayingClips(clips);
        return clips.Select(clip => clip.Name).ToArray();
    }

    [Theory]
    [InlineData("OnJumpEnd", "prigok")]
    [InlineData("OnFall", "padenie")]
    [InlineData("OnDeath", "death")]
    [InlineData("OnFinish", "Finish")]
    [InlineData("OnBuy", "Buy")]
    [InlineData("OnBatoot", "batoot")]
    public void Each_event_plays_its_clip_once_over_the_ones_before(string operation, string clip)
    {
        Operations[operation](controller);
        // The second call comes while the first clip still plays, so two equal names show that the
        // sounds overlap instead of restarting.
        Operations[operation](controller);

        Assert.Equal([clip, clip], Playing());
        Assert.Same(AudioController.instance, controller);
        Assert.Same(controller.GetComponent<AudioSource>(), controller.sfx);
    }

    [Fact]
    public void A_click_is_an_interface_sound_on_a_source_of_its_own_that_follows_the_interface_volume()
    {
        controller.OnClick();
        controller.OnClick();

        Assert.Equal(["knopki", "knopki"], PlayingOn(controller.interfaceSounds));
        Assert.Empty(Playing());
        Assert.Equal(AudioGroup.Interface, controller.interfaceSounds.Group);
    }

    [Fact]
    public void Running_picks_each_of_the_six_footsteps_at_random()
    {
        var heard = new HashSet<string>();
        // With even draws, the chance that 100 steps miss one of the six is about 6 × (5/6)^100,
        // under one in ten million.
        for (var i = 0; i < 100; i++)
        {
            controller.OnRun();
            heard.UnionWith(Playing());
            // Stopping empties the source, so the next read sees just the step of its own round.
            controller.sfx.Stop();
        }

        Assert.Equal(["Run1", "Run2", "Run3", "Run4", "Run5", "Run6"], heard.Order());
    }

    [Fact]
    public void A_coin_makes_no_sound()
    {
        controller.OnCoinAdd();

        Assert.Empty(Playing());
    }

    [Fact]
    public void A_clip_missing_from_the_resources_is_warned_about_once_and_plays_nothing()
    {
        // A string now sits under the clip's path, so loading it as an AudioClip yields nothing to
        // play. The two clicks below must leave one log line between them.
        Resources.Register("Audios/knopki", "not a clip");
        using var log = new LogCapture("Resource \"Audios/knopki\"");

        controller.OnClick();
        controller.OnClick();

        Assert.Empty(Playing());
        Assert.Single(log.Lines);
    }

    [Fact]
    public void The_first_controller_holds_the_instance_until_it_is_destroyed()
    {
        var second = new GameObject("second").AddComponent<AudioController>();
        Assert.Same(controller, AudioController.instance);

        EngineObject.Destroy(controller.GameObject);
        game.Host.Step();
        var third = new GameObject("third").AddComponent<AudioController>();

        Assert.Same(third, AudioController.instance);
        // The second controller was alive throughout, yet the instance passes to the one added
        // after the destruction.
        Assert.NotSame(second, AudioController.instance);
    }
}
