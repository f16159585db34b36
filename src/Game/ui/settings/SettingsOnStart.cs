using Engine.Core;
using Engine.UI;
using Game.UI.Menu;

namespace Game.UI.Settings;

/// <summary>
/// Opens the settings screen on one tab as soon as a scene is up, for looking at it (the app's
/// --settings option): in the menu as its settings button does, elsewhere over the scene's screen.
/// </summary>
public sealed class SettingsOnStart : Behaviour
{
    public string sceneName = string.Empty;

    public string tab = string.Empty;

    /// <summary>Frames the scene runs first, so that its screens have laid themselves out.</summary>
    private const int SettleFrames = 20;

    private int framesIn;

    public static void Open(string sceneName, string tab)
    {
        var opener = new GameObject("Settings On Start");
        opener.DontDestroyOnLoad();
        var settings = opener.AddComponent<SettingsOnStart>();
        settings.sceneName = sceneName;
        settings.tab = tab;
    }

    protected override void Update()
    {
        var scene = SceneManager.GetActiveScene();
        framesIn = scene.Name == sceneName ? framesIn + 1 : 0;
        if (framesIn < SettleFrames)
        {
            return;
        }

        var screen = OpenOver(scene);
        if (screen is not null)
        {
            screen.ShowPage(tab);
            Destroy(GameObject);
        }
    }

    private static SettingsUI? OpenOver(Scene scene)
    {
        var roots = new List<GameObject>();
        scene.GetRootGameObjects(roots);
        foreach (var root in roots)
        {
            if (root.GetComponent<MenuController>() is { } menu)
            {
                menu.OpenSettings(true);
                return menu.Settings;
            }
        }

        foreach (var root in roots)
        {
            if (root.ActiveInHierarchy && root.GetComponent<Canvas>() is not null)
            {
                return SettingsScreen.Open(root.Transform, static () => { });
            }
        }

        return null;
    }
}
