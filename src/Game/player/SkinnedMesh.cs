using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Player;

/// <summary>
/// Parts hung on a list of bones: a character's body, a clothing piece, a worn item. A piece
/// made for the shared skeleton names its bones in <see cref="BoneNames"/> and is drawn once
/// its <see cref="Bones"/> are the wearer's (see <see cref="Equipmentizer"/>). It draws through
/// the <see cref="CharacterMesh"/> above it, as part of that character's single mesh.
/// </summary>
public sealed class SkinnedMesh : Behaviour
{
    private readonly List<SkinnedPart> parts = new();
    private Transform?[] bones = [];
    private CharacterMesh? host;

    /// <summary>The names of the bones this mesh was made for, in the order its parts number them.</summary>
    public string[] BoneNames { get; set; } = [];

    /// <summary>The transforms the parts hang on, by the parts' bone numbers; a missing entry hides its parts.</summary>
    public Transform?[] Bones
    {
        get => bones;
        set
        {
            bones = value;
            host?.Refresh();
        }
    }

    public IReadOnlyList<SkinnedPart> Parts => parts;

    public void AddPart(SkinnedPart part)
    {
        parts.Add(part);
        host?.Refresh();
    }

    /// <summary>Adds every part whose bone is bound to <paramref name="renderer"/>, posed against its bone's segment.</summary>
    internal void AppendTo(DynamicMeshRenderer renderer)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var bone = (uint)part.Bone < (uint)bones.Length ? bones[part.Bone] : null;
            if (EngineObject.IsMissing(bone))
            {
                continue;
            }

            var segment = bone!.GetComponent<BoneSegment>();
            var mesh = part.Mesh ?? segment?.Shape;
            if (mesh is null)
            {
                continue;
            }

            var center = segment is null ? part.Center : segment.Center + (part.Center * segment.Size);
            var size = segment is null ? part.Size : part.Size * segment.Size;
            var offset = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(part.Rotation) * Matrix4x4.CreateTranslation(center);
            renderer.AddPart(mesh, bone, offset, part.Color);
        }
    }

    protected override void OnEnable()
    {
        host = GetComponentInParent<CharacterMesh>();
        host?.Add(this);
    }

    protected override void OnDisable()
    {
        host?.Remove(this);
        host = null;
    }
}
