using EventBusSystem;

namespace Game.Modes.Timing;

/// <summary>The race just won was run from the first plate in a new best time.</summary>
public interface IBestRunHandler : IGlobalSubscriber
{
    void OnBestRun();
}
