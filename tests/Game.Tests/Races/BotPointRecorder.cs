using System.Numerics;
using EventBusSystem;
using Game.Modes.ColorTrap;

namespace Game.Tests.Races;

/// <summary>Listens as the colour-trap bots do: keeps every list of target cells they are told.</summary>
internal sealed class BotPointRecorder : IColorTrapBotHandler, IDisposable
{
    public BotPointRecorder() => EventBus.Subscribe(this);

    public List<List<Vector3>> Points { get; } = [];

    public int Drops { get; private set; }

    public void OnChooseRandomPoint(List<Vector3> possiblePoints) => Points.Add([.. possiblePoints]);

    public void OnFade() => Drops++;

    public void Dispose() => EventBus.Unsubscribe(this);
}
