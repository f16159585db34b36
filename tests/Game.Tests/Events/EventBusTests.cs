/*
 * Checks the static event bus: who a raise calls, in what order, and what a handler may do while a
 * dispatch is running. The recording subscribers share one list, calls, which RaiseTick clears,
 * fills by a raise and joins into text such as "A,B,C", so a single comparison covers both callees
 * and order. Through OnCalled a test can subscribe, unsubscribe, raise again or throw from inside
 * a dispatch.
 */
using Engine.Core;
using Engine.Hosting;
using EventBusSystem;

namespace Game.Tests.Events;

public interface IBusTestTick : IGlobalSubscriber
{
    void OnTick();
}

public interface IBusTestFinish : IGlobalSubscriber
{
    void OnFinish(int place);
}

/// <summary>
/// Adds no method of its own; it gives the tests a handler interface that inherits from another
/// one.
/// </summary>
public interface IBusTestLapTick : IBusTestTick
{
}

/// <summary>
/// No class here implements it, so a raise for it finds no list of subscribers.
/// </summary>
public interface IBusTestNeverSubscribed : IGlobalSubscriber
{
    void OnNothing();
}

public sealed class EventBusTests : IDisposable
{
    /// <summary>
    /// One delegate kept for all tick raises, so that raising creates no new one; the allocation
    /// test depends on this.
    /// </summary>
    private static readonly Action<IBusTestTick> Tick = static subscriber => subscriber.OnTick();

    // The subscriptions belong to the running engine.
    private HeadlessHost host = new();

    private readonly List<string> calls = new();

    private class Ticker(string name, List<string> calls) : IBusTestTick
    {
        public Action<Ticker>? OnCalled { get; set; }

        public void OnTick()
        {
            // Recorded before the hook runs, so the name is in the list even when the hook throws.
            Record(name);
            OnCalled?.Invoke(this);
        }

        /// <summary>
        /// Lets derived subscribers write to the same list, which keeps ticks and finishes in one
        /// common order.
        /// </summary>
        protected void Record(string call) => calls.Add(call);
    }

    private sealed class Racer(string name, List<string> calls) : Ticker(name, calls), IBusTestFinish
    {
        public void OnFinish(int place) => Record("finished " + place);
    }

    private sealed class LapTicker(string name, List<string> calls) : Ticker(name, calls), IBusTestLapTick
    {
    }

    /// <summary>
    /// Counts instead of recording, since a growing list would allocate memory in the test that
    /// expects none.
    /// </summary>
    private sealed class CountingTicker : IBusTestTick
    {
        public int Ticks;

        public void OnTick() => Ticks++;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Hands the subscriber back, so a test can create, subscribe and keep it in one expression.
    /// </summary>
    private T Subscribed<T>(T subscriber)
        where T : IGlobalSubscriber
    {
        EventBus.Subscribe(subscriber);
        return subscriber;
    }

    /// <summary>
    /// Tuple elements are evaluated from left to right, which makes the subscription order A, B, C.
    /// </summary>
    private (Ticker A, Ticker B, Ticker C) SubscribeThree() =>
        (Subscribed(new Ticker("A", calls)), Subscribed(new Ticker("B", calls)), Subscribed(new Ticker("C", calls)));

    /// <summary>
    /// Clears first, so the result holds this raise only. A raise made from inside a handler must
    /// call EventBus directly, or it would wipe the outer dispatch's record.
    /// </summary>
    private string RaiseTick()
    {
        calls.Clear();
        EventBus.RaiseEvent(Tick);
        return string.Join(",", calls);
    }

    [Fact]
    public void Subscribers_are_called_in_subscription_order()
    {
        SubscribeThree();

        Assert.Equal("A,B,C", RaiseTick());
    }

    [Fact]
    public void A_subscriber_removed_by_an_earlier_handler_is_skipped_and_stays_out()
    {
        var (a, b, _) = SubscribeThree();
        a.OnCalled = _ => EventBus.Unsubscribe(b);

        Assert.Equal("A,C", RaiseTick());
        // The second raise shows that B is really gone and was not just passed over once.
        Assert.Equal("A,C", RaiseTick());
    }

    [Fact]
    public void A_handler_may_unsubscribe_itself_without_disturbing_the_rest()
    {
        var (a, _, _) = SubscribeThree();
        // A leaves while the dispatch stands on it; B, next in line, must not be skipped for that.
        a.OnCalled = self => EventBus.Unsubscribe(self);

        Assert.Equal("A,B,C", RaiseTick());
        Assert.Equal("B,C", RaiseTick());
    }

    [Fact]
    public void A_throwing_handler_is_logged_as_an_error_and_the_dispatch_goes_on()
    {
        var (_, b, _) = SubscribeThree();
        b.OnCalled = _ => throw new InvalidOperationException("B tripped on the ramp");
        var errors = new List<string>();
        void Capture(LogLevel level, string message)
        {
            // Keeps only errors carrying this test's own text, so other log lines cannot upset the
            // count of one.
            if (level == LogLevel.Error && message.Contains("B tripped on the ramp", StringComparison.Ordinal))
            {
                errors.Add(message);
            }
        }

        Log.LineWritten += Capture;
        try
        {
            Assert.Equal("A,B,C", RaiseTick());
        }
        finally
        {
            // The log event is static, so the handler is removed even if the assert fails;
            // otherwise it would stay attached after the test.
            Log.LineWritten -= Capture;
        }

        var error = Assert.Single(errors);
        Assert.Contains(nameof(IBusTestTick), error, StringComparison.Ordinal);
        Assert.Contains(nameof(InvalidOperationException), error, StringComparison.Ordinal);
    }

