/*
 * Gathers parameters, states and transitions by name, then turns them into the slot-indexed arrays
 * a controller works with. Parameter and state names are checked for duplicates as they are added,
 * but references between them are resolved only in Build, so a transition may name a state that is
 * added later. Build collects the clips, numbers the bones they move, makes the states and then
 * compiles the transitions, in that order because each step looks up what an earlier one made. A
 * slot is a position in the order of adding, and the controller numbers its states and parameters
 * the same way.
 */
namespace Engine.Animation;

/// <summary>
/// Describes an <see cref="AnimatorController"/>: parameters, states, transitions and the
/// default state (the first state unless set). <see cref="Build"/> checks that every name
/// refers to something that exists and has the right type.
/// </summary>
public sealed class AnimatorControllerBuilder
{
    private readonly string name;
    private readonly List<AnimatorParameter> parameters = new();
    /// <summary>
    /// Build reads the tree whenever the clip is null, so one of the two must be set. The position
    /// in this list becomes the state's slot.
    /// </summary>
    private readonly List<(string Name, AnimationClip? Clip, BlendTree? Tree)> states = new();
    private readonly List<TransitionBuilder> transitions = new();
    /// <summary>
    /// Null makes Build start in slot 0. A name set here is looked up only in Build, so it may be
    /// given before its state is added.
    /// </summary>
    private string? defaultState;

    public AnimatorControllerBuilder(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
    }

    public AnimatorControllerBuilder AddFloat(string parameter, float defaultValue = 0f) =>
        AddParameter(new AnimatorParameter(parameter, AnimatorParameterType.Float, defaultValue));

    /// <summary>
    /// Stored as 1 or 0 because conditions test a bool by comparing its float with zero.
    /// </summary>
    public AnimatorControllerBuilder AddBool(string parameter, bool defaultValue = false) =>
        AddParameter(new AnimatorParameter(parameter, AnimatorParameterType.Bool, defaultValue ? 1f : 0f));

    public AnimatorControllerBuilder AddTrigger(string parameter) =>
        AddParameter(new AnimatorParameter(parameter, AnimatorParameterType.Trigger, 0f));

    public AnimatorControllerBuilder AddState(string state, AnimationClip clip) => AddState(state, clip, null);

    public AnimatorControllerBuilder AddState(string state, BlendTree tree) => AddState(state, null, tree);

    /// <summary>
    /// A null source marks a transition from any state, so a missing source name is refused here
    /// rather than silently changing the meaning.
    /// </summary>
    public TransitionBuilder AddTransition(string from, string to)
    {
        ArgumentException.ThrowIfNullOrEmpty(from);
        return Remember(new TransitionBuilder(from, to));
    }

    /// <summary>A transition checked in every state; it never restarts the state it leads to.</summary>
    public TransitionBuilder AddAnyStateTransition(string to) => Remember(new TransitionBuilder(null, to));

    public AnimatorControllerBuilder WithDefaultState(string state)
    {
        defaultState = state;
        return this;
    }

    /// <summary>
    /// Copies the lists into new arrays, so parameters and states added afterwards do not reach a
    /// controller already built.
    /// </summary>
    public AnimatorController Build()
    {
        if (states.Count == 0)
        {
            throw new InvalidOperationException("Controller \"" + name + "\" has no state.");
        }

        var clips = CollectClips();
        var boneNames = new List<string>();
        // Shared by all clips, so a bone moved by several of them has one slot. If the first clip
        // moves Hips and Spine and the second Spine and Head, their track slots are [0, 1] and [1,
        // 2].
        var boneSlots = new Dictionary<string, int>(StringComparer.Ordinal);
        var trackSlots = new Dictionary<AnimationClip, int[]>(ReferenceEqualityComparer.Instance);
        foreach (var clip in clips)
        {
            trackSlots.Add(clip, SlotsOf(clip, boneNames, boneSlots));
        }

        var stateSlots = new Dictionary<string, int>(StringComparer.Ordinal);
        var built = new ControllerState[states.Count];
        for (var i = 0; i < states.Count; i++)
        {
            var (stateName, clip, tree) = states[i];
            stateSlots.Add(stateName, i);
            built[i] = new ControllerState(stateName, clip is null ? MotionOf(stateName, tree!, trackSlots) : StateMotion.Single(clip, trackSlots[clip]));
        }

        // An entry stays null until a transition leaves that state. Within each list the order of
        // adding is kept.
        var leaving = new List<StateTransition>[built.Length];
        var fromAnyState = new List<StateTransition>();
        foreach (var transition in transitions)
        {
            var compiled = transition.Compile(StateSlot(stateSlots, transition.Destination), ParameterSlots(transition));
            if (transition.Source is null)
            {
                fromAnyState.Add(compiled);
            }
            else
            {
                (leaving[StateSlot(stateSlots, transition.Source)] ??= new()).Add(compiled);
            }
        }

        // Gives states that nothing leaves an empty array in place of the null entry.
        for (var i = 0; i < built.Length; i++)
        {
            built[i].Transitions = leaving[i]?.ToArray() ?? [];
        }

        // Slot 0 exists here because an empty state list was refused at the start.
        var start = defaultState is null ? 0 : StateSlot(stateSlots, defaultState);
        return new AnimatorController(name, [.. parameters], built, [.. fromAnyState], start, [.. clips], [.. boneNames]);
    }

