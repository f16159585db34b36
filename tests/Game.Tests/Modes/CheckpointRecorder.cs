using EventBusSystem;
using Game.Modes;

namespace Game.Tests.Modes;

/// <summary>Stands in for the bot spawner: keeps every list of stages handed to the bots.</summary>
internal sealed class CheckpointRecorder : IRegularGameModeHandler, IDisposable
{
    public CheckpointRecorder() => EventBus.Subscribe(this);

    public List<List<CheckpointData?>> Lists { get; } = [];

    public void OnCheckpoint(List<CheckpointData?> activeCheckpoints) => Lists.Add(activeCheckpoints);

    public void Dispose() => EventBus.Unsubscribe(this);
}
