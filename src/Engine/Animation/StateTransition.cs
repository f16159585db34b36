namespace Engine.Animation;

/// <summary>A transition bound to its controller: destination slot, fade, exit time and conditions by parameter slot.</summary>
internal sealed class StateTransition
{
    private readonly AnimatorCondition[] conditions;
    private readonly int[] parameters;
    private readonly float? exitTime;

    public StateTransition(int destination, float duration, float? exitTime, AnimatorCondition[] conditions, int[] parameters)
    {
        Destination = destination;
        Duration = duration;
        this.exitTime = exitTime;
        this.conditions = conditions;
        this.parameters = parameters;
    }

    public int Destination { get; }

    /// <summary>Seconds of the cross-fade into the destination; 0 cuts.</summary>
    public float Duration { get; }

    public bool CanFire(float normalizedTime, float[] values)
    {
        if (exitTime is { } exit && normalizedTime < exit)
        {
            return false;
        }

        for (var i = 0; i < conditions.Length; i++)
        {
            if (!conditions[i].Holds(values[parameters[i]]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Clears the triggers this transition fired on, so that one trigger fires one transition.</summary>
    public void ConsumeTriggers(float[] values)
    {
        for (var i = 0; i < conditions.Length; i++)
        {
            if (conditions[i].Mode == ConditionMode.Triggered)
            {
                values[parameters[i]] = 0f;
            }
        }
    }
}
