using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A light that shines from its object's position in every direction, out to <see cref="Range"/>.
/// Its strength at distance d is <see cref="Intensity"/> × (1 − (d/range)²)² / (1 + <see cref="Falloff"/> × d²):
/// the first factor ends it smoothly at the range, the second makes it fade sooner. It casts no
/// shadows, so it shines through walls. A pass lights with the few nearest to its camera.
/// </summary>
public sealed class PointLight : Behaviour
{
    private float range = 8f;

    public Color Color { get; set; } = Color.White;

    /// <summary>How far the light reaches, in metres; never below a centimetre.</summary>
    public float Range
    {
        get => range;
        set => range = MathF.Max(value, 0.01f);
    }

    public float Intensity { get; set; } = 1f;

    /// <summary>How fast the light fades with distance inside its range: 0 keeps it even until near the edge.</summary>
    public float Falloff { get; set; } = 1f;

    /// <summary>This light as the shader takes it, at the object's position now.</summary>
    internal LocalLight Snapshot() =>
        new(Transform.Position, range, new Vector3(Color.R, Color.G, Color.B) * Intensity, MathF.Max(Falloff, 0f));

    /// <summary>The strength of a light of <paramref name="intensity"/> at <paramref name="distance"/>, before the surface's angle.</summary>
    public static float Attenuation(float distance, float range, float intensity, float falloff)
    {
        var reach = Math.Clamp(1f - (distance * distance / (range * range)), 0f, 1f);
        return intensity * reach * reach / (1f + (falloff * distance * distance));
    }

    protected override void OnEnable() => Runtime.Current.Rendering.AddLight(this);

    protected override void OnDisable() => Runtime.Current.Rendering.RemoveLight(this);
}
