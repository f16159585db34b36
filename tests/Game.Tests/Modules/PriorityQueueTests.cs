/*
 * Checks VentraCore.PriorityQueue with int priorities and nullable string values, from ordering to
 * the members that refuse to work. QueueOf enqueues its pairs in argument order, so the order
 * written in a test is the arrival order. The tests then read the queue through Dequeue, Peek,
 * Count, GetCurrentPriority and ToString. Each test builds its own queue, so nothing is shared
 * between them.
 */
using StringQueue = VentraCore.PriorityQueue<int, string?>;

namespace Game.Tests.Modules;

public sealed class PriorityQueueTests
{
    private static StringQueue QueueOf(params (int Priority, string? Value)[] entries)
    {
        var queue = new StringQueue();
        foreach (var (priority, value) in entries)
        {
            queue.Enqueue(priority, value);
        }

        return queue;
    }

    [Fact]
    public void Dequeue_takes_the_smallest_priority_first_and_keeps_arrival_order_within_one()
    {
        // Priority 1 comes twice, so b1 must leave before b2; -3 shows that negative priorities
        // sort ahead of 0.
        var queue = QueueOf((2, "late"), (0, "first"), (1, "b1"), (1, "b2"), (-3, "urgent"));

        Assert.Equal("urgent", queue.Peek());
        Assert.Equal(new[] { "urgent", "first", "b1", "b2", "late" }, new[] { queue.Dequeue(), queue.Dequeue(), queue.Dequeue(), queue.Dequeue(), queue.Dequeue() });
    }

    [Fact]
    public void Count_is_the_number_of_distinct_priorities_and_the_current_priority_the_last_dequeued()
    {
        var queue = QueueOf((5, "a"), (5, "b"), (7, "c"));
        // The first entry is taken before any dequeue, when the current priority still reads 0.
        // Priority 5 holds two values, so the first dequeue leaves Count at 2; the second empties
        // that priority and Count drops to 1, and taking "c" gives (0, 7).
        var seen = new List<(int Count, int CurrentPriority)> { (queue.Count, queue.GetCurrentPriority()) };
        for (var i = 0; i < 3; i++)
        {
            queue.Dequeue();
            seen.Add((queue.Count, queue.GetCurrentPriority()));
        }

        Assert.Equal([(2, 0), (2, 5), (1, 5), (0, 7)], seen);
    }

    [Fact]
    public void Peek_leaves_the_value_in_place()
    {
        var queue = QueueOf((1, "only"));

        Assert.Equal("only", queue.Peek());
        Assert.Equal((1, 0), (queue.Count, queue.GetCurrentPriority()));
        Assert.Equal("only", queue.Dequeue());
    }

    [Fact]
    public void An_empty_queue_refuses_to_dequeue_or_peek()
    {
        var queue = QueueOf((1, "x"));
        queue.Dequeue();

        Assert.Throws<InvalidOperationException>(() => queue.Dequeue());
        Assert.Throws<InvalidOperationException>(() => queue.Peek());
        // The refused calls leave the current priority at that of the last successful dequeue.
        Assert.Equal(1, queue.GetCurrentPriority());
    }

    [Fact]
    public void ToString_lists_each_priority_ascending_with_its_values_in_queue_order()
    {
        var queue = QueueOf((3, "run"), (1, "jump"), (3, null), (3, "slide"));

        // A null value still takes a line of its own, with only the padding around it, and a blank
        // line closes each priority's group.
        Assert.Equal("1  : \n      jump  \n\n3  : \n      run  \n        \n      slide  \n\n", queue.ToString());
        Assert.Equal("", QueueOf().ToString());
    }

    [Fact]
    public void Equality_and_enumeration_are_refused()
    {
        var queue = QueueOf((1, "a"));

        var equality = Assert.Throws<InvalidOperationException>(() => queue.Equals(QueueOf((1, "a"))));
        Assert.Equal("Not override yet", equality.Message);
        Assert.Equal(1768953197, queue.GetHashCode());
        Assert.Throws<NotSupportedException>(() => queue.GetEnumerator());
        Assert.Throws<NotSupportedException>(() => ((System.Collections.IEnumerable)queue).GetEnumerator());
    }
}
