/*
 * Advances the stored maze id by one, clears the first-maze flag and saves both before opening the
 * maze scene.
 */
using Engine.Core;
using Game.Persistence;

namespace Game.Core;

/// <summary>A developer button that skips to the next maze.</summary>
public sealed class DEVChangeLevel : Behaviour
{
    public const string MazeScene = "Race 6";

    public void ChangeLevel()
    {
        var storage = DataStorage.Instance;
        storage.PlayerData.isFirstMaze = false;
        storage.PlayerData.lastPlayedMazeID++;
        storage.SaveData();
        SceneLoader.Instance.OpenScene(MazeScene, LoadSceneMode.Single);
    }
}
