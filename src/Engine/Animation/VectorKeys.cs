using System.Numerics;
using Engine.Tweening;

namespace Engine.Animation;

/// <summary>Vectors keyed at fractions of a clip, eased from one key to the next and held before the first and after the last.</summary>
internal sealed class VectorKeys
{
    private readonly List<(float At, Vector3 Value, Ease Ease)> keys;

    public VectorKeys()
    {
        keys = new();
    }

    private VectorKeys(VectorKeys other)
    {
        keys = new(other.keys);
    }

    public int Count => keys.Count;

    /// <summary>Keys <paramref name="value"/> at <paramref name="at"/>, reached from the key before along <paramref name="ease"/>; a key at the same fraction is replaced.</summary>
    public void Add(float at, Vector3 value, Ease ease)
    {
        var index = 0;
        while (index < keys.Count && keys[index].At < at)
        {
            index++;
        }

        if (index < keys.Count && keys[index].At == at)
        {
            keys[index] = (at, value, ease);
        }
        else
        {
            keys.Insert(index, (at, value, ease));
        }
    }

    public VectorKeys Copy() => new(this);

    public Vector3 Evaluate(float fraction)
    {
        if (fraction <= keys[0].At)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            var next = keys[i];
            if (fraction < next.At)
            {
                var previous = keys[i - 1];
                var t = (fraction - previous.At) / (next.At - previous.At);
                return Vector3.Lerp(previous.Value, next.Value, Easing.Evaluate(next.Ease, t));
            }
        }

        return keys[^1].Value;
    }
}
