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
            RaceOneScene.Settings(),
            RaceTwoScene.Settings(),
            RaceThreeScene.Settings(),
            Craft.RaceFiveScene.Settings(),
            OpenWorld.RaceNineScene.Settings(),
            Generated.RaceElevenScene.Settings(),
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
}
