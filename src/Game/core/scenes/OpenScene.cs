using Engine.Core;

namespace Game.Core;

/// <summary>A button's action that opens a scene.</summary>
public sealed class OpenScene : Behaviour
{
    public string sceneName = string.Empty;

    public LoadSceneMode mode = LoadSceneMode.Single;

    public void Open() => SceneLoader.Instance.OpenScene(sceneName, mode);
}
