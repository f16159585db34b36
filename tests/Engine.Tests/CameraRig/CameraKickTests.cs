/*
 * Checks the brain's short-lived effects, a field of view kick and a shake, and that the view
 * returns to its normal state afterwards. The constructor shows a first-person camera with a 60
 * degree view and runs one frame, so every test starts from a settled pose. Tests then start a
 * kick, step frames and compare the stage's camera with that resting state.
 */
using System.Numerics;
using Engine.CameraRig;

namespace Engine.Tests.CameraRig;

public sealed class CameraKickTests : IDisposable
{
    private readonly CameraRigStage stage = new();
    private readonly FirstPersonCamera eyes;

    public CameraKickTests()
    {
        eyes = stage.AddFirstPerson();
        eyes.FieldOfView = 60f;
        stage.Host.Step();
    }

    public void Dispose() => stage.Dispose();

    private float FieldOfViewAfter(int frames)
    {
        stage.Host.Step(frames);
        return stage.Camera.FieldOfView;
    }

    /// <summary>
    /// Half a second is 30 frames. Frame 6 has the full 6 degrees, frame 18 is halfway down the
    /// remaining 24 frames and keeps 3, and from frame 30 nothing is left.
    /// </summary>
    [Theory]
    [InlineData(6, 66f)]
    [InlineData(18, 63f)]
    [InlineData(30, 60f)]
    [InlineData(40, 60f)]
    public void A_field_of_view_kick_widens_the_view_at_once_and_eases_back(int frames, float expected)
    {
        // Half a second: the peak a fifth of the way in (6 frames), then back down over the rest.
        stage.Brain.KickFieldOfView(6f, 0.5f);

        Assert.Equal(expected, FieldOfViewAfter(frames), 0.05f);
        Assert.Equal(frames < 30, stage.Brain.IsKicking);
    }

    [Fact]
    public void A_shake_moves_the_view_across_it_dying_away_and_leaves_the_pose_untouched()
    {
        var still = stage.Camera.Transform.Position;
        var rotation = stage.Camera.Transform.Rotation;
        stage.Brain.Shake(0.2f, 0.5f);

        var largest = 0f;
        // 29 frames stay just inside the 0.5 s shake, so the bounds are checked while it is still
        // running.
        for (var frame = 0; frame < 29; frame++)
        {
            stage.Host.Step();
            var offset = stage.Camera.Transform.Position - still;
            largest = MathF.Max(largest, offset.Length());
            Assert.True(offset.Length() <= 0.2f + 1e-4f, "the shake stays within its amplitude");
            // A zero dot product with the view direction means the shake goes sideways or up and
            // down, not nearer or further.
            Assert.Equal(0f, Vector3.Dot(offset, stage.Camera.Transform.Forward), 1e-4f);
        }

        // Without this a shake that did nothing would pass the checks above.
        Assert.True(largest > 0.05f, "the view shook by " + largest);
        // These frames bring the total to 31, past the end, and the pose must then be exactly the
        // old one, with no drift left behind.
        stage.Host.Step(2);
        Assert.Equal(still, stage.Camera.Transform.Position);
        Assert.Equal(rotation, stage.Camera.Transform.Rotation);
        Assert.False(stage.Brain.IsKicking);
    }

    [Fact]
    public void Stopping_the_kicks_puts_the_view_back_on_the_next_frame()
    {
        var still = stage.Camera.Transform.Position;
        stage.Brain.Shake(0.3f, 2f);
        stage.Brain.KickFieldOfView(10f, 2f);
        // Five frames are far less than the two seconds asked for, so the kicks can't have ended
        // by themselves.
        stage.Host.Step(5);

        stage.Brain.StopKicks();
        stage.Host.Step();

        Assert.Equal(still, stage.Camera.Transform.Position);
        Assert.Equal(60f, stage.Camera.FieldOfView);
    }
}
