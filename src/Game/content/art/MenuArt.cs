using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.UI;

namespace Game.Content.Art;

/// <summary>
/// The menu's own pictures, painted once per engine: the bonus gift's wrapped box and the game's
/// emblem (a runner leaping over a track under a sky) shown by the loading screen and the menu title.
/// </summary>
internal static class MenuArt
{
    public const string GiftPath = "Images/Menu/Gift";
    public const string LogoPath = "Images/Menu/Logo";

    private const float Edge = 0.06f;

    private static readonly Color Outline = Palette.Night;
    private static readonly Color Wrap = Color.FromBytes(232, 64, 88);
    private static readonly Color Ribbon = Color.FromBytes(255, 204, 60);
    private static readonly Color SkyTop = Color.FromBytes(72, 150, 255);
    private static readonly Color SkyLow = Color.FromBytes(190, 228, 255);
    private static readonly Color Grass = Color.FromBytes(88, 196, 96);
    private static readonly Color TrackRed = Color.FromBytes(222, 86, 60);

    /// <summary>The gift box, painted the first time it is asked for in a run and kept.</summary>
    public static Texture Gift => LoadOrPaint(GiftPath, 170, 150, GiftBox);

    /// <summary>The game's emblem, painted the first time it is asked for in a run and kept.</summary>
    public static Texture Logo => LoadOrPaint(LogoPath, 256, 256, Emblem);

    private static Texture LoadOrPaint(string path, int width, int height, Func<Vector2, Color> paint)
    {
        if (Resources.TryLoad<Texture2D>(path) is { } painted)
        {
            return painted;
        }

        var texture = PointPainter.Paint(width, height, paint);
        Resources.Register(path, texture);
        return texture;
    }

    /// <summary>A red box with a lid, a gold ribbon down its front and a bow of two loops, lit from the top left.</summary>
    private static Color GiftBox(Vector2 p)
    {
        // The bow sits on the lid: its knot, then its two loops with their dark insides.
        if (Outlined(Disc(p, new Vector2(0f, 0.52f), 0.14f), out var knotEdge))
        {
            return knotEdge ? Outline : Lit(Ribbon, p, 1.1f);
        }

        for (var side = -1; side <= 1; side += 2)
        {
            var loop = Ellipse(p, new Vector2(side * 0.34f, 0.64f), new Vector2(0.34f, 0.25f));
            if (Outlined(loop, out var loopEdge))
            {
                var inside = Ellipse(p, new Vector2(side * 0.32f, 0.65f), new Vector2(0.16f, 0.09f)) < 0f;
                return loopEdge ? Outline : inside ? Shade(Ribbon, 0.55f) : Lit(Ribbon, p, 1f);
            }
        }

        var ribbon = MathF.Abs(p.X) < 0.17f;
        var ribbonShine = p.X > -0.13f && p.X < -0.05f;
        if (Outlined(Box(p, new Vector2(0f, 0.24f), new Vector2(1.02f, 0.17f), 0.05f), out var lidEdge))
        {
            var lid = ribbon ? (ribbonShine ? Color.Lerp(Ribbon, Color.White, 0.5f) : Ribbon) : Color.Lerp(Wrap, Color.White, 0.12f);
            return lidEdge ? Outline : Lit(lid, p, p.Y > 0.34f ? 1.15f : 1f);
        }

        if (Outlined(Box(p, new Vector2(0f, -0.4f), new Vector2(0.86f, 0.5f), 0.04f), out var bodyEdge))
        {
            var body = ribbon ? (ribbonShine ? Color.Lerp(Ribbon, Color.White, 0.4f) : Shade(Ribbon, 0.92f)) : Wrap;
            var underLid = p.Y > 0f ? 0.7f : 1f;
            return bodyEdge ? Outline : Lit(body, p, 0.9f * underLid);
        }

        return Ellipse(p, new Vector2(0.05f, -0.93f), new Vector2(1f, 0.08f)) < 0f ? Color.Black.WithAlpha(0.3f) : Color.Clear;
    }

    /// <summary>A round badge with a gold rim: a runner leaping over a red running track that sweeps to the horizon.</summary>
    private static Color Emblem(Vector2 p)
    {
        var radius = p.Length();
        if (radius > 0.97f)
        {
            return Color.Clear;
        }

        if (radius > 0.9f)
        {
            return Outline;
        }

        if (radius > 0.82f)
        {
            return Lit(Palette.Sun, p, 1.05f);
        }

        if (radius > 0.79f)
        {
            return Outline;
        }

        if (Runner(p, Edge) is { } runner)
        {
            return runner;
        }

        return p.Y > -0.05f ? Sky(p) : Ground(p);
    }

