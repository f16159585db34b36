using Game.Core;
using Game.Modes;

namespace Game.Bots;

/// <summary>A scene module that starts the waypoint bots on one stage when the scene starts, for a scene whose bots run before any stage becomes current.</summary>
public sealed class BotsActivationHelper : SceneModule
{
    /// <summary>The stage the bots start on.</summary>
    public RegularGameModeHelper? regularGameModeHelper;

    public override void OnInitialize()
    {
        regularGameModeHelper?.RelaunchBots();
        isInitialized = true;
    }
}
