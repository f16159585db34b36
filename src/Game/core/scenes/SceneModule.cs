using Engine.Core;

namespace Game.Core;

/// <summary>One step of a scene's start-up, run in order by the scene's <see cref="SceneInitialization"/>.</summary>
public abstract class SceneModule : Behaviour
{
    /// <summary>When set, the later modules wait until this one sets <see cref="isInitialized"/>.</summary>
    public bool isWaitForManualInitialization;

    public bool isInitialized;

    public abstract void OnInitialize();
}