    [Fact]
    public void One_subscription_covers_every_handler_interface_of_the_class_including_inherited_ones()
    {
        var racer = Subscribed(new Racer("R", calls));

        Assert.Equal("R", RaiseTick());
        EventBus.RaiseEvent<IBusTestFinish>(static subscriber => subscriber.OnFinish(2));
        // RaiseTick cleared the list before its own raise and nothing has cleared it since, so
        // both calls are still there.
        Assert.Equal(["R", "finished 2"], calls);

        EventBus.Unsubscribe(racer);
        calls.Clear();
        EventBus.RaiseEvent(Tick);
        EventBus.RaiseEvent<IBusTestFinish>(static subscriber => subscriber.OnFinish(2));
        Assert.Empty(calls);
    }

    [Fact]
    public void Subscriber_types_are_the_handler_interfaces_only_and_cached_per_class()
    {
        var types = EventBusHelper.GetSubscriberTypes(new LapTicker("L", calls));

        // IGlobalSubscriber itself is left out. The names are sorted because the order of the
        // types is not part of the rule.
        Assert.Equal(
            new[] { nameof(IBusTestLapTick), nameof(IBusTestTick) },
            types.Select(type => type.Name).Order(StringComparer.Ordinal));
        // The cache goes by class, not by instance: two LapTickers share one result, while a
        // Ticker gets its own.
        Assert.Same(types, EventBusHelper.GetSubscriberTypes(new LapTicker("M", calls)));
        Assert.NotSame(types, EventBusHelper.GetSubscriberTypes(new Ticker("T", calls)));
    }

    [Fact]
    public void Subscribing_twice_delivers_twice_until_unsubscribed_twice()
    {
        var a = Subscribed(new Ticker("A", calls));
        EventBus.Subscribe(a);

        Assert.Equal("A,A", RaiseTick());
        // Each call removes one entry, so the raises go from "A,A" to "A" to nothing.
        EventBus.Unsubscribe(a);
        Assert.Equal("A", RaiseTick());
        EventBus.Unsubscribe(a);
        Assert.Equal("", RaiseTick());
    }

    [Fact]
    public void Raising_with_no_list_or_an_emptied_list_calls_nothing()
    {
        EventBus.RaiseEvent<IBusTestNeverSubscribed>(static _ => throw new InvalidOperationException("no subscriber exists"));

        var a = Subscribed(new Ticker("A", calls));
        // Leaves a list that exists but is empty, a different case from the type above that never
        // had one.
        EventBus.Unsubscribe(a);
        Assert.Equal("", RaiseTick());

        EventBus.Unsubscribe(null);
    }

    [Fact]
    public void A_subscriber_added_during_a_dispatch_is_called_in_that_dispatch()
    {
        var (a, _, _) = SubscribeThree();
        var late = new Ticker("Late", calls);
        a.OnCalled = _ =>
        {
            // Cleared first, or the second raise would subscribe Late again and call it twice.
            a.OnCalled = null;
            Subscribed(late);
        };

        Assert.Equal("A,B,C,Late", RaiseTick());
        Assert.Equal("A,B,C,Late", RaiseTick());
    }

    [Fact]
    public void A_nested_raise_does_not_compact_the_list_under_the_outer_dispatch()
    {
        // B removes A (behind the outer walk) and raises again; compacting at the end of the
        // nested dispatch would shift C under the outer index and the outer dispatch would miss it.
        var (a, b, _) = SubscribeThree();
        b.OnCalled = _ =>
        {
            // Without this the nested raise would call the hook again, and so on without end.
            b.OnCalled = null;
            EventBus.Unsubscribe(a);
            EventBus.RaiseEvent(Tick);
        };

        // The outer dispatch calls A and B, the nested one B and C, and then the outer one goes on
        // to C.
        Assert.Equal("A,B,B,C,C", RaiseTick());
        Assert.Equal("B,C", RaiseTick());
    }

    [Fact]
    public void A_fresh_engine_starts_with_no_subscriptions()
    {
        SubscribeThree();
        Subscribed(new Racer("R", calls));

        host.Dispose();
        // Stored in the field, so Dispose later releases the new host; the old one is already
        // disposed above.
        host = new HeadlessHost();

        Assert.Equal("", RaiseTick());
        EventBus.RaiseEvent<IBusTestFinish>(static subscriber => subscriber.OnFinish(1));
        Assert.Empty(calls);
    }

    [Fact]
    public void Raising_with_a_cached_delegate_allocates_nothing()
    {
        var tickers = new[] { new CountingTicker(), new CountingTicker(), new CountingTicker() };
        foreach (var ticker in tickers)
        {
            Subscribed(ticker);
        }

        // Warm-up raises, so that one-time costs such as compiling the code are not measured.
        for (var i = 0; i < 100; i++)
        {
            EventBus.RaiseEvent(Tick);
        }

        // Counts this thread only, so allocations on other threads do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            EventBus.RaiseEvent(Tick);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // 100 warm-up and 1000 measured raises make 1100, proof that the measured loop did reach
        // the subscribers.
        Assert.All(tickers, ticker => Assert.Equal(1100, ticker.Ticks));
    }
}
