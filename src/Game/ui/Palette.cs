using Engine.Core;

namespace Game.UI;

/// <summary>The colours every screen of the game shares, so the menus read as one game.</summary>
public static class Palette
{
    public static readonly Color Night = Color.FromBytes(24, 32, 74);
    public static readonly Color Dusk = Color.FromBytes(46, 62, 140);
    public static readonly Color PanelDark = Color.FromBytes(14, 18, 44, 210);

    /// <summary>A panel that covers the screen's middle: what is behind it must not show through.</summary>
    public static readonly Color PanelSolid = Color.FromBytes(14, 18, 44, 250);
    public static readonly Color Track = Color.FromBytes(10, 14, 36);
    public static readonly Color Sun = Color.FromBytes(255, 196, 40);
    public static readonly Color Coin = Color.FromBytes(255, 212, 60);
    public static readonly Color CoinEdge = Color.FromBytes(214, 150, 20);
    public static readonly Color Go = Color.FromBytes(76, 204, 90);
    public static readonly Color Stop = Color.FromBytes(232, 72, 72);
    public static readonly Color Text = Color.White;
    public static readonly Color TextSoft = Color.FromBytes(200, 210, 255);
}
