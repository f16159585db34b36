using Engine.Core;

namespace Game.Modes.Maze;

/// <summary>
/// One cell of a maze, on its template: four walls (on its -X, +X, +Z and -Z sides), the corner
/// posts between them, a roof and a marker shown until the maze's carving reaches the cell.
/// </summary>
public sealed class MazeCell : Behaviour
{
    public GameObject? leftWall;

    public GameObject? rightWall;

    public GameObject? frontWall;

    public GameObject? backWall;

    public GameObject? roof;

    public GameObject? corners;

    /// <summary>Shown until the cell is visited, so a cell the carving never reached stands out.</summary>
    public GameObject? DEV;

    public bool isVisited;

    public bool isRoom;

    public bool IsVisited => isVisited;

    public bool IsRoom => isRoom;

    public void Visit()
    {
        isVisited = true;
        DEV?.SetActive(false);
    }

    /// <summary>Opens the cell into a room: its corner posts go, and a room counts as visited.</summary>
    public void MarkAsRoom()
    {
        isRoom = true;
        corners?.SetActive(false);
        Visit();
    }

    public void ClearWall(Wall wall) => WallOn(wall)?.SetActive(false);

    /// <summary>Whether the wall on side <paramref name="wall"/> still stands.</summary>
    public bool HasWall(Wall wall) => WallOn(wall) is { ActiveSelf: true };

    /// <summary>Moves the roof under <paramref name="parent"/>, so all roofs show and hide together.</summary>
    public void SetParent(Transform parent) => roof?.Transform.SetParent(parent, worldPositionStays: true);

    private GameObject? WallOn(Wall wall) => wall switch
    {
        Wall.Left => leftWall,
        Wall.Right => rightWall,
        Wall.Front => frontWall,
        Wall.Back => backWall,
        _ => throw new ArgumentOutOfRangeException(nameof(wall), wall, "A cell has only its left, right, front and back walls."),
    };

    /// <summary>A cell's sides: -X, +X, +Z and -Z.</summary>
    public enum Wall
    {
        Left = 0,
        Right = 1,
        Front = 2,
        Back = 3,
    }
}
