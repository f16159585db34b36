using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Items.Shop;
using Game.UI;
using Game.UI.Menu;
using static Game.Content.Menu.MenuButtons;

namespace Game.Content.Menu;

/// <summary>
/// The character shop's price board, bottom right: the selected entry's price with a coin (or a
/// video and "Open") and the buy button, covered by a play button while the entry is owned.
/// </summary>
internal static class PriceBoardPanel
{
    private const float BoardCorner = 36f;
    private const float PlayInset = 20f;

    private static readonly Vector2 BoardSize = new(520f, 330f);

    /// <summary>Builds the board's sliding block on <paramref name="canvas"/>; returns the block.</summary>
    public static UiRect Build(Transform canvas, ShopController shop, MenuController menu)
    {
        var block = UiRect.Create("Price Block", canvas);
        block.SetAnchors(new Vector2(1f, 0f), Vector2.One);
        block.Pivot = new Vector2(1f, 0.5f);
        block.SizeDelta = new Vector2(BoardSize.X + 40f, 0f);

        var board = UiFactory.Panel("Price Board", block.Transform, BottomRight, new Vector2(-40f, -40f), BoardSize, Palette.PanelDark, cornerRadius: BoardCorner);
        board.RaycastTarget = true;

        var coin = UiFactory.Panel("Coin Icon", board.Transform, TopLeft, new Vector2(60f, 48f), new Vector2(90f, 90f), Palette.Coin, cornerRadius: 45f);
        coin.OutlineColor = Palette.CoinEdge;
        coin.OutlineWidth = 7f;
        var video = UiFactory.Panel("Video Icon", board.Transform, TopLeft, new Vector2(50f, 53f), new Vector2(110f, 80f), Palette.Stop, cornerRadius: 18f);
        UiFactory.Panel("Screen", video.Transform, Center, Vector2.Zero, new Vector2(44f, 44f), Palette.Text, cornerRadius: 22f);
        video.GameObject.SetActive(false);
        shop.Icons = [coin.GameObject, video.GameObject];

        var cost = UiFactory.Label("Cost", board.Transform, string.Empty, 76f, TextAlignment.Left, bold: true);
        cost.Rect.Place(TopLeft, new Vector2(190f, 38f), new Vector2(300f, 110f));
        shop.CostText = cost;

        var buy = Captioned("Buy", board.Transform, "ShopBuy", BottomLeft, new Vector2(40f, -36f), new Vector2(BoardSize.X - 80f, 130f), Palette.Go, shop.Buy);
        shop.buyButton = buy;
        buy.GameObject.AddComponent<PayButtonUpdater>();

        var play = Captioned("Play", board.Transform, "MenuPlay", Center, Vector2.Zero, BoardSize - new Vector2(2f * PlayInset), Palette.Go, menu.OpenGameScene);
        Caption(play).FontSize = 96f;

        // Shaped like the board rather than a pill, so that it hides the buy button's corners beneath it.
        play.GetComponent<Image>()!.CornerRadius = BoardCorner - PlayInset;
        play.GameObject.SetActive(false);
        shop.CostBoardPlayButton = play.GameObject;
        return block;
    }
}
