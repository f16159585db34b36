namespace Engine.Animation;

/// <summary>
/// A motion that mixes clips by a float parameter, such as idle, walk and run by "Velocity":
/// each clip sits at a threshold, a value between two thresholds mixes those two, and values
/// beyond the ends play the end clips. The clips play in step, at the mixed length.
/// </summary>
public sealed class BlendTree
{
    private readonly List<(float Threshold, AnimationClip Clip)> children = new();

    public BlendTree(string parameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        Parameter = parameter;
    }

    /// <summary>The float parameter that picks the mix.</summary>
    public string Parameter { get; }

    /// <summary>The clips in rising threshold order.</summary>
    public IReadOnlyList<(float Threshold, AnimationClip Clip)> Children => children;

    /// <summary>Adds a clip at a threshold above every earlier one.</summary>
    public BlendTree Add(float threshold, AnimationClip clip)
    {
        if (children.Count > 0 && !(threshold > children[^1].Threshold))
        {
            throw new ArgumentException("Blend tree thresholds must rise: " + threshold + " follows " + children[^1].Threshold + ".", nameof(threshold));
        }

        children.Add((threshold, clip));
        return this;
    }
}
