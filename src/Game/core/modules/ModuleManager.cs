using Engine.Core;

namespace VentraCore;

/// <summary>
/// Starts the application modules one after another in ascending priority, moving on when
/// each reports. All of its state is the running engine's, shared by every manager made in it.
/// </summary>
public sealed class ModuleManager
{
    public ModuleManager(List<Module> moduleList)
    {
        var state = State;
        state.InitializedModules = new Dictionary<Type, Module>();
        state.Modules = new PriorityQueue<int, Module>();
        foreach (var module in moduleList)
        {
            state.Modules.Enqueue(module.GetPriority(), module);
        }

        state.OnInitialized = HandleInitialized;
    }

    /// <summary>Called with each module as it reports; the manager's own handler is always first.</summary>
    public static Action<Module>? OnInitialized
    {
        get => State.OnInitialized;
        set => State.OnInitialized = value;
    }

    /// <summary>Called once the last module has reported.</summary>
    public static Action? OnAllInitialized
    {
        get => State.OnAllInitialized;
        set => State.OnAllInitialized = value;
    }

    /// <summary>The modules that have reported, by class.</summary>
    public static IReadOnlyDictionary<Type, Module> InitializedModules => State.InitializedModules;

    private static Startup State => Runtime.Current.Services.Get<Startup>();

    public static void StartInitialize()
    {
        var first = TakeNext() ?? throw new InvalidOperationException("The module manager was given no modules to start.");
        first.Initialize();
    }

    public static void HandleInitialized(Module module)
    {
        State.InitializedModules[module.GetType()] = module;
        var next = TakeNext();
        if (next is not null)
        {
            next.Initialize();
        }
        else
        {
            OnAllInitialized?.Invoke();
        }
    }

    private static Module? TakeNext()
    {
        var modules = State.Modules;
        return modules.Count > 0 ? modules.Dequeue() : null;
    }

    private sealed class Startup
    {
        public PriorityQueue<int, Module> Modules { get; set; } = new();

        public Dictionary<Type, Module> InitializedModules { get; set; } = new();

        public Action<Module>? OnInitialized { get; set; }

        public Action? OnAllInitialized { get; set; }
    }
}
