using System.Collections;
using System.Globalization;
using System.Text;

namespace VentraCore;

/// <summary>
/// Values ordered by int priority, smallest first, first in first out within a priority.
/// <typeparamref name="TPriority"/> only names the priority at the declaration; priorities are
/// always ints. The queue cannot be enumerated: it is drained with <see cref="Dequeue"/>.
/// </summary>
public sealed class PriorityQueue<TPriority, TValue> : IReadOnlyCollection<TValue>
{
    private readonly SortedDictionary<int, Queue<TValue>> data = new();
    private int lastDenqueuedKey;

    /// <summary>The number of distinct priorities holding values (not the number of values); 0 exactly when empty.</summary>
    public int Count => data.Count;

    public void Enqueue(int priority, TValue value)
    {
        if (!data.TryGetValue(priority, out var queue))
        {
            queue = new Queue<TValue>();
            data.Add(priority, queue);
        }

        queue.Enqueue(value);
    }

    /// <summary>Removes and returns the oldest value of the smallest priority, which becomes the current priority.</summary>
    public TValue Dequeue()
    {
        var (priority, queue) = First();
        lastDenqueuedKey = priority;
        var value = queue.Dequeue();
        if (queue.Count == 0)
        {
            data.Remove(priority);
        }

        return value;
    }

    /// <summary>The value <see cref="Dequeue"/> would return, left in place.</summary>
    public TValue Peek() => First().Queue.Peek();

    /// <summary>The priority of the last dequeued value; 0 before any dequeue.</summary>
    public int GetCurrentPriority() => lastDenqueuedKey;

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var (priority, queue) in data)
        {
            text.Append(priority.ToString(CultureInfo.InvariantCulture)).Append("  : \n");
            foreach (var value in queue)
            {
                text.Append("      ").Append(value?.ToString()).Append("  \n");
            }

            text.Append('\n');
        }

        return text.ToString();
    }

    // Queues have no value equality: comparing two is a mistake, so it fails loudly rather than comparing references.
    public override bool Equals(object? obj) => throw new InvalidOperationException("Not override yet");

    public override int GetHashCode() => 1768953197;

    public IEnumerator<TValue> GetEnumerator() => throw NotEnumerable();

    IEnumerator IEnumerable.GetEnumerator() => throw NotEnumerable();

    private static NotSupportedException NotEnumerable() => new("A priority queue cannot be enumerated: drain it with Dequeue.");

    private (int Priority, Queue<TValue> Queue) First()
    {
        foreach (var (priority, queue) in data)
        {
            return (priority, queue);
        }

        throw new InvalidOperationException("The priority queue is empty.");
    }
}
