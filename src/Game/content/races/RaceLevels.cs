using Engine.Core;
using Engine.Storage;
using Game.Modes;

namespace Game.Content.Races;

/// <summary>The settings of every race of the game, as each race scene's race settings list them.</summary>
public static class RaceLevels
{
    /// <summary>A fresh record of each race this build has a scene for, in race order.</summary>
    public static List<RacePrefsSet.RaceLevel> Registered()
    {
        var levels = new List<RacePrefsSet.RaceLevel>();
        ReadOnlySpan<RacePrefsSet.RaceLevel> all =
        [
            Track(RaceOneScene.Name),
            Track(RaceTwoScene.Name, enableJump: false),
            Track(RaceThreeScene.Name),
            CellFloors(ColorTrap.RaceFourScene.Name),
            Track(Craft.RaceFiveScene.Name),
            Stageless(OpenWorld.RaceNineScene.Name),
            Track(Generated.RaceElevenScene.Name),
            Track(Quiz.RaceTenScene.Name),
            Track(Quiz.RaceThirteenScene.Name),
            Track(Horror.RaceTwelveScene.Name),
            Collecting(Collect.RaceSevenScene.Name),
            Collecting(Collect.RaceEightScene.Name),
            MazeLevel(Maze.RaceSixScene.Name),
        ];
        foreach (var level in all)
        {
            if (SceneManager.IsRegistered(level.SceneName))
            {
                levels.Add(level);
            }
        }

        return levels;
    }

    /// <summary>
    /// Makes <paramref name="sceneName"/> the race being played, as picking it in the level
    /// selection does: its settings apply and the deaths of earlier tries are forgiven. False,
    /// changing nothing, when it is no race of this build.
    /// </summary>
    public static bool Enter(string sceneName)
    {
        var levels = Registered();
        if (!levels.Exists(level => level.SceneName == sceneName))
        {
            return false;
        }

        Preferences.SetString(RacePrefsSet.CurrentRaceKey, sceneName);
        Preferences.SetInt(GameCanvas.DeathCountKey, 0);
        return true;
    }

    /// <summary>A race of stages: the stage counter, crouch and the skip button, and jump unless the race is played without it.</summary>
    private static RacePrefsSet.RaceLevel Track(string sceneName, bool enableJump = true) => new()
    {
        SceneName = sceneName,
        EnableStage = true,
        EnableJump = enableJump,
        EnableCrouch = true,
        EnableSkipLevelButton = true,
    };

    /// <summary>A colour-trap race of stages: the stage counter, jump and crouch, and no skip button, as a floor cannot be skipped.</summary>
    private static RacePrefsSet.RaceLevel CellFloors(string sceneName) => new()
    {
        SceneName = sceneName,
        EnableStage = true,
        EnableJump = true,
        EnableCrouch = true,
    };

    /// <summary>A collect race: the counter of characters instead of the stage counter; jump and crouch.</summary>
    private static RacePrefsSet.RaceLevel Collecting(string sceneName) => new()
    {
        SceneName = sceneName,
        EnableCollectables = true,
        EnableJump = true,
        EnableCrouch = true,
    };

    /// <summary>The maze: no stages, the collectables' counter, and the skip button, which moves on to the next maze.</summary>
    private static RacePrefsSet.RaceLevel MazeLevel(string sceneName) => new()
    {
        SceneName = sceneName,
        EnableCollectables = true,
        EnableJump = true,
        EnableCrouch = true,
        EnableSkipLevelButton = true,
    };

    /// <summary>A race with no stages: no stage counter and nothing to skip; jump and crouch.</summary>
    private static RacePrefsSet.RaceLevel Stageless(string sceneName) => new()
    {
        SceneName = sceneName,
        EnableJump = true,
        EnableCrouch = true,
    };
}
