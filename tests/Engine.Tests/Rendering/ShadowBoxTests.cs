/*
 * Tests the box that a sun shadow map covers, by pushing world points through its WorldToClip
 * matrix and looking at where they land. ShadowBox.Fit takes a focus, a sun direction, a half
 * width, a reach along the rays and a resolution. The tests check its extent, the steadiness of
 * its texel grid while the focus moves, its texel size and its overlap test. No engine is needed.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ShadowBoxTests
{
    private const float HalfSize = 24f;
    private const float Reach = 60f;
    private const int Resolution = 1024;

    /// <summary>
    /// A slanted sun, one straight overhead and a low one. The last is not of unit length, so Fit
    /// must cope with a direction that has not been normalised.
    /// </summary>
    public static TheoryData<Vector3> Suns => new()
    {
        Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f)),
        new Vector3(0f, -1f, 0f),
        new Vector3(0.3f, -0.2f, -1f),
    };

    /// <summary>
    /// Brings a world point into clip space, where the box spans -1 to 1 on each axis; X and Y run
    /// across the map and Z along the rays.
    /// </summary>
    private static Vector3 Clip(ShadowBox box, Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), box.WorldToClip);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    /// <summary>
    /// Gives a unit vector at right angles to the rays. For a vertical sun the cross product with
    /// UnitY would be zero and normalising it would yield NaN, so UnitZ takes its place.
    /// </summary>
    private static Vector3 Across(Vector3 sun) =>
        Vector3.Normalize(Vector3.Cross(sun, MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY));

    [Theory]
    [MemberData(nameof(Suns))]
    public void The_box_centres_on_its_focus_and_holds_the_square_around_it_and_the_reach_along_the_rays(Vector3 sun)
    {
        var focus = new Vector3(13.7f, 4.2f, -81.3f);
        var box = ShadowBox.Fit(focus, sun, HalfSize, Reach, Resolution);
        var rays = Vector3.Normalize(sun);
        // Clip space is 2 wide and holds 1024 texels, so one texel is about 0.002.
        var texelInClip = 2f / Resolution;

        var centre = Clip(box, focus);
        // The focus may miss the exact centre by up to a texel, because the box moves in whole
        // texels.
        Assert.InRange(MathF.Abs(centre.X), 0f, texelInClip);
        Assert.InRange(MathF.Abs(centre.Y), 0f, texelInClip);
        Assert.InRange(centre.Z, -0.01f, 0.01f);

        var side = Clip(box, focus + (Across(sun) * (HalfSize * 0.95f)));
        // The sum accepts a sideways step along either map axis. At 0.95 of the half width it
        // should be about 0.95; a map turned 45 degrees against it would give about 1.34 and fail.
        Assert.InRange(MathF.Abs(side.X) + MathF.Abs(side.Y), 0.9f, 1f);
        // Against the rays, towards the sun, depth approaches -1; along them it approaches 1.
        Assert.InRange(Clip(box, focus - (rays * (Reach * 0.95f))).Z, -1f, -0.9f);
        Assert.InRange(Clip(box, focus + (rays * (Reach * 0.95f))).Z, 0.9f, 1f);
        Assert.True(MathF.Abs(Clip(box, focus + (Across(sun) * (HalfSize * 1.1f))).X) > 1f || MathF.Abs(Clip(box, focus + (Across(sun) * (HalfSize * 1.1f))).Y) > 1f);
    }

    [Fact]
    public void As_the_focus_drifts_the_texel_grid_stays_put_on_the_world()
    {
        var sun = Vector3.Normalize(new Vector3(-0.45f, -1f, 0.35f));
        var texelsPerClip = Resolution / 2f;
        var corner = new Vector3(3f, 0f, 5f);
        // Multiplying clip coordinates by 512 turns them into texels, so the shifts below can be
        // compared with whole numbers.
        var first = Clip(ShadowBox.Fit(Vector3.Zero, sun, HalfSize, Reach, Resolution), corner) * texelsPerClip;

        for (var step = 1; step <= 40; step++)
        {
            // The steps are uneven fractions of a texel on all three axes, so a box that simply
            // followed its focus would leave the grid.
            var focus = new Vector3(step * 0.137f, step * 0.011f, step * -0.093f);
            var now = Clip(ShadowBox.Fit(focus, sun, HalfSize, Reach, Resolution), corner) * texelsPerClip;

            // The same world point may sit whole texels further along, never part of one.
            var shiftX = now.X - first.X;
            var shiftY = now.Y - first.Y;
            Assert.InRange(MathF.Abs(shiftX - MathF.Round(shiftX)), 0f, 0.01f);
            Assert.InRange(MathF.Abs(shiftY - MathF.Round(shiftY)), 0f, 0.01f);
        }
    }

    [Fact]
    public void A_texel_is_the_box_width_over_the_resolution()
    {
        // The box is twice 24, or 48 units wide: 48 / 1024 is about 0.0469, and doubling the
        // resolution halves it.
        Assert.Equal(48f / 1024f, ShadowBox.Fit(Vector3.Zero, -Vector3.UnitY, HalfSize, Reach, 1024).TexelSize, 5);
        Assert.Equal(48f / 2048f, ShadowBox.Fit(Vector3.Zero, -Vector3.UnitY, HalfSize, Reach, 2048).TexelSize, 5);
    }

    [Fact]
    public void Only_things_in_or_overlapping_the_box_are_drawn_into_the_map()
    {
        var sun = new Vector3(0f, -1f, 0f);
        var box = ShadowBox.Fit(Vector3.Zero, sun, HalfSize, Reach, Resolution);

        Assert.True(box.MayHold(new Engine.Physics.Bounds(Vector3.Zero, Vector3.One)));
        Assert.True(box.MayHold(new Engine.Physics.Bounds(new Vector3(HalfSize + 1f, 0f, 0f), new Vector3(2f))));
        // The sun shines straight down, so world Y is depth here and its limit is Reach, not
        // HalfSize.
        Assert.True(box.MayHold(new Engine.Physics.Bounds(new Vector3(0f, Reach - 1f, 0f), Vector3.One)));
        // The centre of this wide, thin slab lies far outside at X = 100, but the slab still
        // covers the box. Testing the centre alone would lose it.
        Assert.True(box.MayHold(new Engine.Physics.Bounds(new Vector3(100f, -34f, 0f), new Vector3(700f, 0.1f, 700f))));
        Assert.False(box.MayHold(new Engine.Physics.Bounds(new Vector3(HalfSize + 5f, 0f, 0f), Vector3.One)));
        Assert.False(box.MayHold(new Engine.Physics.Bounds(new Vector3(0f, 0f, -80f), new Vector3(10f))));
        Assert.False(box.MayHold(new Engine.Physics.Bounds(new Vector3(0f, Reach + 5f, 0f), Vector3.One)));
    }
}
