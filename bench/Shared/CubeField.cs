using System.Numerics;

namespace Bench.Shared;

/// <summary>
/// The cubes both rendering benchmarks draw, in the same places: a grid 3 m apart of blocks of
/// mixed heights, seen from above one edge, and the frames each run warms up and measures.
/// </summary>
internal static class CubeField
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int WarmUpFrames = 60;
    public const int MeasuredFrames = 300;
    public const float FieldOfView = 60f;
    public const float Spacing = 3f;

    public static readonly (byte R, byte G, byte B)[] Palette = [(200, 80, 60), (70, 160, 90), (80, 120, 200), (210, 190, 90)];

    public static int Side(int count) => (int)MathF.Ceiling(MathF.Sqrt(count));

    public static Vector3 CameraPosition(int count) => new(0f, 30f, -25f);

    public static Vector3 CameraTarget(int count) => new(0f, 0f, Side(count) * Spacing * 0.4f);

    public static Vector3 Position(int index, int count)
    {
        var side = Side(count);
        var size = Size(index);
        return new Vector3(((index % side) - (side / 2)) * Spacing, size.Y * 0.5f, (index / side) * Spacing);
    }

    public static Vector3 Size(int index) => new(2f, 1f + (index % 3), 2f);

    public static (byte R, byte G, byte B) ColorOf(int index) => Palette[index % Palette.Length];

    /// <summary>Reads <c>--cubes N</c> (default 2000) from the arguments.</summary>
    public static int CountFrom(string[] args)
    {
        var at = Array.IndexOf(args, "--cubes");
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], System.Globalization.CultureInfo.InvariantCulture, out var count) && count > 0 ? count : 2000;
    }
}
