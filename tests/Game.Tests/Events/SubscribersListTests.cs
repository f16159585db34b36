/*
 * Tests the list behind a dispatch in isolation: removal at rest takes an entry out at once, while
 * removal during a dispatch blanks its slot until Cleanup. Names prints the slots with "_" for a
 * blank, so every check compares the exact layout.
 */
using EventBusSystem;

namespace Game.Tests.Events;

public sealed class SubscribersListTests
{
    private sealed class Entry(string name)
    {
        public override string ToString() => name;

        // Every entry claims to equal every other: removal must still go by identity.
        public override bool Equals(object? obj) => obj is Entry;

        public override int GetHashCode() => 0;
    }

    private readonly Entry a = new("A");
    private readonly Entry b = new("B");
    private readonly Entry c = new("C");

    private static string Names(SubscribersList<Entry> list) => string.Join(",", list.List.Select(entry => entry?.ToString() ?? "_"));

    private SubscribersList<Entry> ListOf(params Entry[] entries)
    {
        var list = new SubscribersList<Entry>();
        foreach (var entry in entries)
        {
            list.Add(entry);
        }

        return list;
    }

    [Fact]
    public void Remove_outside_a_dispatch_takes_out_the_first_occurrence_of_that_very_object()
    {
        var list = ListOf(a, b, a, c);

        list.Remove(a);
        Assert.Equal("B,A,C", Names(list));

        // A removal by Equals would take B, the first entry that claims to be equal, and leave
        // "A,C".
        list.Remove(c);
        Assert.Equal("B,A", Names(list));

        list.Remove(new Entry("absent"));
        Assert.Equal("B,A", Names(list));
    }

    [Fact]
    public void Remove_during_a_dispatch_blanks_the_slot_until_cleanup_compacts_in_order()
    {
        var list = ListOf(a, b, c, b);
        list.Executing = true;

        list.Remove(b);
        list.Remove(c);
        // Only the first B is blanked. Slots keep their positions, so an index walking the list
        // stays valid.
        Assert.Equal("A,_,_,B", Names(list));

        list.Executing = false;
        list.Cleanup();
        Assert.Equal("A,B", Names(list));
    }

    [Fact]
    public void Cleanup_without_a_deferred_removal_leaves_the_list_alone()
    {
        var list = ListOf(a, b);
        // A blank added by hand records no deferred removal, so Cleanup has no reason to compact
        // and the slot stays.
        list.List.Add(null);

        list.Cleanup();

        Assert.Equal("A,B,_", Names(list));
    }
}
