/*
 * Tests which boxes a frustum taken from a camera's view-projection matrix counts as visible, with
 * the camera at the origin looking along +Z. The cases cover boxes straight ahead, outside the
 * planes and straddling them.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class FrustumTests : IDisposable
{
    private readonly RenderStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)]
    [InlineData(0f, 0f, -10f, 1f, false)]
    [InlineData(60f, 0f, 10f, 1f, false)]
    [InlineData(0f, -40f, 10f, 1f, false)]
    [InlineData(0f, 0f, 600f, 1f, false)]
    [InlineData(0f, 0f, 0.05f, 0.01f, false)]
    [InlineData(11f, 0f, 10f, 4f, true)]
    [InlineData(0f, 0f, -3f, 8f, true)]
    public void A_box_is_seen_unless_it_lies_wholly_beside_behind_or_beyond_the_view(float x, float y, float z, float size, bool seen)
    {
        var camera = RenderStage.CameraAt(Vector3.Zero, Vector3.UnitZ);
        var frustum = Frustum.FromViewProjection(camera.ViewProjectionMatrix);

        Assert.Equal(seen, frustum.Intersects(new Bounds(new Vector3(x, y, z), new Vector3(size))));
    }
}
