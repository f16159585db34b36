using System.Collections;

namespace Engine.Core;

/// <summary>A running routine: an iterator resumed by the engine as its yields ask.</summary>
public sealed class Routine
{
    private readonly IEnumerator body;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        this.body = body;
    }

    public bool IsRunning { get; private set; } = true;

    internal Behaviour Owner { get; }

    internal RoutineWait Wait { get; set; }

    internal float WakeAt { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal Routine? Child { get; set; }

    /// <summary>The frame or pass in which the routine last yielded.</summary>
    internal long YieldStamp { get; set; }

    public void Stop()
    {
        IsRunning = false;
        Child = null;
        Condition = null;
    }

    /// <summary>Runs the body to its next yield; false once it has finished, failed or was stopped.</summary>
    internal bool Step(out object? yielded)
    {
        yielded = null;
        if (!IsRunning)
        {
            return false;
        }

        try
        {
            if (body.MoveNext())
            {
                yielded = body.Current;
                return IsRunning;
            }
        }
        catch (Exception e)
        {
            Log.Error("A routine on \"" + Owner.Name + "\" failed: ", e);
        }

        IsRunning = false;
        return false;
    }
}
