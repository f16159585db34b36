using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>
/// Many meshes drawn as one, posed on the CPU every frame: a character built from part meshes
/// hung on bone transforms, or any set of parts whose poses the owner sets each frame. All
/// parts share the material and each has its own colour. Adding parts allocates; drawing them
/// does not.
/// </summary>
public sealed class DynamicMeshRenderer : Renderer
{
    private readonly List<Part> parts = new();

    public int PartCount => parts.Count;

    /// <summary>Vertices of the parts drawn now, what one frame of this renderer uploads.</summary>
    public int VertexCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < parts.Count; i++)
            {
                count += IsDrawn(parts[i]) ? parts[i].Mesh.VertexCount : 0;
            }

            return count;
        }
    }

    public override Bounds Bounds
    {
        get
        {
            Bounds? union = null;
            for (var i = 0; i < parts.Count; i++)
            {
                if (IsDrawn(parts[i]))
                {
                    var part = BoundsMath.Transform(parts[i].Mesh.Bounds, PartToWorld(parts[i]));
                    union = union is { } sofar ? BoundsMath.Union(sofar, part) : part;
                }
            }

            return union ?? new Bounds(Transform.Position, default);
        }
    }

    internal override bool HasGeometry
    {
        get
        {
            for (var i = 0; i < parts.Count; i++)
            {
                if (IsDrawn(parts[i]))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>
    /// Adds a part that follows <paramref name="bone"/>, placed by <paramref name="offset"/> in the
    /// bone's space; without a bone, <paramref name="offset"/> is the pose in this object's space.
    /// Returns the part's index.
    /// </summary>
    public int AddPart(Mesh mesh, Transform? bone, Matrix4x4 offset, Color color)
    {
        parts.Add(new Part(mesh, bone, offset, color, Visible: true));
        return parts.Count - 1;
    }

    public int AddPart(Mesh mesh, Transform bone, Color color) => AddPart(mesh, bone, Matrix4x4.Identity, color);

    /// <summary>Sets the part's pose in its bone's space (or this object's, for a part without a bone).</summary>
    public void SetPartPose(int index, Matrix4x4 offset) => parts[index] = parts[index] with { Offset = offset };

    public void SetPartColor(int index, Color color) => parts[index] = parts[index] with { Color = color };

    public void SetPartVisible(int index, bool visible) => parts[index] = parts[index] with { Visible = visible };

    public void ClearParts() => parts.Clear();

    internal override void AppendTo(GeometryStream stream, Color materialColor, int stateId, int queue)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (IsDrawn(part))
            {
                var c = part.Color;
                var tint = new Color(c.R * materialColor.R, c.G * materialColor.G, c.B * materialColor.B, c.A * materialColor.A);
                stream.Append(part.Mesh, PartToWorld(part), tint, stateId, queue);
            }
        }
    }

    private static bool IsDrawn(in Part part) => part.Visible && part.Mesh.IndexCount > 0 && part.Bone is not { IsDestroyed: true };

    private Matrix4x4 PartToWorld(in Part part) => part.Offset * (part.Bone ?? Transform).LocalToWorld;

    private readonly record struct Part(Mesh Mesh, Transform? Bone, Matrix4x4 Offset, Color Color, bool Visible);
}
