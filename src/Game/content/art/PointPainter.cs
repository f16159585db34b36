using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Art;

/// <summary>Paints a picture from a function of the point, smoothing its edges by supersampling each pixel.</summary>
internal static class PointPainter
{
    private const int Samples = 4;

    /// <summary>
    /// A <paramref name="width"/> x <paramref name="height"/> picture whose points run -1..1 across
    /// its shorter side (y up, centred), each pixel the alpha-weighted mean of its samples.
    /// </summary>
    public static Texture2D Paint(int width, int height, Func<Vector2, Color> paint)
    {
        var texture = new Texture2D(width, height);
        var unit = Math.Min(width, height) / 2f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var point = new Vector2(
                            (x + ((sx + 0.5f) / Samples) - (width / 2f)) / unit,
                            ((height / 2f) - (y + ((sy + 0.5f) / Samples))) / unit);
                        var color = paint(point);
                        sum += new Vector4(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
                    }
                }

                sum /= Samples * Samples;
                texture.SetPixel(x, y, sum.W > 0f ? new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W) : Color.Clear);
            }
        }

        return texture;
    }
}
