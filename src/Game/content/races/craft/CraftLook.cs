/*
 * Turns the painted block tiles into the RaceLook that RaceFiveScene hands to RaceScene.Build,
 * pairing tiles with colours and setting sky, fog and light.
 */
using Engine.Core;

namespace Game.Content.Races.Craft;

/// <summary>Race 5's look: a clear blue sky, warm sun, and platforms of planks, sand, bricks, stone and bright wool.</summary>
internal static class CraftLook
{
    /// <summary>
    /// Platforms and PlatformTextures each hold eight entries in matching order, so change them
    /// together. White stands beside tiles painted in their own colours, while the coloured entries
    /// stand beside the near-white Wool: the second, orange, goes with the first Wool.
    /// </summary>
    public static RaceLook Of(BlockTextures textures) => new()
    {
        Sky = Color.FromBytes(130, 184, 255),
        FogStart = 60f,
        FogEnd = 190f,
        SunColor = new Color(0.78f, 0.74f, 0.64f),
        AmbientSky = new Color(0.56f, 0.6f, 0.66f),
        Platforms =
        [
            Color.White,
            Color.FromBytes(255, 168, 64),
            Color.White,
            Color.FromBytes(132, 222, 84),
            Color.White,
            Color.FromBytes(104, 184, 255),
            Color.White,
            Color.FromBytes(240, 120, 220),
        ],
        PlatformTextures = [textures.Planks, textures.Wool, textures.Sand, textures.Wool, textures.Bricks, textures.Wool, textures.Cobblestone, textures.Wool],
        Trim = Color.FromBytes(255, 226, 110),
        Walls = Color.White,
        WallTexture = textures.Stone,
        Ladders = Color.FromBytes(150, 104, 60),
        Arches = Color.White,
        ArchTexture = textures.Log,
        Boards = Color.FromBytes(250, 246, 232),
        Numbers = Color.FromBytes(40, 44, 60),
    };
}
