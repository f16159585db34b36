using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>
/// A soft round shadow straight below the object, on whatever ground a ray cast finds there,
/// so players can judge where a jump lands. It fades as the ground falls away and is gone past
/// <see cref="MaxDistance"/>. The ray starts <see cref="RayStartHeight"/> above the object, and
/// colliders that hold that point (the object's own) are ignored.
/// </summary>
public sealed class BlobShadow : Renderer
{
    /// <summary>Lifts the shadow off the ground so the two do not fight over depth.</summary>
    private const float SurfaceLift = 0.03f;

    private Matrix4x4 pose;
    private float fade;

    public float Radius { get; set; } = 0.5f;

    /// <summary>How dark the shadow is with the object on the ground, from 0 to 1.</summary>
    public float Opacity { get; set; } = 0.5f;

    /// <summary>The deepest drop below the object that still shows a shadow.</summary>
    public float MaxDistance { get; set; } = 12f;

    public float RayStartHeight { get; set; } = 0.5f;

    public int GroundLayers { get; set; } = Physics.Physics.DefaultRaycastLayers;

    /// <summary>Where the shadow lies now; only meaningful while <see cref="IsOnGround"/>.</summary>
    public Vector3 GroundPoint { get; private set; }

    public bool IsOnGround => fade > 0f;

    public override Bounds Bounds => new(GroundPoint, new Vector3(2f * Radius, 2f * Radius, 2f * Radius));

    internal override bool HasGeometry => fade > 0f && Opacity > 0f;

    private protected override Material FallbackMaterial => Runtime.Current.Rendering.ShadowMaterial;

    internal override void AppendTo(GeometryStream stream, Color materialColor, int stateId, int queue) =>
        stream.Append(Mesh.Quad, pose, materialColor with { A = materialColor.A * Opacity * fade }, stateId, queue);

    protected override void LateUpdate()
    {
        var origin = Transform.Position + new Vector3(0f, RayStartHeight, 0f);
        var reach = MaxDistance + RayStartHeight;
        if (!Physics.Physics.Raycast(origin, -Vector3.UnitY, out var hit, reach, GroundLayers))
        {
            fade = 0f;
            return;
        }

        var drop = MathF.Max(0f, hit.Distance - RayStartHeight);
        fade = 1f - (drop / MathF.Max(MaxDistance, 1e-3f));
        var normal = hit.Normal.LengthSquared() > 1e-6f ? Vector3.Normalize(hit.Normal) : Vector3.UnitY;
        GroundPoint = hit.Point + (normal * SurfaceLift);

        // The quad faces -Z: a quarter turn about X lays it face up, then it tilts onto the ground's slope.
        var tilt = RotationFromUp(normal);
        pose = Matrix4x4.CreateScale(2f * Radius) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateFromQuaternion(tilt)
            * Matrix4x4.CreateTranslation(GroundPoint);
    }

    private static Quaternion RotationFromUp(Vector3 normal)
    {
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        var sine = axis.Length();
        if (sine < 1e-5f)
        {
            return normal.Y >= 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(axis / sine, MathF.Atan2(sine, normal.Y));
    }
}
