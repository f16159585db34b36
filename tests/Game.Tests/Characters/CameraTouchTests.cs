/*
 * Puts a trigger under a settled player and watches the player's camera frame by frame: a jump pad
 * must widen the field of view for a moment, a deadly zone must make the camera brain kick. Each
 * test sets reduced motion before the trigger exists, one through the property and one through the
 * stored preference, and also checks that the pad or hazard did act, so that a still camera means
 * something.
 */
using System.Numerics;
using Engine.CameraRig;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using Game.Modes;
using Game.Obstacles;
using Game.Player;
using Game.Tests.Support;

namespace Game.Tests.Characters;

/// <summary>The view widening on a jump pad and shaking on a hazard's kill, and reduced motion turning both off.</summary>
public sealed class CameraTouchTests : IDisposable
{
    private readonly SpawnCourse course = new();

    /// <summary>
    /// The course's camera goes off before settling, so that Camera.Main, which View reads, is the
    /// player's own.
    /// </summary>
    public CameraTouchTests()
    {
        course.Spawn();
        // The player's own camera draws the screen, as in a race.
        course.Course.Camera.Enabled = false;
        course.Settle(Vector3.Zero);
    }

    public void Dispose() => course.Dispose();

    private static Camera View => Camera.Main!;

    /// <summary>
    /// The box is centred on the given point, so half its height reaches above the feet and the
    /// player is inside it from the start.
    /// </summary>
    private static void TriggerUnderfoot<T>(Vector3 at)
        where T : Behaviour, new()
    {
        var zone = new GameObject(typeof(T).Name);
        zone.Transform.Position = at;
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 1f, 2f);
        zone.AddComponent<T>();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_jump_pad_widens_the_view_for_a_moment_unless_motion_is_reduced(bool reduced, bool widens)
    {
        CameraTouches.IsMotionReduced = reduced;
        var usual = View.FieldOfView;
        var widest = usual;

        TriggerUnderfoot<Batoot>(course.Player.Transform.Position);
        // The condition never holds, so all 0.6 seconds run while each frame's field of view is
        // sampled for the widest.
        course.Course.StepUntil(
            () =>
            {
                widest = MathF.Max(widest, View.FieldOfView);
                return false;
            },
            0.6f);

        // Either sign of a launch will do, since the player may be rising or already high when the
        // steps end.
        Assert.True(course.Player.Rigidbody.Velocity.Y > 1f || course.Player.Transform.Position.Y > 1f, "the pad launched the player");
        Assert.Equal(widens ? usual + CameraTouches.JumpPadKickDegrees : usual, widest, 0.6f);
        Assert.Equal(usual, View.FieldOfView, 1e-3f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(7, false)]
    public void A_hazard_that_kills_shakes_the_view_unless_motion_is_reduced(int reducedMotion, bool shakes)
    {
        // Any value but 0 counts as reduced motion; 7 is also out of range and must be reported as
        // an error.
        Preferences.SetInt(CameraTouches.ReducedMotionKey, reducedMotion);
        using var log = new LogCapture("[Camera]");
        var brain = View.GetComponent<CameraBrain>()!;

        TriggerUnderfoot<DeadlyZone>(course.Player.Transform.Position);
        var shook = false;
        course.Course.StepUntil(
            () =>
            {
                // Keeps a kick once seen, because the stepping ends only when the player is dead
                // and the kick is over.
                shook |= brain.IsKicking;
                return course.Player.IsDead && !brain.IsKicking;
            },
            1f);

        Assert.True(course.Player.IsDead);
        Assert.Equal(shakes, shook);
        Assert.Equal(reducedMotion > 1, log.Lines.Any(line => line.Level == LogLevel.Error));
    }
}
