/*
 * Puts the same handler objects in a plain list and on the event bus, so both benchmarks do the
 * same increments and differ in how the handlers are reached. Setup fills both for the current
 * subscriber count, and cleanup empties both.
 */
using BenchmarkDotNet.Attributes;
using EventBusSystem;

namespace Benchmarks;

public interface IBenchTickHandler : IGlobalSubscriber
{
    void OnTick();
}

/// <summary>One event raised through the bus against the same subscribers called directly from a list.</summary>
[MemoryDiagnoser]
public class EventBusBenchmarks
{
    /// <summary>
    /// Kept in a field and capturing nothing, so raising the event creates no delegate that would
    /// show up in the memory figures.
    /// </summary>
    private static readonly Action<IBenchTickHandler> Tick = static handler => handler.OnTick();

    private readonly List<IBenchTickHandler> direct = new();

    [Params(1, 10, 100)]
    public int Subscribers { get; set; }

    [GlobalSetup]
    public void SubscribeAll()
    {
        for (var i = 0; i < Subscribers; i++)
        {
            var handler = new CountingHandler();
            direct.Add(handler);
            EventBus.Subscribe(handler);
        }
    }

    [GlobalCleanup]
    public void UnsubscribeAll()
    {
        // The list is the record of what was subscribed, so it is cleared after this loop and not
        // before.
        for (var i = 0; i < direct.Count; i++)
        {
            EventBus.Unsubscribe(direct[i]);
        }

        direct.Clear();
    }

    [Benchmark(Baseline = true)]
    public void DirectCalls()
    {
        for (var i = 0; i < direct.Count; i++)
        {
            direct[i].OnTick();
        }
    }

    [Benchmark]
    public void RaiseEvent() => EventBus.RaiseEvent(Tick);

    private sealed class CountingHandler : IBenchTickHandler
    {
        public int Ticks;

        public void OnTick() => Ticks++;
    }
}
