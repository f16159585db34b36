/*
 * Keeps the engine's colliders and rigidbodies in step with a Jitter2 simulation and advances it
 * on request. Registration, removal, rebuilding and the per-step catch-up all go through one pair,
 * Attach and Detach, which place a collider either in its rigidbody's collider list or in the
 * static list with a fixed body of its own. Which of the two applies is settled by searching up
 * the transform hierarchy for a rigidbody that already has a simulation body, so bodies must be
 * created before, and removed before, the search that depends on them. One layer matrix feeds both
 * contacts and triggers, and emptied static bodies go back to a pool for reuse.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// The runtime's simulation. Each fixed step: colliders and bodies that game code moved catch up with their
/// transforms, gravity and forces become velocity, Jitter2 steps once (single-threaded, so runs repeat
/// exactly), dynamic bodies write their poses back, then triggers report. Gravity is ours, not Jitter2's,
/// so switching it takes effect at the very next step.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    // Two substeps keep stacks of boxes steady at our 0.02 s step.
    private const int Substeps = 2;

    /// <summary>
    /// Shared by the contact filter and the trigger tracker, so one change to the matrix affects
    /// both.
    /// </summary>
    private readonly LayerCollisionMatrix layers = new();
    private readonly TriggerTracker triggers;
    private readonly List<Rigidbody> bodies = new();
    private readonly List<Collider> staticColliders = new();
    /// <summary>
    /// Scratch list refilled at each catch-up; its contents mean nothing between steps.
    /// </summary>
    private readonly List<Collider> moved = new();
    /// <summary>
    /// Scratch list for adding and removing rigidbodies, valid only within one such call.
    /// </summary>
    private readonly List<Collider> regrouped = new();
    private readonly SpareBodies spareBodies = new();
    private Jitter2.World? world;

    public PhysicsWorld()
    {
        triggers = new TriggerTracker(layers);
        Queries = new PhysicsQueries(this);
    }

    // Jitter2 keeps bodies and contacts in native memory that only its Dispose frees.
    ~PhysicsWorld() => world?.Dispose();

    public Vector3 Gravity { get; set; } = DefaultGravity;

    internal PhysicsQueries Queries { get; }

    /// <summary>Made at first use, so a runtime that never touches physics never pays for it.</summary>
    internal Jitter2.World World => world ??= CreateWorld();

    /// <summary>Stops (or restores) contacts and trigger messages between two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => layers.Ignore(layerA, layerB, ignore);

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !layers.Collides(layerA, layerB);

    public void Step(float dt)
    {
        // Reads the field, not the property, so stepping an unused runtime does not create a
        // world; a zero or negative step changes nothing.
        if (world is null || dt <= 0f)
        {
            return;
        }

        // Must come before the bodies prepare, because re-attaching a collider changes the shapes
        // and refreshes the mass of the bodies stepped below.
        CatchUpWithMovedColliders();
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].PrepareStep(dt, Gravity);
        }

        world.Step(dt, multiThread: false);
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].FinishStep();
        }

        // Comes last so overlaps are tested against the poses this step produced.
        triggers.Update(world.DynamicTree);
    }

    public void Dispose()
    {
        world?.Dispose();
        // A null field makes a later Step return at once and a second Dispose skip the freed
        // world.
        world = null;
        // The pooled bodies belonged to the world just disposed, so none may be handed out again.
        spareBodies.Clear();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Registers a collider once; one that already belongs to a world is left as it is.
    /// </summary>
    internal void Add(Collider collider)
    {
        if (collider.World is not null)
        {
            return;
        }

        collider.World = this;
        Attach(collider, FindRigidbody(collider));
        if (collider.IsTrigger)
        {
            triggers.Add(collider);
        }
    }

    internal void Remove(Collider collider)
    {
        if (collider.World != this)
        {
            return;
        }

        Detach(collider);
        collider.World = null;
        triggers.Remove(collider);
    }

    internal void Add(Rigidbody rigidbody)
    {
        if (rigidbody.World is not null)
        {
            return;
        }

        rigidbody.World = this;
        // Must precede the regrouping below, because FindRigidbody passes over a rigidbody whose
        // Body is null.
        rigidbody.CreateBody(World, spareBodies);
        bodies.Add(rigidbody);
        rigidbody.GameObject.GetComponentsInChildren(regrouped);
        for (var i = 0; i < regrouped.Count; i++)
        {
            var collider = regrouped[i];
            // Takes over only registered colliders whose nearest rigidbody is now this one. A
            // collider beneath a second, deeper rigidbody stays with that one, since the search
            // reaches it first.
            if (collider.World == this && collider.AttachedRigidbody != rigidbody && FindRigidbody(collider) == rigidbody)
            {
                Detach(collider);
                Attach(collider, rigidbody);
            }
        }
    }

    internal void Remove(Rigidbody rigidbody)
    {
        if (rigidbody.World != this)
        {
            return;
        }

        // Works on a copy because Detach removes entries from the rigidbody's own collider list.
        regrouped.Clear();
        regrouped.AddRange(rigidbody.Colliders);
        for (var i = 0; i < regrouped.Count; i++)
        {
            Detach(regrouped[i]);
        }

        // The body goes only after its shapes are off it, and before the search below, so the
        // colliders move to the next rigidbody up or become static.
        rigidbody.RemoveBody(spareBodies);
        rigidbody.World = null;
        bodies.Remove(rigidbody);
        for (var i = 0; i < regrouped.Count; i++)
        {
            Attach(regrouped[i], FindRigidbody(regrouped[i]));
        }
    }

    internal void Rebuild(Collider collider)
    {
        if (collider.World != this)
        {
            return;
        }

        // Saved first because Detach clears it. The owner is reused without a new search, so a
        // rebuild never changes which body the collider belongs to.
        var owner = collider.AttachedRigidbody;
        Detach(collider);
        Attach(collider, owner);
    }

    internal void OnTriggerFlagChanged(Collider collider)
    {
        if (collider.IsTrigger)
        {
            triggers.Add(collider);
        }
        else
        {
            triggers.Remove(collider);
        }

        collider.AttachedRigidbody?.RefreshMass();
        OnMaterialChanged(collider);
    }

    internal void OnMaterialChanged(Collider collider)
    {
        // A collider has an attached rigidbody or a static body, not both, so at most one of these
        // two updates takes effect.
        collider.AttachedRigidbody?.RefreshMaterial();
        if (collider.StaticBody is not null)
        {
            ApplyMaterial(collider.StaticBody, collider.Material);
        }
    }

    /// <summary>The nearest enabled rigidbody on the collider's object or above it.</summary>
    private static Rigidbody? FindRigidbody(Collider collider)
    {
        // Starts at the collider's own object and climbs, so with rigidbodies on both a parent and
        // its child, the child's colliders go to the child.
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody { Body: not null } rigidbody)
                {
                    return rigidbody;
                }
            }
        }

        return null;
    }

    /// <summary>Where the collider's object sits in its rigidbody's frame (the origin for a static collider or one on the body's own object).</summary>
    private static (Vector3 Position, Quaternion Rotation) PoseInBody(Collider collider, Rigidbody? owner)
    {
        if (owner is null || owner.GameObject == collider.GameObject)
        {
            return (Vector3.Zero, Quaternion.Identity);
        }

        // Undoes the owner's rotation on the world offset. With the owner at (1, 0, 0) turned 90
        // degrees about Y and the collider at (3, 0, 0), the offset (2, 0, 0) becomes (0, 0, 2).
        // Both positions are in world space, so parent scaling is already in the result.
        var inverse = Quaternion.Inverse(owner.Transform.Rotation);
        var position = Vector3.Transform(collider.Transform.Position - owner.Transform.Position, inverse);
        return (position, Quaternion.Normalize(inverse * collider.Transform.Rotation));
    }

    private static void ApplyMaterial(RigidBody body, PhysicsMaterial? material)
    {
        body.Friction = material?.Friction ?? PhysicsMaterial.DefaultFriction;
        body.Restitution = material?.Bounciness ?? 0f;
    }

    /// <summary>
    /// Compares squared distance, so the tolerance is 1e-5 units.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>
    /// The dot product is the cosine of half the angle between the two, so this accepts a
    /// difference of roughly a thousandth of a radian. The absolute value is needed because q and
    /// -q are the same rotation.
    /// </summary>
    private static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-7f;

    /// <summary>
    /// Jitter2's gravity is zero because PrepareStep receives ours; setting both would apply it
    /// twice. With deactivation off, resting bodies do not fall asleep.
    /// </summary>
    private Jitter2.World CreateWorld() => new()
    {
        Gravity = JVector.Zero,
        AllowDeactivation = false,
        SubstepCount = Substeps,
        BroadPhaseFilter = new ContactFilter(layers),
    };

    /// <summary>
    /// Expects a collider that is in neither list, so an attached one must go through Detach first.
    /// One whose shape came out null is still listed, which lets later transform changes be
    /// noticed.
    /// </summary>
    private void Attach(Collider collider, Rigidbody? owner)
    {
        collider.AttachedRigidbody = owner;
        var (position, rotation) = PoseInBody(collider, owner);
        var shape = collider.BuildShape(position, rotation);
        collider.Shape = shape;
        collider.SyncedVersion = PoseVersion.Of(collider.Transform);
        if (owner is not null)
        {
            if (shape is not null)
            {
                // Preserve leaves the body's mass alone while shapes change; RefreshMass below
                // brings it up to date once the collider list is complete.
                owner.Body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
            }

            owner.Colliders.Add(collider);
            owner.RefreshMass();
            owner.RefreshMaterial();
            return;
        }

        staticColliders.Add(collider);
        if (shape is not null)
        {
            // A static collider's shape is built at the origin, so its body carries the whole
            // world pose.
            var body = spareBodies.Take(World);
            body.MotionType = MotionType.Static;
            body.Position = collider.Transform.Position.ToJitter();
            body.Orientation = collider.Transform.Rotation.ToJitter();
            ApplyMaterial(body, collider.Material);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            collider.StaticBody = body;
        }
    }

    /// <summary>
    /// Undoes Attach using the stored owner rather than a new search, since the hierarchy may have
    /// changed since then.
    /// </summary>
    private void Detach(Collider collider)
    {
        var owner = collider.AttachedRigidbody;
        if (owner is not null)
        {
            if (collider.Shape is not null)
            {
                owner.Body!.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
            }

            owner.Colliders.Remove(collider);
            owner.RefreshMass();
            owner.RefreshMaterial();
        }
        else
        {
            if (collider.StaticBody is not null)
            {
                if (collider.Shape is not null)
                {
                    collider.StaticBody.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
                }

                // Returned only after its shape is removed, so the next collider to take this body
                // does not inherit it.
                spareBodies.Return(collider.StaticBody);
                collider.StaticBody = null;
            }

            staticColliders.Remove(collider);
        }

        collider.Shape = null;
        collider.AttachedRigidbody = null;
    }

    /// <summary>
    /// Colliders whose transform game code changed since the last step: a static one's body follows it, a rescaled
    /// one's shape is resized in place, and one moved within its rigidbody or re-parented to another (or a rescaled
    /// mesh) gets its shape rebuilt where it now belongs.
    /// </summary>
    private void CatchUpWithMovedColliders()
    {
        // Gathers first and acts afterwards, because Detach and Attach change the very lists being
        // scanned.
        moved.Clear();
        CollectMoved(staticColliders);
        for (var i = 0; i < bodies.Count; i++)
        {
            CollectMoved(bodies[i].Colliders);
        }

        for (var i = 0; i < moved.Count; i++)
        {
            var collider = moved[i];
            var owner = FindRigidbody(collider);
            var (position, rotation) = PoseInBody(collider, owner);
            var samePlace = owner == collider.AttachedRigidbody
                && Near(position, collider.BuiltPosition)
                && Near(rotation, collider.BuiltRotation);
            // Signs are dropped, so flipping a scale from 2 to -2 does not count as a resize.
            var sameSize = Near(Vector3.Abs(collider.Transform.LossyScale), collider.BuiltScale);
            // The order of the tests matters: TryRescaleShape alters the shape, so it runs only
            // when the place is unchanged and the size is not. If it returns false, the shape is
            // rebuilt.
            if (!samePlace || (!sameSize && !collider.TryRescaleShape()))
            {
                Detach(collider);
                Attach(collider, owner);
                continue;
            }

            if (collider.StaticBody is not null)
            {
                collider.StaticBody.Position = collider.Transform.Position.ToJitter();
                collider.StaticBody.Orientation = collider.Transform.Rotation.ToJitter();
            }

            if (!sameSize)
            {
                RefreshRescaled(collider);
            }

            // Marks the pose as handled for the in-place path; the rebuild path gets the same from
            // Attach.
            collider.SyncedVersion = PoseVersion.Of(collider.Transform);
        }
    }

    /// <summary>What a shape resized in place feeds: its bounds in the broad phase, and its body's inertia.</summary>
    private void RefreshRescaled(Collider collider)
    {
        var shape = collider.Shape!;
        // The shape's box must be recomputed before the tree update, which files the shape by that
        // box.
        shape.UpdateWorldBoundingBox();
        World.DynamicTree.Update(shape);
        collider.AttachedRigidbody?.RefreshMass();
    }

    private void CollectMoved(List<Collider> colliders)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].Transform.Version != colliders[i].SyncedVersion)
            {
                moved.Add(colliders[i]);
            }
        }
    }
}