    private static Color Sky(Vector2 p)
    {
        var sun = Disc(p, new Vector2(-0.44f, 0.4f), 0.14f);
        var sky = Color.Lerp(SkyLow, SkyTop, Math.Clamp((p.Y + 0.05f) / 0.85f, 0f, 1f));
        return sun < 0f ? Color.FromBytes(255, 240, 160) : sky;
    }

    /// <summary>The track narrows and bends to the horizon; lane lines and kerbs run along it, the runner's shadow lies on it.</summary>
    private static Color Ground(Vector2 p)
    {
        var depth = Math.Clamp((-0.05f - p.Y) / 0.8f, 0f, 1f);
        var centre = 0.2f * (1f - depth) * (1f - depth);
        var halfWidth = 0.06f + (0.75f * depth);
        var across = (p.X - centre) / halfWidth;
        if (MathF.Abs(across) > 1f)
        {
            return Color.Lerp(Shade(Grass, 0.8f), Grass, depth);
        }

        if (Ellipse(p, new Vector2(-0.04f, -0.5f), new Vector2(0.3f, 0.06f)) < 0f)
        {
            return Shade(TrackRed, 0.6f);
        }

        var lane = MathF.Abs(MathF.Abs(across) - 0.33f) < 0.04f || MathF.Abs(across) > 0.9f;
        return lane ? Color.White : Color.Lerp(Shade(TrackRed, 0.85f), TrackRed, depth);
    }

    /// <summary>A runner in mid-stride, gold with a dark outline: head, body, bent arms and legs.</summary>
    private static Color? Runner(Vector2 p, float outline)
    {
        var head = Disc(p, new Vector2(0.1f, 0.5f), 0.11f);
        var limbs = MathF.Min(
            MathF.Min(Limb(p, new Vector2(0.03f, 0.36f), new Vector2(-0.08f, 0.04f), 0.085f), Limb(p, new Vector2(0.02f, 0.32f), new Vector2(0.2f, 0.2f), 0.05f)),
            MathF.Min(Limb(p, new Vector2(0.2f, 0.2f), new Vector2(0.32f, 0.34f), 0.05f), Limb(p, new Vector2(0.02f, 0.32f), new Vector2(-0.18f, 0.22f), 0.05f)));
        limbs = MathF.Min(limbs, MathF.Min(Limb(p, new Vector2(-0.18f, 0.22f), new Vector2(-0.3f, 0.08f), 0.05f), Limb(p, new Vector2(-0.08f, 0.04f), new Vector2(0.16f, -0.12f), 0.06f)));
        limbs = MathF.Min(limbs, MathF.Min(Limb(p, new Vector2(0.16f, -0.12f), new Vector2(0.12f, -0.38f), 0.055f), Limb(p, new Vector2(-0.08f, 0.04f), new Vector2(-0.24f, -0.18f), 0.06f)));
        limbs = MathF.Min(limbs, Limb(p, new Vector2(-0.24f, -0.18f), new Vector2(-0.44f, -0.16f), 0.055f));
        var figure = MathF.Min(head, limbs);
        if (figure < -outline * 0.5f)
        {
            return Lit(Color.White, p, 1f);
        }

        return figure < outline * 0.5f ? Outline : null;
    }

    /// <summary>Whether the point lies inside a shape of signed distance <paramref name="distance"/>, and whether on its dark outline.</summary>
    private static bool Outlined(float distance, out bool onEdge)
    {
        onEdge = distance > -Edge;
        return distance < 0f;
    }

    /// <summary>Light from the top left: brighter up and left, darker down and right.</summary>
    private static Color Lit(Color colour, Vector2 p, float light) => Shade(colour, Math.Clamp(light * (1f + (0.12f * (p.Y - p.X))), 0f, 1.25f));

    private static Color Shade(Color colour, float light) =>
        new(Math.Min(colour.R * light, 1f), Math.Min(colour.G * light, 1f), Math.Min(colour.B * light, 1f), colour.A);

    private static float Disc(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    private static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii) => (((p - centre) / radii).Length() - 1f) * MathF.Min(radii.X, radii.Y);

    private static float Box(Vector2 p, Vector2 centre, Vector2 half, float corner)
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    private static float Limb(Vector2 p, Vector2 from, Vector2 to, float thickness)
    {
        var along = to - from;
        var t = Math.Clamp(Vector2.Dot(p - from, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, from + (along * t)) - thickness;
    }
}
