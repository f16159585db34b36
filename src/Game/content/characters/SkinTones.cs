/*
 * Names each shared colour once, from byte channels of 0 to 255, so that skins using the same name
 * match exactly; changing a value recolours every look built from it, as Gold does for a skin and
 * a top.
 */
using Engine.Core;

namespace Game.Content.Characters;

/// <summary>Colours the skins share.</summary>
internal static class SkinTones
{
    public static readonly Color Light = Color.FromBytes(255, 221, 180);
    public static readonly Color Tan = Color.FromBytes(226, 176, 120);
    public static readonly Color Brown = Color.FromBytes(150, 96, 52);
    public static readonly Color Pale = Color.FromBytes(246, 206, 160);

    public static readonly Color Ink = Color.FromBytes(30, 28, 36);
    public static readonly Color Snow = Color.FromBytes(246, 246, 250);
    public static readonly Color Gold = Color.FromBytes(255, 200, 50);
    public static readonly Color Silver = Color.FromBytes(185, 192, 204);
}
