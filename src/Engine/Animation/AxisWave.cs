using System.Numerics;

namespace Engine.Animation;

/// <summary>A sine about or along an axis: bias + amplitude · sin(2π(cycles · u + phase)), u the fraction of the clip played.</summary>
internal readonly struct AxisWave
{
    private readonly float amplitude;
    private readonly float cycles;
    private readonly float phase;
    private readonly float bias;

    public AxisWave(Vector3 axis, float amplitude, float cycles, float phase, float bias)
    {
        if (axis.LengthSquared() < 1e-12f)
        {
            throw new ArgumentException("A swing needs an axis.", nameof(axis));
        }

        Axis = Vector3.Normalize(axis);
        this.amplitude = amplitude;
        this.cycles = cycles;
        this.phase = phase;
        this.bias = bias;
    }

    public Vector3 Axis { get; }

    public float At(float fraction) => bias + (amplitude * MathF.Sin(2f * MathF.PI * ((cycles * fraction) + phase)));
}
