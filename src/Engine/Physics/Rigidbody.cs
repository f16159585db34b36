using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Puts an object under the physics simulation, with the colliders on it and below it. A dynamic body falls,
/// is pushed and writes its pose back to the transform after every physics step; moving the transform from
/// game code teleports it. A kinematic body follows its transform: each step it travels to wherever game code
/// put it, with the velocity that takes, so it pushes and carries dynamic bodies. Damping is zero, so a
/// velocity set before a step is the velocity the body moves with. A body whose rotation is frozen on every
/// axis is treated as a character: unless its collider names a material, it has no friction.
/// The colliders of its children (down to any child with a rigidbody of its own) make one compound body with
/// it: solid ones collide and share the mass by volume; triggers weigh nothing, stop nothing, and report the
/// colliders of other bodies (never this one's) to their own object and to this body's object. Each shape
/// keeps to its object's pose and scale, whether the body, a part between them or the object itself moved.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    /// <summary>The friction of a character body (all rotations frozen) whose collider names no material.</summary>
    public const float CharacterFriction = 0f;

    private Vector3 velocity;
    private Vector3 angularVelocity;
    private bool isKinematic;
    private float mass = 1f;
    private RigidbodyConstraints constraints;
    private CollisionDetectionMode collisionDetection;
    private ForceAccumulator linearForces;
    private ForceAccumulator angularForces;
    private Vector3? moveTarget;
    private Quaternion? turnTarget;

    public Vector3 Velocity
    {
        get => Body?.Velocity.ToNumerics() ?? velocity;
        set
        {
            velocity = value;
            if (Body is not null)
            {
                Body.Velocity = value.ToJitter();
            }
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity.ToNumerics() ?? angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body is not null)
            {
                Body.AngularVelocity = value.ToJitter();
            }
        }
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (Body is not null)
            {
                Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            }
        }
    }

    /// <summary>Kilograms, spread over the solid colliders by their volume.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            mass = value;
            RefreshMass();
        }
    }

    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Body is not null)
            {
                Body.AllowedMotion = AllowedMotion(value);
                RefreshMaterial();
            }
        }
    }

    public CollisionDetectionMode CollisionDetection
    {
        get => collisionDetection;
        set
        {
            collisionDetection = value;
            if (Body is not null)
            {
                Body.EnableCcd = value == CollisionDetectionMode.Continuous;
            }
        }
    }

    /// <summary>Stored for the renderer, which may smooth the pose between steps; the simulation ignores it.</summary>
    public RigidbodyInterpolation Interpolation { get; set; }

    /// <summary>The body's position in the simulation; setting it teleports the body and its transform.</summary>
    public Vector3 Position
    {
        get => Body?.Position.ToNumerics() ?? Transform.Position;
        set
        {
            Transform.Position = value;
            if (Body is not null)
            {
                Body.Position = value.ToJitter();
                SyncedVersion = PoseVersion.Of(Transform);
            }
        }
    }

    /// <summary>The body's rotation in the simulation; setting it turns the body and its transform at once.</summary>
    public Quaternion Rotation
    {
        get => Body?.Orientation.ToNumerics() ?? Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            if (Body is not null)
            {
                Body.Orientation = value.ToJitter();
                SyncedVersion = PoseVersion.Of(Transform);
            }
        }
    }

    /// <summary>The world this body is registered with while it is enabled.</summary>
    internal PhysicsWorld? World { get; set; }

    internal RigidBody? Body { get; private set; }

    /// <summary>The colliders that move with this body; valid while it is enabled.</summary>
    internal List<Collider> Colliders { get; } = new(1);

    /// <summary>The <see cref="Transform.Version"/> the body last matched.</summary>
    internal int SyncedVersion { get; set; }

    internal TriggerReceivers Receivers { get; } = new();

    /// <summary>Adds a force or an impulse, applied at the next physics step; a disabled or kinematic body ignores it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is not null && !isKinematic)
        {
            linearForces.Add(mode, force, force / mass);
        }
    }

    /// <summary>Adds a torque (about world axes) or an angular impulse, applied at the next physics step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (Body is not null && !isKinematic)
        {
            var inverseInertia = Body.Data.InverseInertiaWorld;
            var perInertia = JVector.Transform(torque.ToJitter(), inverseInertia).ToNumerics();
            angularForces.Add(mode, torque, perInertia);
        }
    }

    /// <summary>A kinematic body travels to <paramref name="position"/> during the next step; a dynamic one is put there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (isKinematic)
        {
            moveTarget = position;
        }
        else
        {
            Position = position;
        }
    }

    /// <summary>A kinematic body turns to <paramref name="rotation"/> during the next step; a dynamic one is turned at once.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (isKinematic)
        {
            turnTarget = rotation;
        }
        else
        {
            Rotation = rotation;
        }
    }

    internal void CreateBody(Jitter2.World world, SpareBodies spares)
    {
        var body = spares.Take(world);
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.Damping = (0f, 0f);
        body.AffectedByGravity = false;
        body.Position = Transform.Position.ToJitter();
        body.Orientation = Transform.Rotation.ToJitter();
        body.AllowedMotion = AllowedMotion(constraints);
        body.EnableCcd = collisionDetection == CollisionDetectionMode.Continuous;
        body.Velocity = velocity.ToJitter();
        body.AngularVelocity = angularVelocity.ToJitter();
        body.BeginCollide += LowerFriction.Apply;
        Body = body;
        SyncedVersion = PoseVersion.Of(Transform);
        RefreshMass();
        RefreshMaterial();
    }

    /// <summary>Gives the body, its shapes already gone, back to <paramref name="spares"/>, keeping its velocity for when it comes back.</summary>
    internal void RemoveBody(SpareBodies spares)
    {
        var body = Body!;
        velocity = body.Velocity.ToNumerics();
        angularVelocity = body.AngularVelocity.ToNumerics();
        spares.Return(body);
        Body = null;
        moveTarget = null;
        turnTarget = null;
        linearForces = default;
        angularForces = default;
    }

    /// <summary>Before a step: teleports a dynamic body that game code moved and adds gravity and forces; aims a kinematic one at its target.</summary>
    internal void PrepareStep(float dt, Vector3 gravity)
    {
        var body = Body!;
        var transform = Transform;
        if (isKinematic)
        {
            var position = moveTarget ?? transform.Position;
            var rotation = turnTarget ?? transform.Rotation;
            body.Velocity = ((position - body.Position.ToNumerics()) / dt).ToJitter();
            body.AngularVelocity = KinematicTurn.AngularVelocity(body.Orientation.ToNumerics(), rotation, dt).ToJitter();
            return;
        }

        if (transform.Version != SyncedVersion)
        {
            body.Position = transform.Position.ToJitter();
            body.Orientation = transform.Rotation.ToJitter();
        }

        var change = linearForces.Take(dt);
        if (UseGravity)
        {
            change += gravity * dt;
        }

        if (change != Vector3.Zero)
        {
            body.Velocity += change.ToJitter();
        }

        var turn = angularForces.Take(dt);
        if (turn != Vector3.Zero)
        {
            body.AngularVelocity += turn.ToJitter();
        }
    }

    /// <summary>After a step: writes the pose of a dynamic body (or a kinematic one moved by MovePosition) to the transform.</summary>
    internal void FinishStep()
    {
        var body = Body!;
        var transform = Transform;
        if (!isKinematic)
        {
            transform.SetPositionAndRotation(body.Position.ToNumerics(), body.Orientation.ToNumerics());
        }
        else if (moveTarget.HasValue || turnTarget.HasValue)
        {
            transform.SetPositionAndRotation(moveTarget ?? transform.Position, turnTarget ?? transform.Rotation);
            moveTarget = null;
            turnTarget = null;
        }
        else
        {
            return;
        }

        // The colliders moved with the body, not by game code.
        SyncedVersion = PoseVersion.Of(transform);
        for (var i = 0; i < Colliders.Count; i++)
        {
            Colliders[i].SyncedVersion = PoseVersion.Of(Colliders[i].Transform);
        }
    }

    internal void RefreshMass()
    {
        if (Body is not null)
        {
            BodyMass.Apply(Body, mass);
        }
    }

    internal void RefreshMaterial()
    {
        if (Body is null)
        {
            return;
        }

        var material = FirstSolidMaterial();
        var isCharacter = (constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        Body.Friction = material?.Friction ?? (isCharacter ? CharacterFriction : PhysicsMaterial.DefaultFriction);
        Body.Restitution = material?.Bounciness ?? 0f;
    }

    protected override void OnEnable() => Runtime.Current.Physics.Add(this);

    protected override void OnDisable() => World?.Remove(this);

    /// <summary>The axes left free; our constraint bits, shifted down one, are Jitter2's motion bits.</summary>
    private static MotionAxes AllowedMotion(RigidbodyConstraints frozen) => (MotionAxes)(~((int)frozen >> 1)) & MotionAxes.All;

    private PhysicsMaterial? FirstSolidMaterial()
    {
        for (var i = 0; i < Colliders.Count; i++)
        {
            if (!Colliders[i].IsTrigger)
            {
                return Colliders[i].Material;
            }
        }

        return null;
    }
}
