namespace Engine.Core;

/// <summary>
/// The behaviours called in one per-frame phase. While the list is walked, additions wait
/// until the walk ends and removals leave a hole, so no walk sees its own list change.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> items = new();
    private readonly List<Behaviour> arrivals = new();
    private bool walking;
    private bool hasHoles;

    public void Add(Behaviour behaviour)
    {
        if (walking)
        {
            arrivals.Add(behaviour);
        }
        else
        {
            items.Add(behaviour);
        }
    }

    public void Remove(Behaviour behaviour)
    {
        if (arrivals.Remove(behaviour))
        {
            return;
        }

        var index = items.IndexOf(behaviour);
        if (index < 0)
        {
            return;
        }

        if (walking)
        {
            items[index] = null;
            hasHoles = true;
        }
        else
        {
            items.RemoveAt(index);
        }
    }

    public void Run(LifecyclePhase phase)
    {
        walking = true;
        try
        {
            for (var i = 0; i < items.Count; i++)
            {
                var behaviour = items[i];
                if (behaviour is not null && behaviour.IsLive && behaviour.HasStarted)
                {
                    behaviour.Run(phase);
                }
            }
        }
        finally
        {
            walking = false;
            if (hasHoles)
            {
                items.RemoveAll(static b => b is null);
                hasHoles = false;
            }

            items.AddRange(arrivals);
            arrivals.Clear();
        }
    }
}
