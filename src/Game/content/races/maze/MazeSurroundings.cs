using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races.Maze;

/// <summary>
/// What each maze look has around its outer walls, centred on the maze: the ground running out
/// to the fog and a ring of things standing on it (garden trees, cavern rocks, glowing grid lines).
/// </summary>
internal static class MazeSurroundings
{
    /// <summary>How far the ground reaches past the maze's outer walls.</summary>
    private const float Reach = 160f;

    /// <summary>The ground's top, a little under the cells' floors so the two never flicker.</summary>
    private const float GroundTop = -0.03f;

    public static Template Garden(float extent) => new("Garden around the maze", root =>
    {
        Ground(root.Transform, extent, new Material(Color.FromBytes(120, 186, 90), "Garden lawn"));
        var trunk = new Material(Color.FromBytes(120, 84, 52), "Trunk");
        var crowns = new[] { new Material(Color.FromBytes(74, 150, 70), "Crown"), new Material(Color.FromBytes(96, 168, 76), "Light crown") };
        Ring(extent, 18f, 28, (i, spot) =>
        {
            MazeCellKit.Shape("Trunk", root.Transform, Mesh.Cylinder, spot + new Vector3(0f, 1.5f, 0f), new Vector3(0.8f, 3f, 0.8f), trunk);
            MazeCellKit.Shape("Crown", root.Transform, Mesh.Sphere, spot + new Vector3(0f, 4.6f, 0f), new Vector3(4.4f, 4f, 4.4f), crowns[i % crowns.Length]);
        });
    });

    public static Template Cavern(float extent) => new("Cavern around the maze", root =>
    {
        Ground(root.Transform, extent, new Material(Color.FromBytes(52, 46, 50), "Cavern floor"));
        var rock = new Material(Color.FromBytes(70, 62, 66), "Cavern rock");
        Ring(extent, 12f, 24, (i, spot) =>
        {
            var height = 6f + (i % 4 * 3f);
            MazeCellKit.Shape("Rock", root.Transform, Mesh.Cube, spot + new Vector3(0f, height / 2f, 0f), new Vector3(5f + (i % 3), height, 4f + (i % 2 * 2f)), rock);
        });
    });

    public static Template Grid(float extent) => new("Neon grid around the maze", root =>
    {
        var side = Ground(root.Transform, extent, new Material(Color.FromBytes(16, 12, 36), "Night floor"));
        var line = MazeCellKit.Unlit(Color.FromBytes(120, 60, 230), "Grid line");
        for (var offset = -side / 2f; offset <= side / 2f; offset += 15f)
        {
            MazeCellKit.Shape("Grid line", root.Transform, Mesh.Cube, new Vector3(offset, GroundTop + 0.01f, 0f), new Vector3(0.15f, 0.02f, side), line);
            MazeCellKit.Shape("Grid line", root.Transform, Mesh.Cube, new Vector3(0f, GroundTop + 0.01f, offset), new Vector3(side, 0.02f, 0.15f), line);
        }

        var towers = new[] { MazeCellKit.Unlit(Color.FromBytes(40, 240, 255), "Cyan tower"), MazeCellKit.Unlit(Color.FromBytes(255, 60, 210), "Magenta tower") };
        Ring(extent, 24f, 16, (i, spot) =>
        {
            var height = 8f + (i % 3 * 5f);
            MazeCellKit.Shape("Tower", root.Transform, Mesh.Cube, spot + new Vector3(0f, height / 2f, 0f), new Vector3(2f, height, 2f), towers[i % towers.Length]);
        });
    });

    /// <summary>The ground under and around the maze; returns its side.</summary>
    private static float Ground(Transform root, float extent, Material material)
    {
        var side = extent + (2f * Reach);
        MazeCellKit.Shape("Ground", root, Mesh.Cube, new Vector3(0f, GroundTop - 0.5f, 0f), new Vector3(side, 1f, side), material);
        return side;
    }

    /// <summary>Calls <paramref name="place"/> for <paramref name="count"/> spots spaced round a square <paramref name="gap"/> metres outside the maze's walls.</summary>
    private static void Ring(float extent, float gap, int count, Action<int, Vector3> place)
    {
        var half = (extent / 2f) + gap;
        for (var i = 0; i < count; i++)
        {
            // Walk the square's perimeter in equal steps.
            var along = i * 8f * half / count;
            var side = (int)(along / (2f * half));
            var t = along - (side * 2f * half) - half;
            var spot = side switch
            {
                0 => new Vector3(t, 0f, -half),
                1 => new Vector3(half, 0f, t),
                2 => new Vector3(-t, 0f, half),
                _ => new Vector3(-half, 0f, -t),
            };
            place(i, spot);
        }
    }
}
