/*
 * Checks how a MusicController chooses, loops, silences and remembers its track. Most tests store
 * a track index in Preferences, open a scene through OpenScene, which runs the first frame, and
 * then read the playing clip's name with Playing. Indices 0 to 2 are the three tracks and index 3,
 * one past the end, means silence. The last test skips the scene and looks only at who holds the
 * static instance.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Storage;
using Game.Tests.Support;
using Game.UI;

namespace Game.Tests.Sound;

public sealed class MusicControllerTests : IDisposable
{
    private readonly GameTestHost game = new();
    /// <summary>
    /// Names rather than samples tell the clips apart, so silent buffers will do.
    /// </summary>
    private readonly AudioClip[] tracks = [Clip("one"), Clip("two"), Clip("three")];
    private readonly AudioClip special = Clip("special");

    public void Dispose() => game.Dispose();

    private static AudioClip Clip(string name) => new(name, new float[22050]);

    /// <summary>Builds the scene <paramref name="sceneName"/> with a music controller and runs its first frame.</summary>
    private MusicController OpenScene(string sceneName = "Menu", bool isSilent = false)
    {
        MusicController? music = null;
        // The callback runs when the scene is loaded and fills the local that is returned. The
        // fields are set after AddComponent, so the controller has them by its first frame but not
        // at the moment it is added.
        SceneManager.Register(sceneName, _ =>
        {
            music = new GameObject("Music").AddComponent<MusicController>();
            music.Tracks = tracks;
            music.specialMusic = new SimpleSound(special);
            music.isSilent = isSilent;
        });
        SceneManager.LoadScene(sceneName);
        game.Host.Step();
        return music!;
    }

    /// <summary>
    /// Null stands for silence. The clip is read only while the source plays, so a clip left on a
    /// stopped source is not mistaken for music.
    /// </summary>
    private static string? Playing(MusicController music) => music.sfx.IsPlaying ? music.sfx.Clip!.Name : null;

    [Fact]
    public void The_stored_track_plays_on_a_loop_as_music()
    {
        // The choice must be stored before the scene opens, because the controller takes it up as
        // it starts. Index 1 is "two".
        Preferences.SetInt(MusicController.CurrentTrackKey, 1);

        var music = OpenScene();

        Assert.Equal(1, music.CurrentTrack);
        Assert.Equal("two", Playing(music));
        Assert.True(music.sfx.Loop);
        Assert.Equal(AudioGroup.Music, music.sfx.Group);
        Assert.Same(music.GetComponent<AudioSource>(), music.sfx);

        // After three clip lengths an unlooped source would have run out.
        game.Host.StepSeconds(3 * tracks[1].Length);
        Assert.Equal("two", Playing(music));
    }

    [Fact]
    public void Next_goes_from_the_last_track_to_silence_and_then_back_to_the_first_remembering_each()
    {
        Preferences.SetInt(MusicController.CurrentTrackKey, 2);
        var music = OpenScene();
        Assert.Equal("three", Playing(music));

        // Steps 2 → 3 → 0: 3 equals the number of tracks and is silent, and the next step wraps to
        // the first. Silence is stored like any other choice, so it is remembered too.
        music.NextSound();
        Assert.Equal(3, music.CurrentTrack);
        Assert.Null(Playing(music));
        Assert.Equal(3, Preferences.GetInt(MusicController.CurrentTrackKey));

        music.NextSound();
        Assert.Equal(0, music.CurrentTrack);
        Assert.Equal("one", Playing(music));
        Assert.Equal(0, Preferences.GetInt(MusicController.CurrentTrackKey));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-5)]
    public void A_stored_track_outside_the_list_starts_silent_and_next_starts_over(int stored)
    {
        Preferences.SetInt(MusicController.CurrentTrackKey, stored);
        var music = OpenScene();

        Assert.Null(Playing(music));

        // Counting on from the stored value would give 8 or -4; an index out of range goes to 0
        // instead.
        music.NextSound();
        Assert.Equal("one", Playing(music));
    }

    [Fact]
    public void The_special_race_plays_its_own_music_and_keeps_the_track_choice()
    {
        Preferences.SetInt(MusicController.CurrentTrackKey, 1);

        var music = OpenScene(MusicController.SpecialMusicScene);

        // Pins the literal scene name, so renaming the constant's value fails here.
        Assert.Equal("Race 12", MusicController.SpecialMusicScene);
        Assert.Equal("special", Playing(music));
        // The special music overrides what is heard, not what is chosen: the index and the stored
        // preference both stay at 1.
        Assert.Equal(1, music.CurrentTrack);
        Assert.Equal(1, Preferences.GetInt(MusicController.CurrentTrackKey));
    }

    [Fact]
    public void A_silent_controller_plays_nothing_on_its_own()
    {
        var music = OpenScene(isSilent: true);

        Assert.Null(Playing(music));
        // The silent start still stood on track 0, so the first step lands on index 1, "two", and
        // not on "one".
        music.NextSound();
        Assert.Equal("two", Playing(music));
    }

    [Fact]
    public void The_first_controller_holds_the_instance_until_it_is_destroyed()
    {
        var first = new GameObject("first").AddComponent<MusicController>();
        var second = new GameObject("second").AddComponent<MusicController>();
        Assert.Same(first, MusicController.instance);

        EngineObject.Destroy(first.GameObject);
        game.Host.Step();
        // Destruction alone does not clear the static reference or hand it to the second
        // controller; it changes when the third is added.
        Assert.Same(first, MusicController.instance);

        var third = new GameObject("third").AddComponent<MusicController>();
        Assert.Same(third, MusicController.instance);
        Assert.NotSame(second, MusicController.instance);
    }
}
