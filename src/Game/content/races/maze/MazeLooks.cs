/*
 * Builds the data for the maze's three appearances. Each look's method makes its materials,
 * describes three cell styles with them, and hands those to a shared assembler along with
 * lighting, sky colour and a surroundings template sized by the maze's extent. Styles become cell
 * templates through MazeCellKit, which calls a style's DressWall callback once for each of a
 * cell's four walls. Those callbacks work in wall space, where +X points into the cell and the
 * wall's inner face lies at x = 0.15, half its 0.3 thickness. Materials are created once per call
 * and shared by the styles and callbacks that use them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Modes.Maze;

namespace Game.Content.Races.Maze;

/// <summary>
/// The maze's three looks, in the order a paid skip moves through them: a hedge garden under a
/// summer sky, a stone dungeon under roofs lit by torches, and a maze of dark blocks edged in
/// neon. Each has three kinds of cell, laid in turn.
/// </summary>
internal static class MazeLooks
{
    /// <summary>
    /// Each id equals its look's position in the list All returns, so reordering one means
    /// reordering the other.
    /// </summary>
    public const int HedgeGarden = 0;
    public const int StoneDungeon = 1;
    public const int NeonBlocks = 2;

    /// <summary>The looks for a maze whose cells span <paramref name="extent"/> metres along each side.</summary>
    public static List<MazeData> All(float extent) => [Hedges(extent), Dungeon(extent), Neon(extent)];

    private static MazeData Hedges(float extent)
    {
        var gravel = new Material(Color.FromBytes(222, 206, 168), "Gravel");
        var lawn = new Material(Color.FromBytes(112, 178, 84), "Lawn");
        var flowers = new[]
        {
            new Material(Color.FromBytes(250, 110, 140), "Roses"),
            new Material(Color.FromBytes(255, 220, 90), "Marigolds"),
            new Material(Color.FromBytes(190, 140, 250), "Lavender"),
        };
        var post = new Material(Color.FromBytes(40, 104, 52), "Clipped hedge");
        // The first two cells swap gravel and lawn between floor and inlay; the third passes null,
        // so its floor stays plain.
        var styles = new[]
        {
            Hedge("Hedge cell", Color.FromBytes(58, 138, 66), gravel, lawn, post, flowers[0]),
            Hedge("Hedge cell with marigolds", Color.FromBytes(70, 150, 72), lawn, gravel, post, flowers[1]),
            Hedge("Hedge cell with lavender", Color.FromBytes(50, 126, 62), gravel, null, post, flowers[2]),
        };
        var light = new SceneLight { SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f)), SunColor = new Color(0.75f, 0.7f, 0.6f), AmbientSky = new Color(0.56f, 0.62f, 0.66f), AmbientGround = new Color(0.34f, 0.36f, 0.28f), FogStart = 40f, FogEnd = 170f };
        return Look(HedgeGarden, styles, Color.FromBytes(168, 222, 236), light, MazeSurroundings.Garden(extent));
    }

    /// <summary>
    /// Turns each style into one template, keeping the array's order. Roof visibility is off unless
    /// asked for, and it is separate from the styles' Roof material: a look needs both to have a
    /// roof built and flagged visible.
    /// </summary>
    private static MazeData Look(int id, MazeCellStyle[] styles, Color sky, SceneLight light, Template surroundings, bool isRoofVisible = false) => new()
    {
        ID = id,
        prefabs = [.. styles.Select(MazeCellKit.Template)],
        skyboxColor = sky,
        isRoofVisible = isRoofVisible,
        light = light,
        surroundings = surroundings,
    };

    /// <summary>
    /// Leaves Roof unset, so the cell is built open to the sky.
    /// </summary>
    private static MazeCellStyle Hedge(string name, Color leaves, Material floor, Material? inlay, Material post, Material flower) => new()
    {
        Name = name,
        WallHeight = 2.6f,
        Floor = floor,
        FloorInlay = inlay,
        Wall = new Material(leaves, name + " leaves"),
        Post = post,
        DressWall = (wall, height) =>
        {
            // Blossoms along the foot of the hedge, facing into the cell.
            for (var i = -1; i <= 1; i++)
            {
                // Centres fall at z = -2.1, 0 and 2.1, within the 6.9 m wall. In x a blossom spans
                // 0.025 to 0.375, so its back is buried in the hedge and about 0.22 m shows.
                MazeCellKit.Shape("Blossom", wall, Mesh.Cube, new Vector3(0.2f, 0.25f, i * 2.1f), new Vector3(0.35f, 0.3f, 0.5f), flower);
            }
        },
    };

    private static MazeData Dungeon(float extent)
    {
        var flagstones = new Material(Color.FromBytes(92, 88, 96), "Flagstones");
        var worn = new Material(Color.FromBytes(110, 104, 100), "Worn flagstone");
        var roof = new Material(Color.FromBytes(58, 52, 60), "Vault");
        // Used for the corner posts and also for the plinth along each wall.
        var post = new Material(Color.FromBytes(84, 76, 80), "Pillar");
        var flame = MazeCellKit.Unlit(Color.FromBytes(255, 170, 60), "Torch flame");
        var bracket = new Material(Color.FromBytes(60, 44, 30), "Torch bracket");
        var styles = new[]
        {
            Stone("Dungeon cell", Color.FromBytes(128, 120, 118), flagstones, worn, roof, post, bracket, flame, torch: true),
            Stone("Mossy dungeon cell", Color.FromBytes(108, 120, 100), flagstones, null, roof, post, bracket, flame, torch: false),
            Stone("Dark dungeon cell", Color.FromBytes(112, 104, 112), worn, null, roof, post, bracket, flame, torch: false),
        };
        // The tightest fog of the three looks: it closes at 70 m, well short of the 160 m the
        // ground runs past the outer walls, so the ground's edge stays hidden from within the
        // maze.
        var light = new SceneLight { SunDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f)), SunColor = new Color(0.42f, 0.34f, 0.28f), AmbientSky = new Color(0.5f, 0.44f, 0.4f), AmbientGround = new Color(0.3f, 0.26f, 0.24f), FogStart = 14f, FogEnd = 70f };
        return Look(StoneDungeon, styles, Color.FromBytes(26, 22, 30), light, MazeSurroundings.Cavern(extent), isRoofVisible: true);
    }

    /// <summary>
    /// The torch flag applies to the whole cell: when set, all four walls get a bracket and flame.
    /// </summary>
    private static MazeCellStyle Stone(string name, Color stone, Material floor, Material? inlay, Material roof, Material post, Material bracket, Material flame, bool torch) => new()
    {
        Name = name,
        WallHeight = 4.2f,
        Floor = floor,
        FloorInlay = inlay,
        Wall = new Material(stone, name + " stone"),
        Post = post,
        Roof = roof,
        DressWall = (wall, height) =>
        {
            // The length 6.9 is the cell spacing less two wall thicknesses, 7.5 - 0.6, matching
            // the wall body; it must change if either of those does.
            MazeCellKit.Shape("Plinth", wall, Mesh.Cube, new Vector3(0.12f, 0.15f, 0f), new Vector3(0.12f, 0.3f, 6.9f), post);
            if (torch)
            {
                // With 4.2 m walls the centre is at 2.31 m, and the bracket's back, at x = 0.15,
                // just meets the wall face.
                MazeCellKit.Shape("Torch bracket", wall, Mesh.Cube, new Vector3(0.25f, height * 0.55f, 0f), new Vector3(0.2f, 0.5f, 0.16f), bracket);
                // The flame starts at 2.52 m, slightly below the bracket's top at 2.56 m, so no
                // gap shows between them. It is only an unlit shape and adds no light source.
                MazeCellKit.Shape("Torch flame", wall, Mesh.Cube, new Vector3(0.3f, (height * 0.55f) + 0.38f, 0f), new Vector3(0.24f, 0.34f, 0.24f), flame);
            }
        },
    };

    private static MazeData Neon(float extent)
    {
        var floor = new Material(Color.FromBytes(22, 20, 40), "Neon floor");
        var tile = MazeCellKit.Unlit(Color.FromBytes(40, 30, 90), "Neon tile");
        // Unlit, so posts keep their near-white colour in the dim light, while the wall blocks are
        // shaded by it.
        var post = MazeCellKit.Unlit(Color.FromBytes(245, 245, 255), "Neon post");
        var styles = new[]
        {
            Neon("Neon cell cyan", Color.FromBytes(40, 36, 70), Color.FromBytes(40, 240, 255), floor, tile, post),
            Neon("Neon cell magenta", Color.FromBytes(48, 32, 66), Color.FromBytes(255, 60, 210), floor, null, post),
            Neon("Neon cell yellow", Color.FromBytes(36, 40, 64), Color.FromBytes(255, 230, 60), floor, tile, post),
        };
        var light = new SceneLight { SunDirection = Vector3.Normalize(new Vector3(-0.2f, -1f, -0.4f)), SunColor = new Color(0.35f, 0.3f, 0.5f), AmbientSky = new Color(0.45f, 0.42f, 0.6f), AmbientGround = new Color(0.22f, 0.2f, 0.32f), FogStart = 30f, FogEnd = 130f };
        return Look(NeonBlocks, styles, Color.FromBytes(14, 8, 34), light, MazeSurroundings.Grid(extent));
    }

    private static MazeCellStyle Neon(string name, Color block, Color glow, Material floor, Material? inlay, Material post)
    {
        // Made outside the callback so that every wall of this style shares one material instead
        // of creating its own each time a wall is dressed.
        var strip = MazeCellKit.Unlit(glow, name + " strip");
        return new MazeCellStyle
        {
            Name = name,
            WallHeight = 3.2f,
            Floor = floor,
            FloorInlay = inlay,
            Wall = new Material(block, name + " block"),
            Post = post,
            DressWall = (wall, height) =>
            {
                // The strip spans x = 0.14 to 0.18, sunk slightly into the wall and standing 0.03
                // m proud, which keeps its face from coinciding with the wall's. Its height
                // follows the wall's top: 2.95 m for a 3.2 m wall.
                MazeCellKit.Shape("Top strip", wall, Mesh.Cube, new Vector3(0.16f, height - 0.25f, 0f), new Vector3(0.04f, 0.12f, 6.9f), strip);
                MazeCellKit.Shape("Foot strip", wall, Mesh.Cube, new Vector3(0.16f, 0.2f, 0f), new Vector3(0.04f, 0.08f, 6.9f), strip);
            },
        };
    }
}
