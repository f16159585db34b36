using Engine.Core;

namespace Engine.Rendering;

/// <summary>A round spot, opaque at the centre and fading smoothly to nothing at the rim: black for a blob shadow, white for a particle to tint.</summary>
internal static class SoftDisc
{
    public static Texture2D Create(int size) => Create(size, Color.Black);

    public static Texture2D Create(int size, Color ink)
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
                texture.SetPixel(x, y, ink with { A = fall * fall });
            }
        }

        return texture;
    }
}
