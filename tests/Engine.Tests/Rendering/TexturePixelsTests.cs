/*
 * Checks that SetPixels copies a whole buffer in row order and rejects one of the wrong length,
 * reading single pixels back to see where each colour went.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A picture set whole from a painted buffer, as the game's painted pictures are.</summary>
public sealed class TexturePixelsTests
{
    [Fact]
    public void Setting_all_pixels_at_once_fills_them_row_by_row_from_the_top_and_a_buffer_of_another_size_is_refused()
    {
        var texture = new Texture2D(3, 2);
        // In a picture three wide, index 2 is pixel (2, 0), index 3 starts the second row at (0,
        // 1) and index 5 is (2, 1).
        var colours = new[] { Color.Red, Color.Green, Color.Blue, Color.White, Color.Black, new Color(1f, 1f, 0f, 0.5f) };

        texture.SetPixels(colours);

        Assert.Equal(Color.Blue, texture.GetPixel(2, 0));
        Assert.Equal(Color.White, texture.GetPixel(0, 1));
        // Channels are kept as bytes, so an alpha of 0.5 becomes 127.5, rounded to 128.
        Assert.Equal(128, (int)MathF.Round(texture.GetPixel(2, 1).A * 255f));
        Assert.Throws<ArgumentException>(() => texture.SetPixels(colours.AsSpan(0, 5)));
        Assert.Equal(Color.Red, texture.GetPixel(0, 0));
    }
}
