using EventBusSystem;

namespace Game.Core;

/// <summary>The player changed a setting on the settings screen: whatever follows one reads it again.</summary>
public interface ISettingsHandler : IGlobalSubscriber
{
    void OnSettingsChanged();
}
