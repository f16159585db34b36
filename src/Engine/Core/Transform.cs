/*
 * Holds one node of the object tree, storing its local pose and deriving the world matrix and
 * rotation from it and the parent's when they are read. Setters of world values convert them to
 * local ones; local changes go through MarkDirty, which spreads down to the children, while reads
 * go through Refresh, which climbs to the parents. A clean transform therefore has clean
 * ancestors, which lets MarkDirty stop early. SetParent keeps Parent, the child and root lists and
 * the Scene of the moved tree in step.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Where an object is: local position, rotation and scale under a parent, with the world pose
/// cached until something above changes. Axes: +X right, +Y up, +Z forward; angles in degrees.
/// </summary>
public sealed class Transform : Component
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so that the first read computes the world pose; localToWorld and worldRotation
    /// may be stale while it is set, so read them only after Refresh.
    /// </summary>
    private bool worldDirty = true;

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    /// <summary>Counts every change of the world pose of this transform; physics reads it to notice moves by game code.</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Normalized so that repeated turns do not let rounding build up into a quaternion
            // that is no longer a pure rotation.
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    /// <summary>
    /// Setting converts the world point into the parent's space. Under an unrotated parent at (10,
    /// 0, 0) with scale 2, setting (14, 0, 0) stores a local position of (2, 0, 0).
    /// </summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }

        // World rotation is parent * local, so the local one is the parent's inverse * world.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The scale of the whole chain, ignoring any skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew at each read, unlike LocalToWorld, so keep the result when converting many
    /// points.
    /// </summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        // Up is taken from the world's Y axis, so any roll the object had is lost.
        set => Rotation = LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            return t;
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>The direct child called <paramref name="path"/>, or a deeper one by a path such as "Body/Head".</summary>
    public Transform? Find(string path)
    {
        // Each part takes the first child of that exact name and does not go back: "A/B" gives
        // null when the first A has no B, even if a second A has one.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            for (var i = 0; i < current.children.Count; i++)
            {
                if (current.children[i].Name == part)
                {
                    next = current.children[i];
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>
    /// A transform counts as a child of itself, which also makes SetParent refuse to put an object
    /// under itself.
    /// </summary>
    public bool IsChildOf(Transform candidate)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == candidate)
            {
                return true;
            }
        }

        return false;
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>
    /// Directions are only rotated; position and scale do not affect them, unlike TransformPoint.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// By default the offset follows the object's own axes but not its scale: (0, 0, 1) moves it
    /// one world unit along Forward.
    /// </summary>
    public void Translate(Vector3 offset, bool inWorldSpace = false) =>
        Position += inWorldSpace ? offset : TransformDirection(offset);

    /// <summary>Turns by Euler angles in degrees, about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Euler.ToQuaternion(eulerDegrees);

    /// <summary>Turns about a world axis by <paramref name="degrees"/>.</summary>
    public void RotateAround(Vector3 worldAxis, float degrees) =>
        Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(worldAxis), degrees * (MathF.PI / 180f)) * Rotation;

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation is left
        // as it is.
        if (direction.LengthSquared() > 1e-12f)
        {
            Rotation = LookRotation(direction, worldUp);
        }
    }

    /// <summary>The rotation whose forward is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // Up is parallel to forward here, so another axis has to stand in. With forward and up
        // both +Y, Z is used: r becomes (-1, 0, 0) and u becomes (0, 0, 1).
        if (r.LengthSquared() < 1e-12f)
        {
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitZ, f);
        }

        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // The rows are the images of the X, Y and Z axes, as System.Numerics multiplies row
        // vectors from the left.
        var basis = new Matrix4x4(
            r.X, r.Y, r.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>Moves under <paramref name="newParent"/> (null: to the scene root), by default keeping the world pose.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == Parent)
        {
            return;
        }

        if (newParent is not null && newParent.IsChildOf(this))
        {
            Log.Error("Cannot put \"" + Name + "\" under its own child \"" + newParent.Name + "\".");
            return;
        }

        // The world pose and activity must be read before relinking, because all of them are
        // worked out through the old parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent is null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        else
        {
            Parent.children.Remove(this);
        }

        Parent = newParent;
        if (newParent is null)
        {
            GameObject.Scene.AddRoot(GameObject);
        }
        else
        {
            newParent.children.Add(this);
            // AddRoot does this itself in the other branch; here the new parent may belong to
            // another scene, so the whole tree has to follow it.
            SetSceneOfTree(newParent.GameObject.Scene);
        }

        if (worldPositionStays)
        {
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            // The fields are written directly so that the one MarkDirty below covers all three. A
            // world scale of 6 under a parent scale of 2 becomes a local 3.
            localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
            localRotation = newParent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * rotation);
            localPosition = newParent is null ? position : newParent.InverseTransformPoint(position);
        }

        // Needed even when the local values are kept, since the same local pose under a new parent
        // gives another world pose.
        MarkDirty();
        Runtime.Current.Lifecycle.OnHierarchyActivityChanged(GameObject, wasActive);
    }

    public int GetSiblingIndex() => Parent is null ? GameObject.Scene.IndexOfRoot(GameObject) : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            GameObject.Scene.MoveRoot(GameObject, index);
            return;
        }

        Parent.children.Remove(this);
        // Clamped to the count after removal: with three children, index 5 becomes 2, the last
        // place. SetAsLastSibling relies on this when it passes int.MaxValue.
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Takes the object only out of the list that holds it; Parent and the object's Scene keep
    /// their values.
    /// </summary>
    internal void DetachFromParentForTearDown()
    {
        if (Parent is null)
        {
            GameObject.Scene.RemoveRoot(GameObject);
        }
        else
        {
            Parent.children.Remove(this);
        }
    }

    internal void SetSceneOfTree(Scene scene)
    {
        GameObject.Scene = scene;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SetSceneOfTree(scene);
        }
    }

    /// <summary>
    /// With a parent scale of almost zero the value is kept undivided, avoiding an infinite or NaN
    /// local scale.
    /// </summary>
    private static float Divide(float value, float by) => MathF.Abs(by) < 1e-9f ? value : value / by;

    private void MarkDirty()
    {
        // Raised before the early return, so a second write with no read in between still changes
        // this transform's Version.
        Version++;
        if (worldDirty)
        {
            // Children were marked when this was; a dirty parent always has dirty children.
            return;
        }

        worldDirty = true;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!worldDirty)
        {
            return;
        }

        // Row vectors apply the factors from left to right: scale, then rotation, then
        // translation, then the parent's matrix.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * Parent.LocalToWorld;
            // Quaternions compose the other way round: the right factor, the local rotation, is
            // applied first.
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }

        worldDirty = false;
    }
}
