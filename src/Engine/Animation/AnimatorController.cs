namespace Engine.Animation;

/// <summary>
/// A reusable state graph, made by <see cref="AnimatorControllerBuilder"/>: parameters, states
/// with what they play, transitions, and the bones its clips move. Many animators share one.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> stateSlots = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> parameterSlots = new(StringComparer.Ordinal);
    private readonly AnimationClip[] clips;
    private readonly string[] boneNames;

    internal AnimatorController(
        string name,
        AnimatorParameter[] parameters,
        ControllerState[] states,
        StateTransition[] anyStateTransitions,
        int defaultState,
        AnimationClip[] clips,
        string[] boneNames)
    {
        Name = name;
        Parameters = parameters;
        States = states;
        AnyStateTransitions = anyStateTransitions;
        DefaultStateSlot = defaultState;
        this.clips = clips;
        this.boneNames = boneNames;
        for (var i = 0; i < states.Length; i++)
        {
            stateSlots.Add(states[i].Name, i);
        }

        for (var i = 0; i < parameters.Length; i++)
        {
            parameterSlots.Add(parameters[i].Name, i);
        }
    }

    public string Name { get; }

    /// <summary>Every clip its states play, each once, in the order the states were added.</summary>
    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>The bones its clips move; an animator looks these up by name under its object.</summary>
    public IReadOnlyList<string> BoneNames => boneNames;

    /// <summary>The state an animator starts in.</summary>
    public string DefaultState => States[DefaultStateSlot].Name;

    internal AnimatorParameter[] Parameters { get; }

    internal ControllerState[] States { get; }

    /// <summary>Transitions checked from every state, before the state's own.</summary>
    internal StateTransition[] AnyStateTransitions { get; }

    internal int DefaultStateSlot { get; }

    public bool HasState(string stateName) => stateSlots.ContainsKey(stateName);

    public AnimationClip? FindClip(string clipName)
    {
        for (var i = 0; i < clips.Length; i++)
        {
            if (string.Equals(clips[i].Name, clipName, StringComparison.Ordinal))
            {
                return clips[i];
            }
        }

        return null;
    }

    /// <summary>The length in seconds of the clip called <paramref name="clipName"/>.</summary>
    public float GetClipLength(string clipName) =>
        FindClip(clipName)?.Length ?? throw new ArgumentException("Unknown animation name \"" + clipName + "\" in controller \"" + Name + "\".", nameof(clipName));

    /// <summary>The slot of a state, or -1.</summary>
    internal int FindState(string stateName) => stateSlots.GetValueOrDefault(stateName, -1);

    /// <summary>The slot of a parameter, or -1.</summary>
    internal int FindParameter(string parameterName) => parameterSlots.GetValueOrDefault(parameterName, -1);
}
