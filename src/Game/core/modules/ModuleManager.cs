namespace VentraCore;

/// <summary>
/// Starts the application modules one after another in ascending priority, moving on when
/// each reports. All of its state is process-wide.
/// </summary>
public sealed class ModuleManager
{
    private static PriorityQueue<int, Module> modules = new();
    private static Dictionary<Type, Module> initializedModules = new();

    /// <summary>Called with each module as it reports; the manager's own handler is always first.</summary>
    public static Action<Module>? OnInitialized;

    /// <summary>Called once the last module has reported.</summary>
    public static Action? OnAllInitialized;

    public ModuleManager(List<Module> moduleList)
    {
        initializedModules = new Dictionary<Type, Module>();
        modules = new PriorityQueue<int, Module>();
        foreach (var module in moduleList)
        {
            modules.Enqueue(module.GetPriority(), module);
        }

        OnInitialized = HandleInitialized;
    }

    /// <summary>The modules that have reported, by class.</summary>
    public static IReadOnlyDictionary<Type, Module> InitializedModules => initializedModules;

    public static void StartInitialize()
    {
        var first = TakeNext() ?? throw new InvalidOperationException("The module manager was given no modules to start.");
        first.Initialize();
    }

    public static void HandleInitialized(Module module)
    {
        initializedModules[module.GetType()] = module;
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

    /// <summary>Forgets the modules and handlers of an earlier start-up (tests boot the game more than once).</summary>
    internal static void Reset()
    {
        modules = new PriorityQueue<int, Module>();
        initializedModules = new Dictionary<Type, Module>();
        OnInitialized = null;
        OnAllInitialized = null;
    }

    private static Module? TakeNext() => modules.Count > 0 ? modules.Dequeue() : null;
}
