namespace Game.Modes.Maze;

/// <summary>A cell of the maze's grid: <see cref="X"/> along world X, <see cref="Y"/> along world Z.</summary>
public readonly record struct MazeCoordinate(int X, int Y)
{
    /// <summary>The four neighbour directions in the order the carving tries them: left, right, up, down.</summary>
    public static readonly MazeCoordinate[] Directions = [new(-1, 0), new(1, 0), new(0, 1), new(0, -1)];

    public static MazeCoordinate operator +(MazeCoordinate a, MazeCoordinate b) => new(a.X + b.X, a.Y + b.Y);

    public static MazeCoordinate operator -(MazeCoordinate a, MazeCoordinate b) => new(a.X - b.X, a.Y - b.Y);

    public float DistanceTo(MazeCoordinate other)
    {
        var dx = X - other.X;
        var dy = Y - other.Y;
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }
}
