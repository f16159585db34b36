using EventBusSystem;

namespace Game.UI;

/// <summary>Hears that the Tung Sahur animal has appeared, to sound its cue.</summary>
public interface ITungSahurHandler : IGlobalSubscriber
{
    void OnAppearToAnimal();
}
