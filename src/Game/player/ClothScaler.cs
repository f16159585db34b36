using System.Numerics;
using Engine.Core;

namespace Game.Player;

/// <summary>Holds a clothing piece at its own scale, set again at the end of every frame.</summary>
public sealed class ClothScaler : Behaviour
{
    public Vector3 scale = Vector3.One;

    protected override void LateUpdate() => Transform.LocalScale = scale;
}
