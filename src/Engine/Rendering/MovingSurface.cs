using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A surface that lives: a pattern of ripples or veins drifting across it in world space (two
/// layers, the second crossing the first at a slant and a little slower), a glint of the sun where
/// it reflects towards the camera, and a glow that neither the light nor most of the fog takes
/// away. Water, lava and live electric floors are such surfaces. Given to a
/// <see cref="Material.Surface"/>; its values are read as each frame is drawn, so a behaviour may
/// change them every frame (a flicker) without rebuilding any geometry, and materials sharing one
/// surface draw together.
/// </summary>
public sealed class MovingSurface
{
    /// <summary>The second layer moves along the flow turned by this angle, at <see cref="CrossSpeed"/> of its speed.</summary>
    public const float CrossAngleDegrees = 70f;

    public const float CrossSpeed = 0.6f;

    private float scale = 4f;

    /// <summary>The colour the pattern's crests take; its alpha is how far they take it (0: no pattern).</summary>
    public Color Crest { get; set; } = new(1f, 1f, 1f, 0.3f);

    /// <summary>How fast and which way the pattern drifts across the ground, in metres a second along X and Z.</summary>
    public Vector2 Flow { get; set; } = new(0.3f, 0.2f);

    /// <summary>How wide one ripple of the pattern is, in metres; kept above a centimetre.</summary>
    public float Scale
    {
        get => scale;
        set => scale = MathF.Max(value, 0.01f);
    }

    /// <summary>How bright the sun's reflection on it is: about 0.5 for water, 0 for a dull surface.</summary>
    public float Glint { get; set; }

    /// <summary>Light of its own, added over the lit and fogged colour; black for none.</summary>
    public Color Glow { get; set; } = Color.Black;

    /// <summary>
    /// Where the two layers of the pattern stand at <paramref name="time"/> seconds, as fractions of
    /// a ripple (X, Y the first layer's, Z, W the second's). The pattern repeats every ripple, so
    /// the fractions stay exact however long the scene runs.
    /// </summary>
    public Vector4 OffsetsAt(float time)
    {
        var (sine, cosine) = MathF.SinCos(CrossAngleDegrees * MathF.PI / 180f);
        var cross = new Vector2((Flow.X * cosine) - (Flow.Y * sine), (Flow.X * sine) + (Flow.Y * cosine)) * CrossSpeed;
        return new Vector4(Ripples(Flow.X, time), Ripples(Flow.Y, time), Ripples(cross.X, time), Ripples(cross.Y, time));
    }

    /// <summary>The fraction of a ripple a layer drifting at <paramref name="speed"/> has moved by <paramref name="time"/>, in [0, 1).</summary>
    private float Ripples(float speed, float time)
    {
        var travelled = (double)speed * time / scale;
        return (float)(travelled - Math.Floor(travelled));
    }
}
