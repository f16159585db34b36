using EventBusSystem;

namespace Game.Modes;

/// <summary>The stages the bots are to run on now.</summary>
public interface IRegularGameModeHandler : IGlobalSubscriber
{
    /// <summary>
    /// The stages for the bots, the current one first; on a stage start the list holds it and the
    /// next stage, whose entry is null after the last stage.
    /// </summary>
    void OnCheckpoint(List<CheckpointData?> activeCheckpoints);
}
