using Engine.Core;
using EventBusSystem;

namespace Game.UI;

/// <summary>Lets an animation or a button announce the animal's appearance to whoever sounds it.</summary>
public sealed class SoundHelper : Behaviour
{
    public void Play() => EventBus.RaiseEvent<ITungSahurHandler>(static handler => handler.OnAppearToAnimal());
}
