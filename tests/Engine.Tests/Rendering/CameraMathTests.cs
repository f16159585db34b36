/*
 * Checks the camera's conversions between world points, screen pixels and clip space. The
 * constructor sets up one camera, placed off the axes and rolled, and the tests build their points
 * from its own Forward, Right and Up, so a swapped axis or sign shows up. The default view has its
 * middle at pixel (640, 360). Pixel Y grows downwards, while clip-space Y grows upwards.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class CameraMathTests : IDisposable
{
    private readonly RenderStage stage = new();
    private readonly Camera camera;

    public CameraMathTests()
    {
        // The stage field is initialised before this body runs, so the engine exists when the
        // camera is made.
        camera = RenderStage.CameraAt(new Vector3(4f, 3f, -7f), new Vector3(-2f, 1f, 5f));
        camera.Transform.Rotate(new Vector3(0f, 0f, 10f));
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_point_straight_ahead_lands_in_the_middle_and_the_middle_ray_is_the_forward()
    {
        var ahead = camera.Transform.Position + (camera.Transform.Forward * 12f);

        // The third part of a screen point is the depth along Forward, here 12; behind the camera
        // it turns negative.
        Near.Equal(new Vector3(640f, 360f, 12f), camera.WorldToScreenPoint(ahead));
        var ray = camera.ScreenPointToRay(new Vector2(640f, 360f));
        Near.Equal(camera.Transform.Position, ray.Origin);
        Near.Equal(camera.Transform.Forward, ray.Direction);
    }

    [Fact]
    public void Right_of_the_view_is_right_of_the_middle_and_up_is_above_it()
    {
        var ahead = camera.Transform.Position + (camera.Transform.Forward * 10f);

        var right = camera.WorldToScreenPoint(ahead + camera.Transform.Right);
        var up = camera.WorldToScreenPoint(ahead + camera.Transform.Up);

        Assert.True(right.X > 660f && MathF.Abs(right.Y - 360f) < 1f, "right lands at " + right);
        Assert.True(up.Y < 340f && MathF.Abs(up.X - 640f) < 1f, "up lands at " + up);
        Assert.True(camera.WorldToScreenPoint(camera.Transform.Position - camera.Transform.Forward).Z < 0f);
    }

    [Theory]
    [InlineData(100f, 80f, 5f)]
    [InlineData(1200f, 700f, 30f)]
    [InlineData(640f, 10f, 0.5f)]
    public void Screen_to_world_and_back_returns_the_same_pixel_and_depth(float x, float y, float depth)
    {
        // Depth goes in as Z, since a pixel alone fixes only a ray and not a point.
        var world = camera.ScreenToWorldPoint(new Vector3(x, y, depth));

        Near.Equal(new Vector3(x, y, depth), camera.WorldToScreenPoint(world), 0.05f);
    }

    [Fact]
    public void A_camera_drawing_into_a_texture_measures_pixels_of_the_texture()
    {
        // The middle moves to half of 200 x 100 and the aspect becomes 2, while the depth stays in
        // world units.
        camera.TargetTexture = new RenderTexture(200, 100);
        var ahead = camera.Transform.Position + (camera.Transform.Forward * 3f);

        Assert.Equal(2f, camera.Aspect);
        Near.Equal(new Vector3(100f, 50f, 3f), camera.WorldToScreenPoint(ahead));
    }

    [Fact]
    public void The_GPU_matrix_keeps_right_on_the_right_and_maps_near_and_far_onto_OpenGLs_depth_range()
    {
        var pass = stage.PassOf(camera);
        var t = camera.Transform;
        // The results are not yet divided by W, so each check below divides first. Near must then
        // land on -1 and far on 1.
        Vector4 Clip(Vector3 world) => Vector4.Transform(new Vector4(world, 1f), pass.WorldToClip);

        var near = Clip(t.Position + (t.Forward * camera.NearClipPlane));
        var far = Clip(t.Position + (t.Forward * camera.FarClipPlane));
        var right = Clip(t.Position + (t.Forward * 10f) + t.Right);
        var up = Clip(t.Position + (t.Forward * 10f) + t.Up);

        Assert.Equal(-1f, near.Z / near.W, 3);
        Assert.Equal(1f, far.Z / far.W, 3);
        Assert.True(right.X / right.W > 0.01f, "right lands at x " + (right.X / right.W));
        Assert.True(up.Y / up.W > 0.01f, "up lands at y " + (up.Y / up.W));
    }
}
