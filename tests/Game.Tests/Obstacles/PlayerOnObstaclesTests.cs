/*
 * Lets the real player walk, stand and jump on obstacles built by the game's factories, and judges
 * them by what happens to the player: feet position, being disabled on death, and sounds.
 * PlayerCourse supplies the player, the host and the key input. A test places an obstacle in the
 * free lane, sets the player near or on it, often holds a key, and steps until the outcome or a
 * time limit. Keys stay down until released, so a test that moves the player by hand between walks
 * releases them first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Tests.Support;
using Engine.UI;
using Game.Content.Obstacles;
using Game.Tests.Player;

namespace Game.Tests.Obstacles;

/// <summary>The player on the test course meeting the default obstacles: fading floors, quiz doors, electric floors and jump pads.</summary>
public sealed class PlayerOnObstaclesTests : IDisposable
{
    /// <summary>A lane of the course that no other feature uses.</summary>
    private const float Lane = 50f;

    private readonly PlayerCourse course = new();

    public void Dispose() => course.Dispose();

    /// <summary>
    /// Counts the death sounds playing at the moment, so it has to be read soon after the death.
    /// </summary>
    private int Deaths() => course.PlayingSounds().Count(sound => sound == "death");

    [Fact]
    public void A_player_standing_on_a_fading_platform_drops_through_once_it_is_gone_and_it_comes_back_solid()
    {
        var fading = PlatformObstacles.FadingPlatform(null, new Vector3(Lane, 3f, 0f));
        course.Player.Transform.Position = new Vector3(Lane, 3f, 0f);
        // Half a second in, the platform is already fading but must still carry the player.
        course.Host.StepSeconds(0.5f);
        Assert.Equal(3f, course.Feet.Y, 0.05f);
        Assert.True(fading.isActive);

        course.Host.StepSeconds(1.5f);
        // Two seconds in, the platform has gone and the player has had time to fall the 3 m to the
        // course floor.
        Assert.Equal(0f, course.Feet.Y, 0.05f);

        // The platform comes back above the player, who stands on the floor below and so does not
        // set it off again.
        course.Host.StepSeconds(3f);
        Assert.False(fading.isActive);
        Assert.True(fading.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(1f, fading.material!.Color.A);
    }

    [Fact]
    public void Running_into_a_trap_door_kills_the_player_once_however_often_the_body_enters()
    {
        var sounds = ObstacleWorld.StartSounds();
        var door = QuizDoors.Door(null, new Vector3(Lane, 0f, 4f), Quaternion.Identity);
        door.InitTrap();
        course.Settle(new Vector3(Lane, 0f, 0f));

        course.Hold(Key.W);
        // Death shows as the player component being disabled, which ends the wait. The time limit
        // keeps a door that fails to kill from stalling the test.
        Assert.True(course.StepUntil(() => !course.Player.Enabled, 2f), "the trap door did not kill");
        course.Release(Key.W);
        course.Host.Step();
        for (var i = 0; i < 2; i++)
        {
            course.Player.Transform.Position = new Vector3(Lane, 0f, 0f);
            // Physics has to run at each place. Without a step outside the door there would be no
            // exit, and so no fresh entry to test.
            course.StepPhysics();
            course.Player.Transform.Position = new Vector3(Lane, 0f, 4f);
            course.StepPhysics();
        }

        Assert.Equal(1, Deaths());
        Assert.True(door.isTriggered);
        // One clip in the list shows that the wrong-answer sound was not started again by the
        // later entries.
        Assert.Equal(["WrongAnswer"], sounds());
    }

    [Fact]
    public void An_answer_door_fades_its_sign_once_and_a_door_the_quiz_never_set_up_lets_the_player_through()
    {
        var sounds = ObstacleWorld.StartSounds();
        var sign = new GameObject("Sign").AddComponent<CanvasGroup>();
        var answer = QuizDoors.Door(null, new Vector3(Lane, 0f, 4f), Quaternion.Identity);
        answer.InitAnswer(sign);
        var idle = QuizDoors.Door(null, new Vector3(Lane, 0f, 10f), Quaternion.Identity);
        course.Settle(new Vector3(Lane, 0f, 0f));

        course.Hold(Key.W);
        Assert.True(course.StepUntil(() => answer.isTriggered, 2f), "the answer door never noticed the player");
        Assert.Equal(["RightAnswer"], sounds());
        course.Host.StepSeconds(0.25f);
        // The fade is linear over 0.5 s, so 0.25 s leaves half the alpha. The next 0.3 s go just
        // past its end.
        Near.Equal(0.5f, sign.Alpha, 0.1f, what: "the sign half way through its fade");
        course.Host.StepSeconds(0.3f);
        Assert.Equal(0f, sign.Alpha);

        // The sign is made visible again by hand, so that a second fade on the next pass would
        // show.
        sign.Alpha = 1f;
        course.Release(Key.W);
        course.Player.Transform.Position = new Vector3(Lane, 0f, 0f);
        course.Hold(Key.W);
        // The doors stand at 4 and 10 m, so feet beyond 11 m have passed through both.
        Assert.True(course.StepUntil(() => course.Feet.Z > 11f, 3f), "the player did not get through the doors; now at " + course.Feet);

        Assert.Equal(1f, sign.Alpha);
        Assert.False(idle.isTriggered);
        Assert.True(course.Player.Enabled);
        // Neither the used answer door nor the idle one made a sound on this second walk.
        Assert.Empty(sounds());
    }

    [Fact]
    public void An_electric_floor_is_safe_until_the_stage_switches_it_on_and_then_its_sparks_kill()
    {
        // The floor is just 1.2 m square, so a spark at a random point comes down within about
        // 0.85 m of the player at its centre.
        var floor = ElectricFloors.Floor(null, new Vector3(Lane, 0.3f, 0f), new Vector2(1.2f, 1.2f));
        course.Settle(new Vector3(Lane, 0.3f, 0f));
        course.Host.StepSeconds(2f);
        Assert.True(course.Player.Enabled);

        floor.ToggleElectricity(true);
        // Sparks come at once and then each half second, so the limit gives the floor at least two
        // tries.
        Assert.True(course.StepUntil(() => !course.Player.Enabled, 1f), "no spark killed the player");
        Assert.Equal(1, Deaths());
    }

    [Fact]
    public void A_jump_pad_squashes_its_mat_as_it_launches_the_player_and_springs_back()
    {
        var pad = JumpPads.JumpPad(null, new Vector3(Lane, 0f, 4f));
        var mat = pad.Transform.Find("Mat")!;
        var rest = mat.LocalScale;
        course.Settle(new Vector3(Lane, 0f, 0f));

        course.Hold(Key.W);
        var flattest = rest.Y;
        Assert.True(course.StepUntil(
            () =>
            {
                // The squash is brief and over at no known frame, so the lowest height is gathered
                // on each check while waiting for the player to rise above 3 m.
                flattest = MathF.Min(flattest, mat.LocalScale.Y);
                return course.Feet.Y > 3f;
            },
            3f));
        Assert.True(flattest < rest.Y * 0.6f, "the mat never squashed: " + flattest);
        course.Host.StepSeconds(0.5f);
        // The match is exact: the mat has to end on its rest scale, or repeated jumps would slowly
        // deform it.
        Assert.Equal(rest, mat.LocalScale);
    }

    [Fact]
    public void A_piston_punching_out_shoves_back_a_player_walking_into_it()
    {
        TurningObstacles.Piston(null, new Vector3(Lane, 0f, 0f), Quaternion.Identity);
        // The player starts in front of the piston, which punches towards +Z, and S walks towards
        // -Z, into it.
        course.Settle(new Vector3(Lane, 0f, 2.5f));

        // Walking into the drawn-back ram's face, 1.6 m out of the housing.
        course.Hold(Key.S);
        // The player began at 2.5 m and keeps walking the other way, so only a shove can bring the
        // feet beyond 3.5 m.
        Assert.True(course.StepUntil(() => course.Feet.Z > 3.5f, 4f), "the piston never pushed the player; now at " + course.Feet);
        course.Release(Key.S);
    }

    [Fact]
    public void A_spinning_bar_sweeps_aside_a_player_walking_through_its_circle()
    {
        TurningObstacles.Spinner(null, new Vector3(Lane, 0f, 6f), armLength: 4f, degreesPerSecond: 120f);
        // Walking 2.5 m to the side of the hub, the player crosses the 4 m circle from about Z 2.9
        // to 9.1, long enough for an arm to come round.
        course.Settle(new Vector3(Lane + 2.5f, 0f, 0f));

        course.Hold(Key.W);
        // W moves the player along Z alone, so a change of half a metre in X must come from the
        // bar.
        Assert.True(course.StepUntil(() => MathF.Abs(course.Feet.X - (Lane + 2.5f)) > 0.5f, 4f), "the bar never moved the player aside; now at " + course.Feet);
    }
}
