using Engine.Core;
using Game.Core;

namespace Game.Modes;

/// <summary>Where the race screens lead: a scene this build lacks falls back to the menu.</summary>
internal static class SceneExits
{
    public static string OrMenu(string sceneName) => SceneManager.IsRegistered(sceneName) ? sceneName : SceneNames.Menu;
}
