namespace Engine.Animation;

/// <summary>
/// What a state plays, bound to its controller's bone slots: one clip, or clips mixed by a
/// float parameter at rising thresholds.
/// </summary>
internal sealed class StateMotion
{
    private const int NoParameter = -1;

    private readonly AnimationClip[] clips;
    private readonly int[][] slots;
    private readonly float[] thresholds;
    private readonly int parameter;

    private StateMotion(AnimationClip[] clips, int[][] slots, float[] thresholds, int parameter)
    {
        this.clips = clips;
        this.slots = slots;
        this.thresholds = thresholds;
        this.parameter = parameter;
    }

    public static StateMotion Single(AnimationClip clip, int[] slots) => new([clip], [slots], [0f], NoParameter);

    public static StateMotion Mixed(AnimationClip[] clips, int[][] slots, float[] thresholds, int parameter) =>
        new(clips, slots, thresholds, parameter);

    /// <summary>Seconds of one play with the parameters as they are.</summary>
    public float Length(float[] parameters)
    {
        var (lower, weight) = Locate(parameters);
        return weight > 0f ? float.Lerp(clips[lower].Length, clips[lower + 1].Length, weight) : clips[lower].Length;
    }

    /// <summary>Writes the pose at <paramref name="normalizedTime"/> into <paramref name="pose"/>, using <paramref name="scratch"/> to mix.</summary>
    public void Sample(float normalizedTime, float[] parameters, PoseBuffer pose, PoseBuffer scratch)
    {
        var (lower, weight) = Locate(parameters);
        pose.Sample(clips[lower], slots[lower], normalizedTime);
        if (weight > 0f)
        {
            scratch.Sample(clips[lower + 1], slots[lower + 1], normalizedTime);
            pose.Blend(pose, scratch, weight);
        }
    }

    /// <summary>The clip at or below the parameter's value and how far it is towards the next one.</summary>
    private (int Lower, float Weight) Locate(float[] parameters)
    {
        if (parameter == NoParameter)
        {
            return (0, 0f);
        }

        var value = parameters[parameter];
        if (!(value > thresholds[0]))
        {
            return (0, 0f);
        }

        for (var i = 0; i < thresholds.Length - 1; i++)
        {
            if (value < thresholds[i + 1])
            {
                return (i, (value - thresholds[i]) / (thresholds[i + 1] - thresholds[i]));
            }
        }

        return (thresholds.Length - 1, 0f);
    }
}
