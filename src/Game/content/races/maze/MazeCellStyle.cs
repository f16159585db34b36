using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races.Maze;

/// <summary>How one kind of maze cell is built: the height of its walls and the materials of its parts, with the extras a look hangs on a wall.</summary>
internal sealed record MazeCellStyle
{
    public required string Name { get; init; }

    public required float WallHeight { get; init; }

    public required Material Floor { get; init; }

    public required Material Wall { get; init; }

    public required Material Post { get; init; }

    /// <summary>A roof over the cell; none for an open-air look.</summary>
    public Material? Roof { get; init; }

    /// <summary>A square laid into the middle of the floor (a path, a flagstone, a glowing tile); none for a plain floor.</summary>
    public Material? FloorInlay { get; init; }

    /// <summary>Adds a look's extras to a wall standing along its local Z axis, <see cref="WallHeight"/> tall.</summary>
    public Action<Transform, float>? DressWall { get; init; }
}
