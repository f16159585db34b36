namespace Engine.CameraRig;

/// <summary>A value a player steers a camera with, kept in [<see cref="Min"/>, <see cref="Max"/>] by wrapping around (an angle) or by clamping.</summary>
public sealed class CameraAxis
{
    private float value;
    private float min;
    private float max;

    public CameraAxis(float min, float max, bool wraps, float value = 0f)
    {
        if (!(max > min))
        {
            throw new ArgumentException("An axis needs its maximum above its minimum.", nameof(max));
        }

        this.min = min;
        this.max = max;
        Wraps = wraps;
        Value = value;
    }

    public bool Wraps { get; }

    public float Value
    {
        get => value;
        set => this.value = Wraps ? Wrap(value) : Math.Clamp(value, min, max);
    }

    public float Min
    {
        get => min;
        set => SetRange(value, max);
    }

    public float Max
    {
        get => max;
        set => SetRange(min, value);
    }

    /// <summary>Changes both ends at once and brings the value back into range.</summary>
    public void SetRange(float newMin, float newMax)
    {
        if (!(newMax > newMin))
        {
            throw new ArgumentException("An axis needs its maximum above its minimum.", nameof(newMax));
        }

        min = newMin;
        max = newMax;
        Value = value;
    }

    private float Wrap(float raw)
    {
        var span = max - min;
        var wrapped = (raw - min) % span;
        if (wrapped < 0f)
        {
            wrapped += span;
        }

        // Rounding can leave a value a hair under a whole turn: that is the start again.
        return wrapped >= span - (span * 1e-6f) ? min : min + wrapped;
    }
}
