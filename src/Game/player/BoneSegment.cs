using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Player;

/// <summary>
/// The stretch of body a bone carries: a box in the bone's space and the shape the body has
/// there. Parts hung on the bone are sized as fractions of this box, so one clothing piece or
/// accessory fits every body style.
/// </summary>
public sealed class BoneSegment : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The body's shape over the segment, filling the unit box; parts without a mesh of their own take it.</summary>
    public Mesh? Shape { get; set; }
}
