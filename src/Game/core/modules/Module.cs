using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace VentraCore;

/// <summary>
/// An application module: one process-wide service, created in the initialisation scene,
/// started by the <see cref="ModuleManager"/> in ascending <see cref="Priority"/>, and kept
/// alive across every scene change. "Process-wide" means the running engine's: a fresh engine
/// starts with no modules.
/// </summary>
public abstract class Module : Behaviour
{
    /// <summary>Smaller values start first; set per module object by the scene that creates it.</summary>
    public int Priority;

    /// <summary>When set, the next module starts one second after this one, finished or not.</summary>
    public bool needParallelInit;

    /// <summary>Seconds the finished modules of this run took to start, added up.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The game's code knows the start-up total by this name.")]
    public static double commonInitTime
    {
        get => Runtime.Current.Services.Get<StartupTime>().Seconds;
        set => Runtime.Current.Services.Get<StartupTime>().Seconds = value;
    }

    public int GetPriority() => Priority;

    /// <summary>The framework's entry point; called by the manager only.</summary>
    public abstract void Initialize();

    /// <summary>The module's own start-up work.</summary>
    protected abstract void Init();

    private sealed class StartupTime
    {
        public double Seconds { get; set; }
    }
}
