using EventBusSystem;
using VentraCore;

namespace Game.Core;

/// <summary>
/// The game's process-wide state (bus subscriptions, module singletons, the module manager),
/// reset so that tests can boot the game more than once in one process.
/// </summary>
internal static class GameProcess
{
    public static void Reset()
    {
        EventBus.Reset();
        ModuleResets.ResetAll();
        ModuleManager.Reset();
        Init.moduleManagers = null;
        HelperUtility.OnSequenceRunningSucceeded = null;
        GameSettings.Current = new GameSettings();
        BuildInfo.Configure(BuildInfo.DeviceType.Android);
    }
}
