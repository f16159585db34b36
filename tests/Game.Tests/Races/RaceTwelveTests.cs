/*
 * Enters the horror race without the autoplay and checks the player's skin, the light, the music,
 * the fleeing animals and the character stands; two other races serve as the counter-check that
 * the chaser stays off. Rig and Chaser look the scene's objects up afresh on each use, so they
 * work only after a race has been entered. CallsPlaying reads the shared SoundController to count
 * the chaser's calls. Several tests step a few more frames after the player appears, so that what
 * follows the placing can take effect.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Game.Content.Characters;
using Game.Content.Races;
using Game.Content.Races.Horror;
using Game.Items.Galleries;
using Game.Modes.Horror;
using Game.Player;
using Game.UI;

namespace Game.Tests.Races;

/// <summary>The horror race as it starts and as the player meets its animals; and its chaser kept quiet everywhere else.</summary>
public sealed class RaceTwelveTests
{
    private const string SavedChoice = "Girl_01_Prefab(Clone)";

    private static PlayerInit Rig => RaceGame.Find<PlayerInit>()!;

    /// <summary>
    /// The cast throws if the rig holds another kind of controller, which would fail the test at
    /// once.
    /// </summary>
    private static TungTungTungSahurController Chaser => (TungTungTungSahurController)Rig.tungSahurController!;

    /// <summary>The chaser's calls playing now.</summary>
    private static int CallsPlaying()
    {
        var sources = new List<AudioSource>();
        // Without a sound parent the list stays empty and the count is 0. Sources are matched by
        // the chaser's clip, so other sounds on the same parent are not counted.
        SoundController.Instance.soundParent?.GetComponents(sources);
        return sources.Count(source => source.Clip == Chaser.sound!.clip);
    }

    [Fact]
    public void The_player_starts_as_the_chaser_under_the_horror_light_to_the_special_music_and_keeps_the_saved_skin()
    {
        using var game = new RaceGame(RaceTwelveScene.Name, autoplay: false);
        // Saved before the first frame is stepped, so the choice is in place when the player gets
        // a skin. It differs from the chaser's skin, which lets the test tell wearing one from
        // saving it.
        Preferences.SetString(SkinPreferences.CurrentPlayer, SavedChoice);

        Assert.True(game.StepUntil(() => game.Player?.CurrentSkin is not null, 120));
        // A condition that is never met simply steps the given number of frames, here two.
        game.StepUntil(() => false, 2);

        Assert.Equal(WeaponSkins.TungSahur + Template.CloneSuffix, game.Player!.CurrentSkin!.Name);
        Assert.Equal(SavedChoice, Preferences.GetString(SkinPreferences.CurrentPlayer));
        Assert.True(Rig.horrorLight!.ActiveInHierarchy);
        Assert.NotNull(Rig.horrorLight.GetComponent<PointLight>());
        Assert.True(Chaser.isActive);
        Assert.Equal(MusicController.instance!.specialMusic!.clip, MusicController.instance.sfx.Clip);
        Assert.True(MusicController.instance.sfx.IsPlaying);
    }

    [Fact]
    public void The_animals_beside_the_first_stage_bolt_from_the_player_and_the_chaser_calls_once_for_both()
    {
        using var game = new RaceGame(RaceTwelveScene.Name, autoplay: false);
        Assert.True(game.StepUntil(() => game.Player is not null, 120));
        var animals = RaceGame.FindAll<ForestAnimal>();
        // Taken as a fixed list as soon as the player is placed, so the later checks follow these
        // same animals even after they stop fleeing.
        var firstClearing = animals.Where(animal => animal.IsFleeing).ToList();

        // For ten stages this asks for at least 17 animals.
        Assert.True(animals.Count >= 2 * RaceTwelveScene.Stages.Count - 3, "Every clearing has its animals.");
        Assert.Equal(2, firstClearing.Count);
        // Two animals flee, yet only one call may sound.
        Assert.Equal(1, CallsPlaying());
        var home = firstClearing.Select(animal => animal.Transform.Position).ToList();

        game.StepUntil(() => false, 30);
        for (var i = 0; i < firstClearing.Count; i++)
        {
            var fled = firstClearing[i].Transform.Position - home[i];
            // Multiplying by the flee direction makes the check work on both sides of the track.
            // An animal that moved -3 in X with a direction of -1 scores 3 and passes, while one
            // running the wrong way scores below 0.
            Assert.True(fled.X * firstClearing[i].fleeDirection.X > 1f, firstClearing[i].Name + " should run away from the track.");
        }

        Assert.True(game.StepUntil(() => firstClearing.TrueForAll(animal => !animal.GameObject.ActiveSelf), 300), "The animals should be gone into the wood.");
        Assert.All(animals.Except(firstClearing), animal => Assert.False(animal.IsFleeing));
    }

    [Theory]
    [InlineData(RaceOneScene.Name)]
    [InlineData(RaceThreeScene.Name)]
    public void Outside_the_horror_race_the_chaser_stays_off_and_silent_and_the_horror_light_dark(string race)
    {
        using var game = new RaceGame(race, autoplay: false);
        Assert.True(game.StepUntil(() => game.Player is not null, 120));

        // Plays a sound from a new object first, so the chaser's silence is tested after a sound
        // was asked for.
        new GameObject("Animal").AddComponent<SoundHelper>().Play();
        game.StepUntil(() => false, 2);

        Assert.False(Chaser.isActive);
        Assert.Equal(0, CallsPlaying());
        // The untouched timestamp shows that no call was made earlier either, which counting the
        // present sources could not.
        Assert.Equal(TungTungTungSahurController.NeverCalled, Chaser.timestamp);
        Assert.False(Rig.horrorLight!.ActiveInHierarchy);
        Assert.NotEqual(MusicController.instance!.specialMusic!.clip, MusicController.instance.sfx.Clip);
    }

    [Fact]
    public void The_stands_along_the_way_show_the_armed_characters_and_report_their_type_as_weapon()
    {
        using var game = new RaceGame(RaceTwelveScene.Name, autoplay: false);
        Assert.True(game.StepUntil(() => game.Player is not null, 120));
        game.StepUntil(() => false, 2);

        // Single throws unless exactly one family has this name.
        var armed = CharacterCatalogue.Families.Single(family => family.Name == WeaponSkins.FamilyName).Skins.Select(skin => skin.Name).ToHashSet();
        // Stands without a skin are dropped here. The minimum count below matters because
        // Assert.All passes on an empty list.
        var shown = RaceGame.FindAll<BotSkinPreview>().Where(stand => stand.currentSkin is not null).ToList();

        Assert.True(shown.Count >= 3 + RaceTwelveScene.GalleryStands, shown.Count + " stands are filled.");
        Assert.All(shown, stand => Assert.Contains(stand.currentSkin!.Key, armed));
        Assert.All(shown, stand => Assert.Equal("weapon", stand.SkinType()));
    }
}
