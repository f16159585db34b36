using EventBusSystem;

namespace Game.Monetisation;

/// <summary>The on-screen countdown before a checkpoint interstitial.</summary>
public interface IAdOnStageHandler : IGlobalSubscriber
{
    /// <summary>A countdown begins.</summary>
    void OnStart();

    /// <summary>The number to show now: 3, 2, 1, then 0 for the word alone.</summary>
    void OnStep(int step);

    /// <summary>The countdown ended or was abandoned.</summary>
    void OnFinish();
}
