using Engine.Core;
using EventBusSystem;
using Game.Monetisation;
using Game.UI;

namespace Game.Modes;

/// <summary>Pauses and resumes the race: game time, the toggled screens, the ads' timers and the sound effects.</summary>
public sealed class GameTimeController : Behaviour
{
    private readonly HeldSounds sounds = new();

    public void Pause()
    {
        sounds.Hold();
        Time.TimeScale = 0f;
        EventBus.RaiseEvent<IToggleUIHandler>(static handler => handler.OnSet(false));
        AdsController.InstanceOrNull?.SetPauseAllTimings(true);
    }

    public void Unpause()
    {
        Time.TimeScale = 1f;
        EventBus.RaiseEvent<IToggleUIHandler>(static handler => handler.OnSet(true));
        AdsController.InstanceOrNull?.SetPauseAllTimings(false);
        sounds.Release();
    }
}
