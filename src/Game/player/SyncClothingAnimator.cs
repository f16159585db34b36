using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Game.Player;

/// <summary>Keeps a clothing piece glued to its parent: its local pose is reset at the end of every frame.</summary>
public sealed class SyncClothingAnimator : Behaviour
{
    /// <summary>The piece's own animation controller, if it has one, taken before its first frame.</summary>
    public Animator? clothingAnimator;

    protected override void Start() => clothingAnimator = GetComponent<Animator>();

    protected override void LateUpdate()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
    }
}
