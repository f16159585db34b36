namespace Engine.Core;

/// <summary>A scene load or unload asked for now and carried out at the start of a later frame.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(string sceneName, LoadSceneMode mode, bool isUnload)
    {
        SceneName = sceneName;
        Mode = mode;
        IsUnload = isUnload;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    public bool IsUnload { get; }

    /// <summary>While false, a load waits ready but does not replace or join the scenes (and holds the operations after it).</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    /// <summary>0.9 until the operation is carried out (so also while activation is held), then 1.</summary>
    public float Progress => IsDone ? 1f : 0.9f;

    public event Action<SceneOperation>? Completed;

    internal void Finish()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
