using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A solid or trigger volume on an object, on the object's layer. It belongs to the nearest enabled
/// <see cref="Rigidbody"/> on its object or above it, and is static when there is none. The object's
/// scale sizes the shape; changing the size or centre at run time rebuilds it.
/// </summary>
public abstract class Collider : Behaviour
{
    private const float MinimumSize = 1e-3f;

    private bool isTrigger;
    private Vector3 center;
    private PhysicsMaterial? material;
    private TriggerReceivers? receivers;
    private ColliderShape? lastBuilt;

    /// <summary>A trigger reports what enters it (see <see cref="ITriggerHandler"/>) and stops nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value)
            {
                return;
            }

            isTrigger = value;
            World?.OnTriggerFlagChanged(this);
        }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>The surface; null gives <see cref="PhysicsMaterial.DefaultFriction"/> and no bounce.</summary>
    public PhysicsMaterial? Material
    {
        get => material;
        set
        {
            material = value;
            World?.OnMaterialChanged(this);
        }
    }

    /// <summary>The rigidbody this collider moves with; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>The world-space box around the shape; empty, at the object's position, while the collider is disabled.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Shape is null)
            {
                return new Bounds(Transform.Position, Vector3.Zero);
            }

            var box = Shape.WorldBoundingBox;
            return Bounds.FromMinMax(box.Min.ToNumerics(), box.Max.ToNumerics());
        }
    }

    /// <summary>The world this collider is registered with while it is enabled.</summary>
    internal PhysicsWorld? World { get; set; }

    internal ColliderShape? Shape { get; set; }

    /// <summary>The body of its own that a static collider sits in.</summary>
    internal RigidBody? StaticBody { get; set; }

    /// <summary>The <see cref="Transform.Version"/> that the shape and body last matched.</summary>
    internal int SyncedVersion { get; set; }

    internal Vector3 BuiltScale { get; private set; }

    internal Vector3 BuiltPosition { get; private set; }

    internal Quaternion BuiltRotation { get; private set; } = Quaternion.Identity;

    internal TriggerReceivers Receivers => receivers ??= new TriggerReceivers();

    /// <summary>The shape's rotation from the primitive's own frame (Jitter2 builds capsules along Y) to the collider's.</summary>
    private protected virtual Quaternion PrimitiveRotation => Quaternion.Identity;

    /// <summary>
    /// The shape for a body whose frame sees this collider's object at <paramref name="relativePosition"/>
    /// and <paramref name="relativeRotation"/>; null when the collider has no volume. The shape built last
    /// time, out of its body by now, is fitted and used again when its kind can be resized, so a collider
    /// switched off and on, or moved to another body, builds nothing.
    /// </summary>
    internal ColliderShape? BuildShape(Vector3 relativePosition, Quaternion relativeRotation)
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        BuiltScale = scale;
        BuiltPosition = relativePosition;
        BuiltRotation = relativeRotation;
        var translation = (relativePosition + Vector3.Transform(center * scale, relativeRotation)).ToJitter();
        var linear = (relativeRotation * PrimitiveRotation).ToJitterMatrix();
        if (lastBuilt is { RigidBody: null } spare && TryResizePrimitive(spare.OriginalShape, scale))
        {
            spare.Translation = translation;
            spare.Transformation = linear;
            return spare;
        }

        var primitive = CreatePrimitive(scale);
        return primitive is null ? null : lastBuilt = new ColliderShape(this, primitive, translation, linear);
    }

    /// <summary>
    /// Fits the built shape to the object's present scale in place, for a collider that kept its body and
    /// its pose in it: an object that grows or shrinks every step would otherwise build a new shape each step.
    /// False when this kind of collider cannot be resized, or has no shape to resize.
    /// </summary>
    internal bool TryRescaleShape()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        if (Shape is null || !TryResizePrimitive(Shape.OriginalShape, scale))
        {
            return false;
        }

        BuiltScale = scale;
        Shape.Translation = (BuiltPosition + Vector3.Transform(center * scale, BuiltRotation)).ToJitter();
        return true;
    }

    /// <summary>The primitive at <paramref name="scale"/>, centred on the origin; null when it has no volume.</summary>
    internal abstract RigidBodyShape? CreatePrimitive(Vector3 scale);

    /// <summary>Gives <paramref name="primitive"/>, made by <see cref="CreatePrimitive"/>, the size it has at <paramref name="scale"/>; false when it cannot be resized.</summary>
    private protected virtual bool TryResizePrimitive(RigidBodyShape primitive, Vector3 scale) => false;

    /// <summary>Delivers a trigger message to this collider's object, and to its rigidbody's when that is another object.</summary>
    internal void Notify(TriggerPhase phase, Collider other, Rigidbody? body)
    {
        Receivers.Deliver(GameObject, phase, other);
        if (body is not null && body.GameObject != GameObject && !body.IsDestroyed)
        {
            body.Receivers.Deliver(body.GameObject, phase, other);
        }
    }

    protected sealed override void OnEnable() => Runtime.Current.Physics.Add(this);

    protected sealed override void OnDisable() => World?.Remove(this);

    /// <summary>Called by a setter that changes the shape.</summary>
    private protected void ShapeChanged() => World?.Rebuild(this);

    /// <summary>A size that Jitter2 accepts: positive, and never so thin that a contact cannot form.</summary>
    private protected static float Solid(float size) => MathF.Max(MathF.Abs(size), MinimumSize);
}
