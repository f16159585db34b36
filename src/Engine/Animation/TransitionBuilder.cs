namespace Engine.Animation;

/// <summary>
/// A transition being described: it fires once every condition holds and, if it has an exit
/// time, the state has played that far; then it cross-fades into its destination.
/// </summary>
public sealed class TransitionBuilder
{
    /// <summary>Seconds of the cross-fade unless <see cref="FadeOver"/> says otherwise.</summary>
    public const float DefaultDuration = 0.1f;

    private readonly List<AnimatorCondition> conditions = new();
    private float duration = DefaultDuration;
    private float? exitTime;

    internal TransitionBuilder(string? source, string destination)
    {
        ArgumentException.ThrowIfNullOrEmpty(destination);
        Source = source;
        Destination = destination;
    }

    /// <summary>The state it leaves; null for a transition from any state.</summary>
    internal string? Source { get; }

    internal string Destination { get; }

    internal IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public TransitionBuilder When(AnimatorCondition condition)
    {
        conditions.Add(condition);
        return this;
    }

    /// <summary>Waits until the state has played to <paramref name="normalizedTime"/> (1 = one whole play).</summary>
    public TransitionBuilder AfterExitTime(float normalizedTime = 1f)
    {
        if (Source is null)
        {
            throw new InvalidOperationException("A transition from any state fires on its conditions alone, not at an exit time.");
        }

        if (!(normalizedTime >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), "An exit time is not negative.");
        }

        exitTime = normalizedTime;
        return this;
    }

    /// <summary>Cross-fades over <paramref name="seconds"/>; 0 cuts straight to the destination.</summary>
    public TransitionBuilder FadeOver(float seconds)
    {
        if (!(seconds >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "A fade is not negative.");
        }

        duration = seconds;
        return this;
    }

    internal StateTransition Compile(int destination, int[] parameters)
    {
        if (exitTime is null && conditions.Count == 0)
        {
            throw new InvalidOperationException("The transition from \"" + (Source ?? "any state") + "\" to \"" + Destination + "\" needs a condition or an exit time.");
        }

        return new StateTransition(destination, duration, exitTime, [.. conditions], parameters);
    }
}
