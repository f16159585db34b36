using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using VentraCore;

namespace Game.Core;

/// <summary>
/// The start-up object of the initialisation scene: applies the frame-rate rule, hands the
/// scene's modules to a new <see cref="ModuleManager"/> and drives the progress display.
/// </summary>
public sealed class Init : Behaviour
{
    public List<Module> modulesInstances = new();

    public InitializationSceneController? initializationSceneController;

    public int countLoadModules;

    /// <summary>The manager of the running engine's start-up.</summary>
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "The start-up object's manager keeps the name the game's code knows.")]
    public static ModuleManager? moduleManagers
    {
        get => Runtime.Current.Services.Get<CurrentManager>().Manager;
        private set => Runtime.Current.Services.Get<CurrentManager>().Manager = value;
    }

    protected override void Start()
    {
        FrameRateRule.Apply();
        moduleManagers = new ModuleManager(modulesInstances);
        ModuleManager.StartInitialize();

        // Still in time: a module reports at the earliest on the frame after it started.
        if (initializationSceneController is not null)
        {
            ModuleManager.OnInitialized += UpdateLoadScale;
            countLoadModules = 0;
            var controller = initializationSceneController;
            ModuleManager.OnAllInitialized += controller.OnInitialize;
        }
    }

    private void UpdateLoadScale(Module module)
    {
        countLoadModules++;
        var percent = countLoadModules * 100 / modulesInstances.Count;
        initializationSceneController?.UpdateProgressBar(percent);
    }

    private sealed class CurrentManager
    {
        public ModuleManager? Manager { get; set; }
    }
}
