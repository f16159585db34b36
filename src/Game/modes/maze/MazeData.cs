using Engine.Core;
using Engine.Rendering;

namespace Game.Modes.Maze;

/// <summary>One look of the maze: the cell templates laid in turn, the sky, its light and whether its cells are roofed.</summary>
public sealed class MazeData
{
    public int ID;

    /// <summary>Cell templates, each carrying a <see cref="MazeCell"/>, laid one after another over the grid.</summary>
    public List<Template> prefabs = [];

    public Color skyboxColor = Color.White;

    /// <summary>Keep the scene's own sky instead of clearing the camera to <see cref="skyboxColor"/>.</summary>
    public bool isDefaultSkybox;

    /// <summary>The roofs over the corridors are shown in this look.</summary>
    public bool isRoofVisible;

    public SceneLight light = new();

    /// <summary>What lies around the maze in this look (the ground beyond its outer walls and whatever stands on it), laid at the maze's centre; none for nothing.</summary>
    public Template? surroundings;
}
