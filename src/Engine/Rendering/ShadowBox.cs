using System.Numerics;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>
/// The box the sun's shadow map covers: a square of <see cref="HalfSize"/> either side of a focus
/// point across the sun's rays and <c>depthReach</c> along them. The light looks down the sun's
/// direction from the world's origin and only the box's centre moves, snapped to whole texels of
/// the map, so the texel grid stays fixed on the ground and shadow edges do not shimmer as the
/// focus moves.
/// </summary>
internal readonly record struct ShadowBox(Matrix4x4 WorldToClip, float HalfSize, float DepthReach, int Resolution)
{
    private static readonly Matrix4x4 ZeroToOneDepthToGl = new(
        1f, 0f, 0f, 0f,
        0f, 1f, 0f, 0f,
        0f, 0f, 2f, 0f,
        0f, 0f, -1f, 1f);

    /// <summary>The width of one texel of the map on a surface facing the sun, in metres.</summary>
    public float TexelSize => 2f * HalfSize / Resolution;

    /// <summary>Whether anything inside <paramref name="bounds"/> may throw a shadow into the box (tested on the sphere round the bounds).</summary>
    public bool MayHold(Bounds bounds)
    {
        var centre = Vector4.Transform(new Vector4(bounds.Center, 1f), WorldToClip);
        var radius = bounds.Extents.Length();
        var across = 1f + (radius / HalfSize);
        return MathF.Abs(centre.X) <= across && MathF.Abs(centre.Y) <= across && MathF.Abs(centre.Z) <= 1f + (radius / DepthReach);
    }

    /// <param name="sunDirection">The way sunlight travels; need not be of unit length.</param>
    public static ShadowBox Fit(Vector3 focus, Vector3 sunDirection, float halfSize, float depthReach, int resolution)
    {
        var direction = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookAtLeftHanded(Vector3.Zero, direction, up);
        var centre = Vector3.Transform(focus, view);
        var texel = 2f * halfSize / resolution;
        var x = MathF.Round(centre.X / texel) * texel;
        var y = MathF.Round(centre.Y / texel) * texel;
        var projection = Matrix4x4.CreateOrthographicOffCenterLeftHanded(
            x - halfSize, x + halfSize, y - halfSize, y + halfSize, centre.Z - depthReach, centre.Z + depthReach);
        return new ShadowBox(view * projection * ZeroToOneDepthToGl, halfSize, depthReach, resolution);
    }
}
