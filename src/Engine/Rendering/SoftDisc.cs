using Engine.Core;

namespace Engine.Rendering;

/// <summary>The picture of a blob shadow: black, opaque at the centre and fading smoothly to nothing at the rim.</summary>
internal static class SoftDisc
{
    public static Texture2D Create(int size)
    {
        var texture = new Texture2D(size, size);
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var fall = MathF.Max(0f, 1f - ((dx * dx) + (dy * dy)));
                texture.SetPixel(x, y, new Color(0f, 0f, 0f, fall * fall));
            }
        }

        return texture;
    }
}
