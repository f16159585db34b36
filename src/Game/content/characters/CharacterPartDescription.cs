using System.Numerics;
using Engine.Core;

namespace Game.Content.Characters;

/// <summary>
/// A part of a character, a clothing piece or an accessory as authored: a shape on a named
/// bone, its centre and size as fractions of that bone's segment (the centre measured from the
/// segment's centre, so ±0.5 are its faces), a turn in degrees and a colour. Fractions make
/// one description fit every body style.
/// </summary>
internal readonly record struct CharacterPartDescription(string Bone, PartShape Shape, Vector3 Center, Vector3 Size, Color Color, Vector3 Angles = default)
{
    private const string Left = "Left";
    private const string Right = "Right";

    /// <summary>The same part on the other side of the body: left bones become right ones and the other way round.</summary>
    public CharacterPartDescription Mirrored() => this with
    {
        Bone = Bone.StartsWith(Left, StringComparison.Ordinal) ? Right + Bone[Left.Length..]
            : Bone.StartsWith(Right, StringComparison.Ordinal) ? Left + Bone[Right.Length..]
            : Bone,
        Center = Center with { X = -Center.X },
        Angles = Angles with { Y = -Angles.Y, Z = -Angles.Z },
    };

    public Quaternion Rotation => Euler.ToQuaternion(Angles);
}
