using Engine.Core;
using EventBusSystem;
using Game.Monetisation;
using Game.UI;

namespace Game.Modes;

/// <summary>Pauses and resumes the race: game time, the toggled screens and the ads' timers.</summary>
public sealed class GameTimeController : Behaviour
{
    public void Pause()
    {
        Time.TimeScale = 0f;
        EventBus.RaiseEvent<IToggleUIHandler>(static handler => handler.OnSet(false));
        AdsController.InstanceOrNull?.SetPauseAllTimings(true);
    }

    public void Unpause()
    {
        Time.TimeScale = 1f;
        EventBus.RaiseEvent<IToggleUIHandler>(static handler => handler.OnSet(true));
        AdsController.InstanceOrNull?.SetPauseAllTimings(false);
    }
}
