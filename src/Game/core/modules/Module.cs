using Engine.Core;

namespace VentraCore;

/// <summary>
/// An application module: one process-wide service, created in the initialisation scene,
/// started by the <see cref="ModuleManager"/> in ascending <see cref="Priority"/>, and kept
/// alive across every scene change.
/// </summary>
public abstract class Module : Behaviour
{
    /// <summary>Smaller values start first; set per module object by the scene that creates it.</summary>
    public int Priority;

    /// <summary>When set, the next module starts one second after this one, finished or not.</summary>
    public bool needParallelInit;

    /// <summary>Seconds the finished modules of this process took to start, added up.</summary>
    public static double commonInitTime;

    public int GetPriority() => Priority;

    /// <summary>The framework's entry point; called by the manager only.</summary>
    public abstract void Initialize();

    /// <summary>The module's own start-up work.</summary>
    protected abstract void Init();
}
