/*
 * Puts the player in the way of Race 3's hazards and watches the saved death count, the skip
 * screen and the number of players placed. OnStage finds a hazard, InTheWayOf turns it into a
 * standing position, and PutPlayerAt moves the body there. One test does this by hand on the
 * hazard's own stage; the other lets the autoplay recover from three deaths in a row and then win.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Game.Content.Races;
using Game.Modes;
using Game.Modes.Autoplay;

namespace Game.Tests.Races;

/// <summary>"Race 3"'s hazards end an attempt, its deaths are counted, and repeated deaths offer the skip.</summary>
public sealed class RaceThreeHazardTests
{
    /// <summary>
    /// Counted in frames at 60 a second, so 900, the unit StepUntil takes.
    /// </summary>
    private const int FifteenSeconds = 15 * 60;

    private static int Deaths => Preferences.GetInt(GameCanvas.DeathCountKey);

    /// <summary>The first object called <paramref name="name"/> on stage <paramref name="stage"/> of the race being played.</summary>
    private static Transform OnStage(int stage, string name)
    {
        var found = new List<Transform>();
        // Stages count from 1 and pieces from 0, hence the subtraction. Inactive objects are
        // searched as well, and a name that is not found makes First throw.
        RaceGame.Race.MapPieces[stage - 1].GameObject.GetComponentsInChildren(found, includeInactive: true);
        return found.First(transform => transform.GameObject.Name == name);
    }

    /// <summary>Where a player stands in the way of <paramref name="hazard"/>: over the middle of the track beside it, or right over it.</summary>
    private static Vector3 InTheWayOf(int stage, string hazard)
    {
        var at = OnStage(stage, hazard).Position;
        var middle = RaceGame.Race.MapPieces[stage - 1]._MapStart!.Transform.Position.X;
        // A spinner at (0, 1, 10) gives (1.2, 1.5, 10), beside its centre. Hazards without a case
        // of their own keep their height and Z but take the X of the stage's plate, so the player
        // stands mid-track even if the hazard is mounted at the side.
        return hazard switch
        {
            "Spinner" => at + new Vector3(1.2f, 0.5f, 0f),
            "Lava heat" or "Electric floor" => at + new Vector3(0f, 1f, 0f),
            _ => new Vector3(middle, at.Y + 0.5f, at.Z),
        };
    }

    private static void PutPlayerAt(RaceGame game, Vector3 feet)
    {
        var body = game.Player!.Rigidbody;
        body.Transform.Position = feet;
        // Speed left from before the move would carry the player off the chosen spot.
        body.Velocity = Vector3.Zero;
    }

    [Theory]
    [InlineData(1, "Piston", true)]
    [InlineData(1, "Lava heat", true)]
    [InlineData(2, "Swinging arm", true)]
    [InlineData(2, "Electric floor", true)]
    [InlineData(3, "Spinner", true)]
    [InlineData(4, "Ball dropper", true)]
    [InlineData(4, MapFinish.ObjectName, false)]
    public void A_player_standing_in_the_way_of_a_hazard_loses_the_attempt_and_on_its_plate_does_not(int stage, string hazard, bool loses)
    {
        using var game = new RaceGame(RaceThreeScene.Name, autoplay: false, savedStage: stage);
        Assert.True(game.StepUntil(() => game.Player is not null, 120));

        PutPlayerAt(game, InTheWayOf(stage, hazard));

        // StepUntil tells whether the condition was met within the limit. For the plate the
        // expected value is false, so that case passes only after all 900 frames go by without a
        // death.
        Assert.Equal(loses, game.StepUntil(() => Deaths > 0, FifteenSeconds));
    }

    [Fact]
    public void Each_death_is_counted_the_third_since_the_last_checkpoint_offers_the_skip_and_the_autoplay_turns_it_down_and_wins()
    {
        using var game = new RaceGame(RaceThreeScene.Name);
        var seen = new List<(int Deaths, bool SkipOffered)>();
        for (var death = 1; death <= 3; death++)
        {
            // Death n is caused only once player n stands and the autoplay has its pilot, so no
            // death falls on a player about to be replaced.
            Assert.True(game.StepUntil(() => game.PlayersPlaced == death && game.Autoplay.Pilot is not null, 600), "The race should place player " + death + ".");
            PutPlayerAt(game, InTheWayOf(1, "Lava heat"));
            var skipOffered = false;
            // Runs until the next player is placed, noting on the way whether the skip was
            // offered, as the screen may have closed by then.
            Assert.True(game.StepUntil(
                () =>
                {
                    skipOffered |= GameCanvas.instance?.SkipScreen?.ActiveInHierarchy == true;
                    return game.PlayersPlaced > death;
                },
                900));
            seen.Add((Deaths, skipOffered));
        }

        // The count reads 2 again after the third death, the one that brought the skip offer.
        Assert.Equal([(1, false), (2, false), (2, true)], seen);
        game.PlayOut();
        Assert.Equal(AutoplayOutcome.Won, game.Autoplay.Outcome);
    }
}
