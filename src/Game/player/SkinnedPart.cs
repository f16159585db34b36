using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Player;

/// <summary>
/// One piece of a <see cref="SkinnedMesh"/>: a mesh filling the unit box around its origin,
/// hung on bone number <see cref="Bone"/> of the mesh's bone list. On a bone with a
/// <see cref="BoneSegment"/>, <see cref="Center"/> and <see cref="Size"/> are fractions of the
/// segment's box (the centre measured from the segment's centre); on a bone without one they
/// are metres in the bone's space. A part without a mesh takes the segment's shape.
/// </summary>
public readonly record struct SkinnedPart(Mesh? Mesh, int Bone, Vector3 Center, Vector3 Size, Quaternion Rotation, Color Color);
