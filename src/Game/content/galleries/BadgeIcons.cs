using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;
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

    private static readonly Color VideoScreen = Color.FromBytes(124, 84, 236);

    /// <summary>Paints the icons and registers them at <see cref="CoinPath"/> and <see cref="VideoPath"/>.</summary>
    public static void Register()
    {
        Resources.Register(CoinPath, PointPainter.Paint(Size, Size, Coin));
        Resources.Register(VideoPath, PointPainter.Paint(Size, Size, Video));
    }

    /// <summary>The registered icon for each way to pay.</summary>
    public static List<PreviewBadge.IconPerType> PerBuyType() =>
    [
        new() { buyType = PlayerObject.BuyType.ForMoney, icon = Resources.Load<Texture>(CoinPath) },
        new() { buyType = PlayerObject.BuyType.ForVideo, icon = Resources.Load<Texture>(VideoPath) },
    ];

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
