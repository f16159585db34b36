using Engine.Core;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones under its object. Each LateUpdate it
/// advances the current state by the scaled frame time times <see cref="Speed"/>, fires the
/// first transition that can (transitions from any state first, then the state's own), and
/// writes every found bone's local pose: its rest pose with the state's pose on top, cross-faded
/// from the pose shown when the last transition began. A transition makes its destination the
/// current state at once; <see cref="IsInTransition"/> tells whether the fade is still going.
/// Bones are found by name the first time the animator runs and again on <see cref="Rebind"/>.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly BoneBinding bones = new();
    private readonly ParameterValues parameters;
    private AnimatorController? controller;
    private PoseBuffer shown = new(0);
    private PoseBuffer fadeFrom = new(0);
    private PoseBuffer statePose = new(0);
    private PoseBuffer scratch = new(0);
    private int state;
    private float normalizedTime;
    private float fadeDuration;
    private float fadeElapsed;
    private bool isBound;

    public Animator()
    {
        parameters = new ParameterValues(this);
    }

    /// <summary>Setting a controller puts the old bones back at rest, resets the parameters and starts in the default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value)
            {
                return;
            }

            bones.Restore();
            isBound = false;
            controller = value;
            parameters.Reset(value);
            var boneCount = value?.BoneNames.Count ?? 0;
            shown = new PoseBuffer(boneCount);
            fadeFrom = new PoseBuffer(boneCount);
            statePose = new PoseBuffer(boneCount);
            scratch = new PoseBuffer(boneCount);
            Switch(value?.DefaultStateSlot ?? 0, 0f, 0f);
        }
    }

    /// <summary>How fast states play, 1 being their own pace.</summary>
    public float Speed { get; set; } = 1f;

    public bool IsInTransition => fadeElapsed < fadeDuration;

    public void SetFloat(string name, float value) => parameters.Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => parameters.Get(name, AnimatorParameterType.Float);

    public void SetBool(string name, bool value) => parameters.Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => parameters.Get(name, AnimatorParameterType.Bool) != 0f;

    /// <summary>Sets a trigger until a transition fires on it or <see cref="ResetTrigger"/> clears it.</summary>
    public void SetTrigger(string name) => parameters.Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => parameters.Set(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>Jumps straight to a state, <paramref name="normalizedTime"/> into it (0.5 = halfway through one play).</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f) => Enter(stateName, layer, normalizedTime, 0f);

    /// <summary>Goes to a state, fading from the pose shown now over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = 0, float normalizedTime = 0f) =>
        Enter(stateName, layer, normalizedTime, MathF.Max(0f, duration));

    public string GetCurrentStateName() => controller is null ? string.Empty : controller.States[state].Name;

    public bool IsPlaying(string stateName) => controller is not null && string.Equals(controller.States[state].Name, stateName, StringComparison.Ordinal);

    /// <summary>How far the current state has played: 1 per whole play, counting on past the end (a looping state's loops, a clamped state's hold).</summary>
    public float GetCurrentNormalizedTime() => normalizedTime;

    /// <summary>Finds the bones again, e.g. after clothing carrying its own bones was put on or taken off; their current poses become their rest poses.</summary>
    public void Rebind()
    {
        if (controller is null)
        {
            bones.Restore();
            return;
        }

        bones.Bind(Transform, controller.BoneNames);
        isBound = true;
    }

    protected override void LateUpdate()
    {
        if (controller is null)
        {
            return;
        }

        if (!isBound)
        {
            Rebind();
        }

        var deltaTime = Time.DeltaTime * Speed;
        var values = parameters.Values;
        normalizedTime = MathF.Max(0f, normalizedTime + (deltaTime / controller.States[state].Motion.Length(values)));
        fadeElapsed = MathF.Min(fadeElapsed + MathF.Abs(deltaTime), fadeDuration);
        FireFirstTransition(controller, values);
        WritePose(controller, values);
    }

    private void Enter(string stateName, int layer, float startTime, float fade)
    {
        if (layer is not (0 or -1))
        {
            throw new ArgumentOutOfRangeException(nameof(layer), "The animator has one layer, 0.");
        }

        var target = controller?.FindState(stateName) ?? -1;
        if (target < 0)
        {
            Log.Warning("The animator of \"" + Name + "\" has no state \"" + stateName + "\" to play.");
            return;
        }

        Switch(target, startTime, fade);
    }

    private void FireFirstTransition(AnimatorController playing, float[] values)
    {
        var fromAnyState = playing.AnyStateTransitions;
        for (var i = 0; i < fromAnyState.Length; i++)
        {
            if (fromAnyState[i].Destination != state && TryFire(fromAnyState[i], values))
            {
                return;
            }
        }

        var own = playing.States[state].Transitions;
        for (var i = 0; i < own.Length; i++)
        {
            if (TryFire(own[i], values))
            {
                return;
            }
        }
    }

    private bool TryFire(StateTransition transition, float[] values)
    {
        if (!transition.CanFire(normalizedTime, values))
        {
            return false;
        }

        transition.ConsumeTriggers(values);
        Switch(transition.Destination, 0f, transition.Duration);
        return true;
    }

    private void Switch(int target, float startTime, float fade)
    {
        if (fade > 0f)
        {
            fadeFrom.CopyFrom(shown);
        }

        state = target;
        normalizedTime = MathF.Max(0f, startTime);
        fadeDuration = fade;
        fadeElapsed = 0f;
    }

    private void WritePose(AnimatorController playing, float[] values)
    {
        var motion = playing.States[state].Motion;
        if (IsInTransition)
        {
            motion.Sample(normalizedTime, values, statePose, scratch);
            shown.Blend(fadeFrom, statePose, fadeElapsed / fadeDuration);
        }
        else
        {
            motion.Sample(normalizedTime, values, shown, scratch);
        }

        bones.Apply(shown);
    }
}
