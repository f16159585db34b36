using EventBusSystem;

namespace Game.UI;

/// <summary>The texts are now in another language: every label shown reads its text again.</summary>
public interface ILanguageHandler : IGlobalSubscriber
{
    void OnLanguageChanged();
}
