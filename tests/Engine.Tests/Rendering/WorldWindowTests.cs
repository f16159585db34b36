/*
 * Compares real rendered pixels with colours worked out on the CPU. RunProbe starts the child
 * process, then hands its screenshot, the raw pixels of its render texture and its printed output
 * to a check. The Assert methods take a world point, find its pixel through At and the headless
 * camera, and compare it by AssertNear with a colour computed from the scene's constants. This
 * works only while the probe and this class build the same scene with the same view.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;
using WindowProbe;

namespace Engine.Tests.Rendering;

/// <summary>
/// The renderer for real: the WindowProbe draws <see cref="WorldProbeScene"/> in a window in a
/// child process; the same scene built headless here says where each thing lands on screen,
/// and the shader's formulas say what colour it must have there.
/// </summary>
public sealed partial class WorldWindowTests : IDisposable
{
    /// <summary>
    /// The largest difference allowed per channel, in steps of 255, to absorb rounding and small
    /// differences between GPUs.
    /// </summary>
    private const int Tolerance = 4;
    /// <summary>
    /// Sent to the probe as its frame count, and used again to judge whether it measured enough of
    /// them.
    /// </summary>
    private const int Frames = 240;

    private readonly RenderStage stage = new();
    private readonly Camera camera;

    public WorldWindowTests()
    {
        // The stage field is initialised before this body runs, so the scene is built into a live
        // engine; the camera can be looked up only after the build.
        WorldProbeScene.Build();
        camera = Camera.Main!;
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_probe_world_is_lit_by_its_sun_and_lamp_fogged_far_away_shadowed_blended_back_to_front_tiled_where_told_and_glows_through_fog()
    {
        RunProbe((image, targetPixels, output) =>
        {
            AssertLighting(image);
            AssertLamp(image);
            AssertFogAndSky(image);
            AssertShadow(image);
            AssertBlending(image);
            AssertTiling(image);
            // This run passes no quality option, and the fog is expected at Low's view distance.
            AssertGlowThroughFog(image, RenderQuality.Low);
            AssertTargetIsTheRightWayUp(targetPixels);
            Assert.Equal(0, AllocatedAfterWarmUp(output));
        });
    }

    [Fact]
    public void At_medium_quality_the_cube_casts_the_sun_s_shadow_a_shadowless_plate_casts_none_the_blob_shadow_gives_way_and_nothing_is_allocated()
    {
        RunProbe(
            (image, _, output) =>
            {
                AssertLighting(image);
                AssertLamp(image);
                AssertFogAndSky(image);
                AssertGlowThroughFog(image, RenderQuality.Medium);

                // Sunlight travels towards +X and down: the floor just past the cube's sunless side lies in its shadow.
                var floor = WorldProbeScene.FloorColor;
                var ambient = WorldProbeScene.AmbientSky;
                // In the sun's shadow only the ambient term is left, so the floor colour is
                // multiplied by the ambient light alone.
                AssertNear(new Color(floor.R * ambient.R, floor.G * ambient.G, floor.B * ambient.B), At(image, new Vector3(3f, 0f, 0f)), "The floor in the cube's shadow");
                AssertNear(WorldProbeScene.Lit(floor, Vector3.UnitY), At(image, WorldProbeScene.ShadowCenter), "The floor under the ball, with no blob shadow");
                // The point lies on the floor 1.6 units towards +X from the plate, the way the
                // sunlight travels, and must be as bright as open floor.
                AssertNear(WorldProbeScene.Lit(floor, Vector3.UnitY), At(image, WorldProbeScene.ShadowlessPlateCenter with { X = WorldProbeScene.ShadowlessPlateCenter.X + 1.6f, Y = 0f }), "The floor where a plate that casts no shadow would shade it");
                Assert.Equal(0, AllocatedAfterWarmUp(output));
            },
            "--quality",
            "medium");
    }

    /// <summary>
    /// Runs the probe once and gives its results to the check. The files live in a uniquely named
    /// temporary folder, so parallel runs do not collide, and the check must finish with them
    /// before the folder is deleted, even when it fails.
    /// </summary>
    private static void RunProbe(Action<PngImage, byte[], string> check, params string[] extra)
    {
        using var display = VirtualDisplay.Acquire();
        var folder = Path.Combine(Path.GetTempPath(), "world-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var screenshot = Path.Combine(folder, "world.png");
            var targetPixels = Path.Combine(folder, "target.rgba");
            var (exitCode, output) = ChildProcess.RunDll(
                ProbePath(), display.Display, ["--world", "--frames", Frames.ToString(CultureInfo.InvariantCulture), "--screenshot", screenshot, "--target-pixels", targetPixels, .. extra]);
            // The exit code is checked before any file is read, so a crashed probe shows its own
            // output and not a missing-file error.
            Assert.True(exitCode == 0, "The probe exited with " + exitCode + ":\n" + output);
            check(PngImage.Load(screenshot), File.ReadAllBytes(targetPixels), output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The path comes from metadata stored in the test assembly under WindowProbePath. Single
    /// throws if that entry is absent or appears twice.
    /// </summary>
    private static string ProbePath() =>
        typeof(WorldWindowTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "WindowProbePath").Value!;

    /// <summary>
    /// Returns the byte count from the probe's report. The report must cover at least 120 of the
    /// 240 frames, otherwise a zero could come from measuring hardly anything.
    /// </summary>
    private static int AllocatedAfterWarmUp(string output)
    {
        var match = AllocationLine().Match(output);
        Assert.True(match.Success, "The probe printed no allocation figure:\n" + output);
        Assert.InRange(int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture), Frames / 2, Frames);
        return int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Ordinary alpha blending over an opaque background: a source with alpha 0.25 gives a quarter
    /// source and three quarters background. The result is opaque, so it can serve as the
    /// background for another layer.
    /// </summary>
    private static Color Blend(Color source, Color under) => Color.Lerp(under, source, source.A) with { A = 1f };

    private static Color Scale(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor);

    private static void AssertNear(Color expected, (byte R, byte G, byte B, byte A) actual, string what)
    {
        // Clamping first matches what a screen can show: an expected channel of 1.3 compares as
        // 255.
        int Byte(float c) => (int)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);
        var close = Math.Abs(Byte(expected.R) - actual.R) <= Tolerance && Math.Abs(Byte(expected.G) - actual.G) <= Tolerance
            && Math.Abs(Byte(expected.B) - actual.B) <= Tolerance;
        Assert.True(close, what + " is " + actual + ", expected " + (Byte(expected.R), Byte(expected.G), Byte(expected.B)) + ".");
    }

    private static float Brightness((byte R, byte G, byte B, byte A) pixel) => pixel.R + pixel.G + pixel.B;

    /// <summary>
    /// Finds the pixel where a world point lands. It fails for a point behind the camera or outside
    /// the image, but does not notice when something stands in front, so callers must pick points
    /// in plain sight.
    /// </summary>
    private (byte R, byte G, byte B, byte A) At(PngImage image, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        Assert.True(screen.Z > 0f && screen.X >= 0f && screen.X < image.Width && screen.Y >= 0f && screen.Y < image.Height, world + " is off screen at " + screen);
        return image[(int)screen.X, (int)screen.Y];
    }

    private void AssertLighting(PngImage image)
    {
        var center = WorldProbeScene.CubeCenter;
        var sunSide = At(image, center - new Vector3(1f, 0f, 0f));
        var shadeSide = At(image, center - new Vector3(0f, 0f, 1f));

        AssertNear(WorldProbeScene.Lit(WorldProbeScene.CubeColor, -Vector3.UnitX), sunSide, "The cube's face to the sun");
        AssertNear(WorldProbeScene.Lit(WorldProbeScene.CubeColor, -Vector3.UnitZ), shadeSide, "The cube's face away from the sun");
        // A check that does not rest on the Lit formula: even if that were wrong in the same way
        // on both sides, the sunny face must be over twice as bright.
        Assert.True(Brightness(sunSide) > 2f * Brightness(shadeSide), "the sunny face " + sunSide + " is not clearly brighter than " + shadeSide);
        AssertNear(WorldProbeScene.Lit(WorldProbeScene.FloorColor, Vector3.UnitY), At(image, new Vector3(-2f, 0f, 2f)), "The floor near the camera");
    }

    /// <summary>Right under the lamp the floor gets its light on top of the sun's; a metre past its range, none.</summary>
    private void AssertLamp(PngImage image)
    {
        var below = WorldProbeScene.LampPosition with { Y = 0f };
        var floor = WorldProbeScene.FloorColor;
        // The point is straight below the lamp, so the lamp's height is also its distance.
        var lamp = WorldProbeScene.LampLight(WorldProbeScene.LampPosition.Y);
        var lit = WorldProbeScene.Lit(floor, Vector3.UnitY);
        // The lamp's light is tinted by the floor's colour and added to the sunlit result, not
        // blended with it.
        var expected = new Color(lit.R + (floor.R * lamp.R), lit.G + (floor.G * lamp.G), lit.B + (floor.B * lamp.B));

        AssertNear(expected, At(image, below), "The floor under the lamp");
        AssertNear(lit, At(image, below - new Vector3(0f, 0f, WorldProbeScene.LampRange + 1f)), "The floor past the lamp's range");
    }

    private void AssertFogAndSky(PngImage image)
    {
        AssertNear(WorldProbeScene.FogColor, At(image, new Vector3(0f, 0f, 90f)), "The floor far past the fog's end");
        AssertNear(SkyAt(image.Width - 5, 5), image[image.Width - 5, 5], "The sky high up");
        AssertNear(SkyAt(5, image.Height / 3), image[5, image.Height / 3], "The sky lower down");
    }

    /// <summary>
    /// Cuts the screen position down to a whole pixel just as At does, so both speak of the same
    /// one.
    /// </summary>
    private Color SkyBehind(Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return SkyAt((int)screen.X, (int)screen.Y);
    }

    /// <summary>The gradient sky's colour along the view ray through a pixel, the sun's glow included.</summary>
    private Color SkyAt(int x, int y)
    {
        var sky = SkyGradient.FromSky(WorldProbeScene.Sky);
        // Half a pixel is added because the shader works at pixel centres, not corners.
        var direction = Vector3.Normalize(camera.ScreenPointToRay(new Vector2(x + 0.5f, y + 0.5f)).Direction);
        // The square root makes the colour change fastest near the horizon: a ray with Y of 0.25
        // is already halfway to the zenith colour. Rays below the horizon are held at 0.
        var height = MathF.Sqrt(Math.Clamp(direction.Y, 0f, 1f));
        // SunDirection is the way the light travels, so it is negated to point at the sun; rays
        // facing away count as 0.
        var towardsSun = MathF.Max(Vector3.Dot(direction, -Vector3.Normalize(WorldProbeScene.SunDirection)), 0f);
        // A broad, faint halo plus a narrow, strong one. Looking straight at the sun they add up
        // to 0.52 of its colour, and the narrow one fades within a few degrees.
        var glow = (MathF.Pow(towardsSun, 8f) * 0.12f) + (MathF.Pow(towardsSun, 96f) * 0.4f);
        var gradient = Color.Lerp(sky.Horizon, sky.Zenith, height);
        return new Color(gradient.R + (sky.Sun.R * glow), gradient.G + (sky.Sun.G * glow), gradient.B + (sky.Sun.B * glow));
    }

    private void AssertShadow(PngImage image)
    {
        var floor = WorldProbeScene.Lit(WorldProbeScene.FloorColor, Vector3.UnitY);
        var drop = WorldProbeScene.BallPosition.Y;
        // The blob fades in proportion to the drop: with the ball at half the reach, half the
        // opacity remains.
        var darkness = WorldProbeScene.ShadowOpacity * (1f - (drop / WorldProbeScene.ShadowReach));

        AssertNear(Scale(floor, 1f - darkness), At(image, WorldProbeScene.ShadowCenter), "The middle of the ball's shadow");
        // Two radii from the centre is well past the blob's edge, so the floor must have its full
        // light.
        AssertNear(floor, At(image, WorldProbeScene.ShadowCenter + new Vector3(0f, 0f, 2f * WorldProbeScene.ShadowRadius)), "The floor beside the shadow");
    }

    private void AssertBlending(PngImage image)
    {
        var near = WorldProbeScene.QuadCenter(WorldProbeScene.NearQuadDistance);
        // This far to the right the point is still on the near quad but past the edge of the far
        // one, so only sky lies behind it.
        var besideFarQuad = near + new Vector3(0.68f, 0f, 0f);
        var overSky = Blend(WorldProbeScene.NearQuadColor, SkyBehind(besideFarQuad));
        // Nested from back to front: the far quad over the sky, then the near quad over that. The
        // opposite order would give another colour.
        var overFarQuad = Blend(WorldProbeScene.NearQuadColor, Blend(WorldProbeScene.FarQuadColor, SkyBehind(near)));

        AssertNear(overFarQuad, At(image, near), "Where the near quad covers the far one");
        AssertNear(overSky, At(image, besideFarQuad), "The near quad against the sky");
    }

    /// <summary>Across the quad the texture shows twice: a clamped one would stretch its edge over the second half.</summary>
    private void AssertTiling(PngImage image)
    {
        var left = WorldProbeScene.TiledQuadCenter - new Vector3(WorldProbeScene.TiledQuadSize / 2f, 0f, 0f);
        // The texture repeats twice and has two halves, so these four shares fall in the middle of
        // each half, away from the edges where filtering mixes colours.
        var pixels = new[] { 0.125f, 0.375f, 0.625f, 0.875f }.Select(share => At(image, left + new Vector3(share * WorldProbeScene.TiledQuadSize, 0f, 0f))).ToArray();
        // The first sample decides which colour leads, so the test does not depend on which way
        // round the quad shows its texture. From there the colours must alternate.
        var first = pixels[0].R > pixels[0].B ? WorldProbeScene.TileLeft : WorldProbeScene.TileRight;
        var second = first == WorldProbeScene.TileLeft ? WorldProbeScene.TileRight : WorldProbeScene.TileLeft;
        for (var i = 0; i < pixels.Length; i++)
        {
            AssertNear((i & 1) == 0 ? first : second, pixels[i], "The tiled quad at " + (((2 * i) + 1) / 8f) + " of its width");
        }
    }

    /// <summary>A glowing surface keeps most of its glow in the fog, on top of the fog's colour, rather than fading into it.</summary>
    private void AssertGlowThroughFog(PngImage image, RenderQuality quality)
    {
        var fog = WorldProbeScene.FogAt(WorldProbeScene.GlowPatchCenter, quality.ViewDistanceScale);
        var fogColor = WorldProbeScene.FogColor;
        var glow = WorldProbeScene.GlowColor;
        // Glow is lost with the square of the fog: at a fog of 0.5 it keeps 0.75 of its strength,
        // where a plain fade would leave 0.5.
        var kept = 1f - (fog * fog);
        var expected = new Color((fogColor.R * fog) + (glow.R * kept), (fogColor.G * fog) + (glow.G * kept), (fogColor.B * fog) + (glow.B * kept));

        // The patch must sit in middling fog; near 0 or 1 this formula and a plain fade give
        // almost the same colour, and the test would prove little.
        Assert.InRange(fog, 0.3f, 0.7f);
        AssertNear(expected, At(image, WorldProbeScene.GlowPatchCenter), "The glowing patch in the fog");
    }

    private static void AssertTargetIsTheRightWayUp(byte[] rgba)
    {
        var size = WorldProbeScene.TargetSize;
        (byte, byte, byte, byte) Pixel(int x, int y)
        {
            // Four bytes a pixel, rows stored one after another with the top row first.
            var at = ((y * size) + x) * 4;
            return (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]);
        }

        Assert.Equal(size * size * 4, rgba.Length);
        // Y grows downwards, so 20 rows less than the middle lies in the upper half. An
        // upside-down texture would swap the two colours.
        AssertNear(WorldProbeScene.IconTopColor, Pixel(size / 2, (size / 2) - 20), "The top of the render texture");
        AssertNear(WorldProbeScene.IconBottomColor, Pixel(size / 2, (size / 2) + 20), "The bottom of the render texture");
        AssertNear(Color.Black, Pixel(2, 2), "The render texture's corner");
    }

    /// <summary>
    /// Group 1 is the byte count and group 2 the frame count. The wording must match what the probe
    /// prints, or AllocatedAfterWarmUp fails with the whole output.
    /// </summary>
    [GeneratedRegex(@"allocated after warm-up: (\d+) bytes in (\d+) frames")]
    private static partial Regex AllocationLine();
}
