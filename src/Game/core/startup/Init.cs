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

    public static ModuleManager? moduleManagers;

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
}
