namespace Engine.Core;

/// <summary>Objects asked to be destroyed, torn down together at the end of the frame (or after their delay).</summary>
internal sealed class DestroyQueue
{
    private readonly List<EngineObject> due = new();
    private readonly List<(EngineObject Target, float At)> delayed = new();

    public void Request(EngineObject target, float delay, float now)
    {
        if (delay > 0f)
        {
            delayed.Add((target, now + delay));
            return;
        }

        if (!target.IsDestroyRequested)
        {
            target.IsDestroyRequested = true;
            due.Add(target);
        }
    }

    /// <summary>Tears down what is due; objects destroyed by a tear-down go in the same pass.</summary>
    public void Flush(float now)
    {
        for (var i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].At <= now)
            {
                Request(delayed[i].Target, 0f, now);
                delayed.RemoveAt(i);
            }
        }

        for (var i = 0; i < due.Count; i++)
        {
            if (!due[i].IsDestroyed)
            {
                due[i].DestroyNow();
            }
        }

        due.Clear();
    }
}
