using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Items;
using Game.Items.Galleries;
using Game.UI;

namespace Game.Content.Galleries;

/// <summary>The pictures on the stands' price badges, painted once per engine: a gold coin and a video's play sign.</summary>
internal static class BadgeIcons
{
    public const string CoinPath = "Images/Badges/Coin";
    public const string VideoPath = "Images/Badges/Video";

    private const int Size = 96;
    private const int Samples = 4;

    private static readonly Color VideoScreen = Color.FromBytes(124, 84, 236);

    /// <summary>Paints the icons and registers them at <see cref="CoinPath"/> and <see cref="VideoPath"/>.</summary>
    public static void Register()
    {
        Resources.Register(CoinPath, Paint(Coin));
        Resources.Register(VideoPath, Paint(Video));
    }

    /// <summary>The registered icon for each way to pay.</summary>
    public static List<PreviewBadge.IconPerType> PerBuyType() =>
    [
        new() { buyType = PlayerObject.BuyType.ForMoney, icon = Resources.Load<Texture>(CoinPath) },
        new() { buyType = PlayerObject.BuyType.ForVideo, icon = Resources.Load<Texture>(VideoPath) },
    ];

    /// <summary>Paints a square picture from a function of the point in -1..1 (y up), smoothing edges by supersampling.</summary>
    private static Texture2D Paint(Func<Vector2, Color> paint)
    {
        var texture = new Texture2D(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var point = new Vector2(
                            (((x + ((sx + 0.5f) / Samples)) / Size) * 2f) - 1f,
                            1f - (((y + ((sy + 0.5f) / Samples)) / Size) * 2f));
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

    /// <summary>A gold coin with a darker rim and a raised inner ring.</summary>
    private static Color Coin(Vector2 point)
    {
        var radius = point.Length();
        return radius switch
        {
            > 0.92f => Color.Clear,
            > 0.8f => Palette.CoinEdge,
            > 0.62f => Palette.Coin,
            > 0.54f => Palette.CoinEdge,
            _ => point.X + point.Y > 0.25f ? Color.FromBytes(255, 232, 120) : Palette.Coin,
        };
    }

    /// <summary>A violet rounded screen with a white play triangle.</summary>
    private static Color Video(Vector2 point)
    {
        var corner = Vector2.Max(Vector2.Abs(point) - new Vector2(0.62f, 0.42f), Vector2.Zero).Length();
        if (corner > 0.3f)
        {
            return Color.Clear;
        }

        var inTriangle = point.X > -0.26f && point.X < 0.36f && MathF.Abs(point.Y) < (0.36f - point.X) * 0.55f;
        return inTriangle ? Color.White : VideoScreen;
    }
}
