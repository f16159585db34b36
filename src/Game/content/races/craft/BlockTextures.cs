using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races.Craft;

/// <summary>
/// The block world's pictures: one 16 x 16 pixel-art tile per kind of block, painted at start-up
/// from a seed (so every visit looks the same). Each tile repeats seamlessly and keeps its pixels
/// crisp, and a block shows it once per metre of its size. <see cref="Wool"/> is near white, to
/// be tinted by a material's colour.
/// </summary>
internal sealed class BlockTextures
{
    public const int Size = 16;

    private const int BoardHeight = 4;
    private const int BrickWidth = 8;
    private const int Cobbles = 9;

    private readonly Random random;

    private BlockTextures(int seed)
    {
        random = new Random(seed);
        Grass = Tile((_, _) => Speckle(Color.FromBytes(104, 186, 62), 0.14f));
        Dirt = Tile((_, _) => Speckle(Color.FromBytes(136, 96, 64), 0.16f));
        Stone = Tile((_, _) => Speckle(Color.FromBytes(132, 132, 136), 0.09f));
        Sand = Tile((_, _) => Speckle(Color.FromBytes(236, 218, 156), 0.1f));
        Leaves = Tile((_, _) => Dapple(Speckle(Color.FromBytes(64, 156, 52), 0.12f)));
        Water = Tile((x, y) => Speckle(((x + (2 * y)) % 8) == 0 ? Color.FromBytes(120, 180, 250) : Color.FromBytes(64, 128, 226), 0.04f));
        Wool = Tile((x, y) => Shade(Speckle(Color.FromBytes(238, 238, 238), 0.05f), ((x + y) & 1) == 0 ? 0.95f : 1f));
        Planks = PaintPlanks();
        Log = PaintLog();
        Bricks = PaintBricks();
        Cobblestone = PaintCobblestone();
    }

    public Texture2D Grass { get; }

    public Texture2D Dirt { get; }

    public Texture2D Stone { get; }

    public Texture2D Sand { get; }

    public Texture2D Leaves { get; }

    public Texture2D Water { get; }

    public Texture2D Wool { get; }

    public Texture2D Planks { get; }

    /// <summary>Bark, in upright stripes.</summary>
    public Texture2D Log { get; }

    public Texture2D Bricks { get; }

    public Texture2D Cobblestone { get; }

    public static BlockTextures Paint(int seed) => new(seed);

    private static Color Shade(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);

    /// <summary>Distance between two pixels on a tile that wraps around at its edges.</summary>
    private static float WrappedDistance(int x, int y, (int X, int Y) point)
    {
        var dx = Math.Abs(x - point.X);
        var dy = Math.Abs(y - point.Y);
        dx = Math.Min(dx, Size - dx);
        dy = Math.Min(dy, Size - dy);
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }

    private static Texture2D Tile(Func<int, int, Color> pixel)
    {
        var texture = new Texture2D(Size, Size) { WrapMode = TextureWrapMode.Repeat, FilterMode = FilterMode.Point };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                texture.SetPixel(x, y, pixel(x, y));
            }
        }

        return texture;
    }

    /// <summary><paramref name="color"/> made lighter or darker by up to <paramref name="spread"/>, at random.</summary>
    private Color Speckle(Color color, float spread) => Shade(color, 1f + (((float)random.NextDouble() * 2f) - 1f) * spread);

    /// <summary>Leaves with gaps: one pixel in five is in the shade of the leaves behind it.</summary>
    private Color Dapple(Color leaf) => random.Next(5) == 0 ? Shade(leaf, 0.6f) : leaf;

    /// <summary>Boards four pixels high, each a shade of its own with a dark seam below and a joint somewhere along it.</summary>
    private Texture2D PaintPlanks()
    {
        var wood = Color.FromBytes(184, 142, 86);
        var boards = Size / BoardHeight;
        var shades = new float[boards];
        var joints = new int[boards];
        for (var i = 0; i < boards; i++)
        {
            shades[i] = 0.9f + ((float)random.NextDouble() * 0.2f);
            joints[i] = random.Next(Size);
        }

        return Tile((x, y) =>
        {
            var board = y / BoardHeight;
            var seam = y % BoardHeight == BoardHeight - 1 || x == joints[board];
            return Speckle(Shade(wood, seam ? 0.62f : shades[board]), 0.05f);
        });
    }

    /// <summary>Bark: columns of a shade each, with dark grooves between some.</summary>
    private Texture2D PaintLog()
    {
        var bark = Color.FromBytes(112, 84, 52);
        var columns = new float[Size];
        for (var x = 0; x < Size; x++)
        {
            columns[x] = random.Next(4) == 0 ? 0.65f : 0.9f + ((float)random.NextDouble() * 0.2f);
        }

        return Tile((x, _) => Speckle(Shade(bark, columns[x]), 0.06f));
    }

    /// <summary>Rows of bricks eight pixels long, every other row shifted by half a brick, in pale mortar.</summary>
    private Texture2D PaintBricks()
    {
        var brick = Color.FromBytes(176, 78, 60);
        var mortar = Color.FromBytes(206, 198, 186);
        return Tile((x, y) =>
        {
            var row = y / BoardHeight;
            var along = (x + ((row & 1) * (BrickWidth / 2))) % BrickWidth;
            var isMortar = y % BoardHeight == BoardHeight - 1 || along == BrickWidth - 1;
            return isMortar ? Speckle(mortar, 0.04f) : Speckle(brick, 0.1f);
        });
    }

    /// <summary>Rounded stones of their own shades, dark where two stones meet.</summary>
    private Texture2D PaintCobblestone()
    {
        var rock = Color.FromBytes(124, 124, 124);
        var centres = new (int X, int Y)[Cobbles];
        var shades = new float[Cobbles];
        for (var i = 0; i < Cobbles; i++)
        {
            centres[i] = (random.Next(Size), random.Next(Size));
            shades[i] = 0.8f + ((float)random.NextDouble() * 0.4f);
        }

        return Tile((x, y) =>
        {
            var nearest = float.MaxValue;
            var second = float.MaxValue;
            var stone = 0;
            for (var i = 0; i < Cobbles; i++)
            {
                var distance = WrappedDistance(x, y, centres[i]);
                if (distance < nearest)
                {
                    second = nearest;
                    nearest = distance;
                    stone = i;
                }
                else if (distance < second)
                {
                    second = distance;
                }
            }

            return Speckle(Shade(rock, second - nearest < 1f ? 0.55f : shades[stone]), 0.06f);
        });
    }
}