    private AnimatorControllerBuilder AddParameter(AnimatorParameter parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter.Name);
        foreach (var existing in parameters)
        {
            if (existing.Name == parameter.Name)
            {
                throw new ArgumentException("Controller \"" + name + "\" already has a parameter \"" + parameter.Name + "\".", nameof(parameter));
            }
        }

        parameters.Add(parameter);
        return this;
    }

    private AnimatorControllerBuilder AddState(string state, AnimationClip? clip, BlendTree? tree)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        foreach (var existing in states)
        {
            if (existing.Name == state)
            {
                throw new ArgumentException("Controller \"" + name + "\" already has a state \"" + state + "\".", nameof(state));
            }
        }

        // Refused while adding, so the arrays made in MotionOf have at least one entry. The tree
        // itself is kept, not copied, so clips added to it before Build still count.
        if (tree is { Children.Count: 0 })
        {
            throw new ArgumentException("The blend tree of state \"" + state + "\" has no clip.", nameof(tree));
        }

        states.Add((state, clip, tree));
        return this;
    }

    /// <summary>
    /// Stores the same instance it returns, so conditions the caller adds to it before Build are
    /// seen there.
    /// </summary>
    private TransitionBuilder Remember(TransitionBuilder transition)
    {
        transitions.Add(transition);
        return transition;
    }

    /// <summary>Every clip once, in state order; two different clips may not share a name, as clips are found by name.</summary>
    private List<AnimationClip> CollectClips()
    {
        var clips = new List<AnimationClip>();
        void Add(AnimationClip clip)
        {
            foreach (var existing in clips)
            {
                // Must come before the name test, since a clip used by two states also matches its
                // own name and would be reported as a clash.
                if (existing == clip)
                {
                    return;
                }

                if (existing.Name == clip.Name)
                {
                    throw new InvalidOperationException("Controller \"" + name + "\" has two different clips called \"" + clip.Name + "\".");
                }
            }

            clips.Add(clip);
        }

        foreach (var (_, clip, tree) in states)
        {
            if (clip is not null)
            {
                Add(clip);
                continue;
            }

            foreach (var child in tree!.Children)
            {
                Add(child.Clip);
            }
        }

        return clips;
    }

    /// <summary>
    /// Returns one bone slot per track, in track order, and appends bones not met before to the
    /// shared list.
    /// </summary>
    private static int[] SlotsOf(AnimationClip clip, List<string> boneNames, Dictionary<string, int> boneSlots)
    {
        var slots = new int[clip.TrackArray.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            var bone = clip.TrackArray[i].Bone;
            if (!boneSlots.TryGetValue(bone, out var slot))
            {
                // Taken before the name is appended, so the slot equals the index the name is
                // about to get.
                slot = boneNames.Count;
                boneSlots.Add(bone, slot);
                boneNames.Add(bone);
            }

            slots[i] = slot;
        }

        return slots;
    }

    /// <summary>
    /// Fills parallel arrays in which index i is the same child throughout. Thresholds come out
    /// rising because BlendTree.Add accepts no other order.
    /// </summary>
    private StateMotion MotionOf(string state, BlendTree tree, Dictionary<AnimationClip, int[]> trackSlots)
    {
        var parameter = ParameterSlot(tree.Parameter, AnimatorParameterType.Float, "the blend tree of state \"" + state + "\"");
        var count = tree.Children.Count;
        var clips = new AnimationClip[count];
        var slots = new int[count][];
        var thresholds = new float[count];
        for (var i = 0; i < count; i++)
        {
            (thresholds[i], clips[i]) = tree.Children[i];
            slots[i] = trackSlots[clips[i]];
        }

        return StateMotion.Mixed(clips, slots, thresholds, parameter);
    }

    /// <summary>
    /// The result lines up with the transition's conditions: slots[i] belongs to conditions[i].
    /// </summary>
    private int[] ParameterSlots(TransitionBuilder transition)
    {
        var conditions = transition.Conditions;
        var slots = new int[conditions.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = ParameterSlot(conditions[i].Parameter, conditions[i].ParameterType, "the transition to \"" + transition.Destination + "\"");
        }

        return slots;
    }

    /// <summary>
    /// The type must match exactly: a Greater condition reads a Float, so naming a Bool throws even
    /// though both are stored as floats. The user text only completes the error message.
    /// </summary>
    private int ParameterSlot(string parameter, AnimatorParameterType type, string user)
    {
        for (var i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].Name != parameter)
            {
                continue;
            }

            if (parameters[i].Type != type)
            {
                throw new InvalidOperationException(
                    "In controller \"" + name + "\", " + user + " reads \"" + parameter + "\" as a " + type + " but it is a " + parameters[i].Type + ".");
            }

            return i;
        }

        throw new InvalidOperationException("In controller \"" + name + "\", " + user + " reads an unknown parameter \"" + parameter + "\".");
    }

    private int StateSlot(Dictionary<string, int> stateSlots, string state) =>
        stateSlots.TryGetValue(state, out var slot) ? slot : throw new InvalidOperationException("Controller \"" + name + "\" has no state \"" + state + "\".");
}
