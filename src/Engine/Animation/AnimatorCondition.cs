namespace Engine.Animation;

/// <summary>One test of a parameter that a transition needs to pass before it fires.</summary>
public readonly struct AnimatorCondition
{
    private AnimatorCondition(string parameter, ConditionMode mode, float threshold)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; }

    internal ConditionMode Mode { get; }

    internal float Threshold { get; }

    /// <summary>The type of parameter the condition reads.</summary>
    internal AnimatorParameterType ParameterType => Mode switch
    {
        ConditionMode.Greater or ConditionMode.Less => AnimatorParameterType.Float,
        ConditionMode.Triggered => AnimatorParameterType.Trigger,
        _ => AnimatorParameterType.Bool,
    };

    public static AnimatorCondition IsTrue(string boolParameter) => new(boolParameter, ConditionMode.IsTrue, 0f);

    public static AnimatorCondition IsFalse(string boolParameter) => new(boolParameter, ConditionMode.IsFalse, 0f);

    public static AnimatorCondition Greater(string floatParameter, float threshold) => new(floatParameter, ConditionMode.Greater, threshold);

    public static AnimatorCondition Less(string floatParameter, float threshold) => new(floatParameter, ConditionMode.Less, threshold);

    /// <summary>Passes while the trigger is set; the transition that fires on it clears it.</summary>
    public static AnimatorCondition Triggered(string trigger) => new(trigger, ConditionMode.Triggered, 0f);

    internal bool Holds(float value) => Mode switch
    {
        ConditionMode.IsTrue or ConditionMode.Triggered => value != 0f,
        ConditionMode.IsFalse => value == 0f,
        ConditionMode.Greater => value > Threshold,
        _ => value < Threshold,
    };
}
