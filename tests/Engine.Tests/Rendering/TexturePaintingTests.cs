/*
 * Follows a lazily painted texture through its two ways of being read, by single pixel and by raw
 * bytes with a version number, counting how often the paint callback runs.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A picture painted on first use: nothing is painted until its pixels are wanted, then once.</summary>
public sealed class TexturePaintingTests
{
    /// <summary>
    /// Raised by the callback; xUnit's new instance per test starts it at zero.
    /// </summary>
    private int paints;

    private Texture2D RedDot() => Texture2D.PaintedOnFirstUse(4, 4, texture =>
    {
        paints++;
        texture.SetPixel(1, 1, Color.Red);
    });

    [Fact]
    public void Reading_a_pixel_paints_it_once_and_a_later_change_keeps_the_painting()
    {
        var texture = RedDot();
        Assert.Equal(0, paints);

        Assert.Equal(Color.Red, texture.GetPixel(1, 1));
        // Writing after the painting must neither run it again nor wipe the red dot.
        texture.SetPixel(2, 2, Color.Blue);

        Assert.Equal(1, paints);
        Assert.Equal((Color.Red, Color.Blue), (texture.GetPixel(1, 1), texture.GetPixel(2, 2)));
    }

    [Fact]
    public void The_gpu_copy_reads_the_painted_pixels_and_sees_the_painting_as_a_change()
    {
        var texture = RedDot();
        // Version is read before Pixels, so it must already count the painting when a caller
        // checks it first.
        var version = texture.Version;
        // Pixel (1, 1) is the sixth in a picture four wide; its first byte is red.
        var red = texture.Pixels[(1 * 4 + 1) * Texture.BytesPerPixel];

        Assert.Equal((1, 255), (paints, (int)red));
        Assert.True(version > 0, "The painting should count as a change the GPU copy must catch up with.");
    }
}
