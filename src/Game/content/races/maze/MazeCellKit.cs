using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Modes.Maze;

namespace Game.Content.Races.Maze;

/// <summary>
/// Builds maze cell templates: a square floor <see cref="Spacing"/> metres across, a wall inside
/// each edge with corner posts between them, a roof and the marker of a cell never visited.
/// Walls, posts and roofs are solid and keep the camera out.
/// </summary>
internal static class MazeCellKit
{
    /// <summary>Metres between cell centres: the maze's cell size times its extra spacing.</summary>
    public const float Spacing = 7.5f;

    public const float WallThickness = 0.3f;

    private const float Half = Spacing / 2f;
    private const float FloorThickness = 0.2f;
    private const float RoofThickness = 0.3f;
    private const float PostRise = 0.12f;

    private static readonly Material Marker = Unlit(Color.FromBytes(255, 60, 220), "Unvisited cell");

    public static Template Template(MazeCellStyle style) => new(style.Name, root => Build(root, style));

    public static Material Unlit(Color colour, string name)
    {
        var material = new Material(colour, name);
        material.EnableKeyword(Material.UnlitKeyword);
        return material;
    }

    /// <summary>A static shape for looks only, at <paramref name="localPosition"/> under <paramref name="parent"/>.</summary>
    public static GameObject Shape(string name, Transform parent, Mesh mesh, Vector3 localPosition, Vector3 size, Material material)
    {
        var renderer = ContentBlocks.Shape(name, parent, mesh, localPosition, size, material);
        renderer.IsStatic = true;
        return renderer.GameObject;
    }

    private static void Build(GameObject root, MazeCellStyle style)
    {
        var cell = root.AddComponent<MazeCell>();
        var height = style.WallHeight;
        Shape("Floor", root.Transform, Mesh.Cube, new Vector3(0f, -FloorThickness / 2f, 0f), new Vector3(Spacing, FloorThickness, Spacing), style.Floor);
        if (style.FloorInlay is { } inlay)
        {
            Shape("Inlay", root.Transform, Mesh.Cube, new Vector3(0f, 0.005f, 0f), new Vector3(Spacing * 0.5f, 0.01f, Spacing * 0.5f), inlay);
        }

        var inset = Half - (WallThickness / 2f);
        var length = Spacing - (2f * WallThickness);
        cell.leftWall = Wall("Left wall", root.Transform, new Vector3(-inset, 0f, 0f), 0f, length, style);
        cell.rightWall = Wall("Right wall", root.Transform, new Vector3(inset, 0f, 0f), 180f, length, style);
        cell.frontWall = Wall("Front wall", root.Transform, new Vector3(0f, 0f, inset), 90f, length, style);
        cell.backWall = Wall("Back wall", root.Transform, new Vector3(0f, 0f, -inset), -90f, length, style);

        var corners = ContentBlocks.Child("Corners", root.Transform, Vector3.Zero);
        for (var i = 0; i < 4; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -inset : inset, (height + PostRise) / 2f, (i & 2) == 0 ? -inset : inset);
            Solid(Shape("Post", corners.Transform, Mesh.Cube, corner, new Vector3(WallThickness, height + PostRise, WallThickness), style.Post));
        }

        cell.corners = corners;
        if (style.Roof is { } roof)
        {
            cell.roof = Solid(Shape("Roof", root.Transform, Mesh.Cube, new Vector3(0f, height + (RoofThickness / 2f), 0f), new Vector3(Spacing, RoofThickness, Spacing), roof));
        }

        cell.DEV = Shape("Unvisited", root.Transform, Mesh.Cube, new Vector3(0f, 1.2f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Marker);
    }

    /// <summary>A wall centred on <paramref name="localPosition"/> at floor level, turned by <paramref name="yawDegrees"/> so that its local +X faces into the cell.</summary>
    private static GameObject Wall(string name, Transform cell, Vector3 localPosition, float yawDegrees, float length, MazeCellStyle style)
    {
        var wall = ContentBlocks.Child(name, cell, localPosition);
        wall.Transform.LocalRotation = Euler.ToQuaternion(0f, yawDegrees, 0f);
        var height = style.WallHeight;
        Solid(Shape("Body", wall.Transform, Mesh.Cube, new Vector3(0f, height / 2f, 0f), new Vector3(WallThickness, height, length), style.Wall));
        style.DressWall?.Invoke(wall.Transform, height);
        return wall;
    }

    private static GameObject Solid(GameObject shape)
    {
        ContentBlocks.SolidBox(shape, Vector3.One);
        return shape;
    }
}
