using Engine.Core;
using Engine.Rendering;
using Game.Content.Races;

namespace Game.Content.Selection;

/// <summary>
/// Paints each race's picture for the game selection at start-up: a sky in the race's colour
/// with a sun, the sea below, a row of platforms in its platform colours climbing to a start
/// arch, and a runner leaping between them. Headless and windowed alike.
/// </summary>
public static class RacePictures
{
    public const string Folder = "Images/Races/";
    public const int Width = 320;
    public const int Height = 180;

    private const int PlatformCount = 5;
    private static readonly Color Sun = Color.FromBytes(255, 238, 150);
    private static readonly Color Runner = Color.FromBytes(24, 32, 74);

    /// <summary>
    /// Paints every race's picture and keeps it under <see cref="RaceEntry.PicturePath"/>, the first
    /// time the selection is built in a run rather than at start-up, which needs none of them.
    /// </summary>
    public static void PaintOnce()
    {
        if (Resources.TryLoad<Texture2D>(RaceCatalogue.Races[0].PicturePath) is not null)
        {
            return;
        }

        var canvas = new Color[Width * Height];
        var races = RaceCatalogue.Races;
        for (var i = 0; i < races.Count; i++)
        {
            Resources.Register(races[i].PicturePath, (races[i].Painter ?? Paint)(races[i].Look, canvas));
        }
    }

    /// <summary>The picture of a race in <paramref name="look"/>, painted on <paramref name="canvas"/> (<see cref="Width"/> x <see cref="Height"/>, reused).</summary>
    public static Texture2D Paint(RaceLook look, Color[] canvas) => Paint(look, canvas, backdrop: null);

    /// <summary>
    /// The picture of a race in <paramref name="look"/>, painted on <paramref name="canvas"/>, with
    /// <paramref name="backdrop"/> painted over the sky and behind the platforms.
    /// </summary>
    public static Texture2D Paint(RaceLook look, Color[] canvas, Action<Color[]>? backdrop)
    {
        var horizon = (int)(Height * 0.62f);
        var haze = Color.Lerp(look.Sky, Color.White, 0.45f);
        for (var y = 0; y < Height; y++)
        {
            var row = y < horizon
                ? Color.Lerp(Shade(look.Sky, 0.85f), haze, (float)y / horizon)
                : Color.Lerp(Shade(look.Sky, 0.7f), Shade(look.Sky, 0.45f), (float)(y - horizon) / (Height - horizon));
            canvas.AsSpan(y * Width, Width).Fill(row);
        }

        Circle(canvas, Width * 0.8f, Height * 0.22f, Height * 0.1f, Color.Lerp(Sun, look.Sky, 0.15f));
        Rect(canvas, 0, horizon, Width, horizon + 2, haze);
        backdrop?.Invoke(canvas);
        PaintPlatforms(canvas, look);
        PaintRunner(canvas, Width * 0.36f, Height * 0.3f);
        return ToTexture(canvas);
    }

    private static void PaintPlatforms(Color[] canvas, RaceLook look)
    {
        const int width = 50;
        const int gap = 12;
        var left = 14;
        for (var i = 0; i < PlatformCount; i++)
        {
            var colour = look.Platforms[i % look.Platforms.Count];
            var top = (int)(Height * (0.72f - (0.08f * i)));
            Rect(canvas, left + 6, top + 14, left + width - 6, Height, Shade(colour, 0.55f));
            Rect(canvas, left, top, left + width, top + 14, Shade(colour, 0.8f));
            Rect(canvas, left, top, left + width, top + 5, colour);
            Rect(canvas, left, top, left + width, top + 1, look.Trim);
            if (i == PlatformCount - 1)
            {
                PaintArch(canvas, left, top, width, look.Arches);
            }

            left += width + gap;
        }
    }

    private static void PaintArch(Color[] canvas, int left, int top, int width, Color colour)
    {
        const int post = 6;
        const int height = 42;
        Rect(canvas, left + 2, top - height, left + 2 + post, top, colour);
        Rect(canvas, left + width - 2 - post, top - height, left + width - 2, top, colour);
        Rect(canvas, left - 2, top - height - 8, left + width + 2, top - height, Shade(colour, 0.85f));
        Rect(canvas, left + 10, top - height - 6, left + width - 10, top - height - 2, Color.White);
    }

    /// <summary>A runner in mid-leap: head, body, arms and legs thrown forward.</summary>
    internal static void PaintRunner(Color[] canvas, float x, float y)
    {
        Circle(canvas, x + 3f, y - 13f, 6.5f, Runner);
        Circle(canvas, x, y, 7f, Runner);
        Circle(canvas, x + 1f, y + 7f, 6f, Runner);
        Circle(canvas, x + 11f, y - 3f, 3f, Runner);
        Circle(canvas, x - 9f, y + 2f, 3f, Runner);
        Circle(canvas, x + 10f, y + 14f, 3.5f, Runner);
        Circle(canvas, x - 7f, y + 17f, 3.5f, Runner);
    }

    internal static Color Shade(Color colour, float light) => new(colour.R * light, colour.G * light, colour.B * light, colour.A);

    internal static void Rect(Color[] canvas, int left, int top, int right, int bottom, Color colour)
    {
        for (var y = Math.Max(top, 0); y < Math.Min(bottom, Height); y++)
        {
            var start = Math.Clamp(left, 0, Width);
            var end = Math.Clamp(right, 0, Width);
            canvas.AsSpan((y * Width) + start, end - start).Fill(colour);
        }
    }

    /// <summary>A disc whose edge pixels are blended by how much of them it covers, for a smooth rim.</summary>
    internal static void Circle(Color[] canvas, float centreX, float centreY, float radius, Color colour)
    {
        for (var y = Math.Max((int)(centreY - radius - 1f), 0); y <= Math.Min((int)(centreY + radius + 1f), Height - 1); y++)
        {
            for (var x = Math.Max((int)(centreX - radius - 1f), 0); x <= Math.Min((int)(centreX + radius + 1f), Width - 1); x++)
            {
                var distance = MathF.Sqrt(Square(x + 0.5f - centreX) + Square(y + 0.5f - centreY));
                var coverage = Math.Clamp(radius - distance + 0.5f, 0f, 1f);
                if (coverage > 0f)
                {
                    ref var pixel = ref canvas[(y * Width) + x];
                    pixel = Color.Lerp(pixel, colour, coverage);
                }
            }
        }
    }

    private static float Square(float value) => value * value;

    internal static Texture2D ToTexture(Color[] canvas)
    {
        var texture = new Texture2D(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                texture.SetPixel(x, y, canvas[(y * Width) + x]);
            }
        }

        return texture;
    }
}
