using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Player;

namespace Game.Tests.Support;

/// <summary>The player's body as the tests build it without the character content: a 2 m capsule on its feet that does not tip over, driven by the given controls.</summary>
internal static class TestPlayerBody
{
    /// <summary>A body named <paramref name="name"/> standing at <paramref name="feet"/>, under <paramref name="parent"/> when there is one.</summary>
    public static PlayerStateMachine Create(string name, Transform? parent, Vector3 feet, InputPlayer input)
    {
        var body = new GameObject(name) { Tag = PlayerBody.Tag };
        if (parent is not null)
        {
            body.Transform.SetParent(parent, worldPositionStays: false);
        }

        body.Transform.Position = feet;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Height = 2f;
        capsule.Radius = 0.5f;
        capsule.Center = new Vector3(0f, 1f, 0f);
        body.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
        var machine = body.AddComponent<PlayerStateMachine>();
        machine.Input = input;
        return machine;
    }

    /// <summary>A rig as the race and the moving platforms expect it: <see cref="PlayerInit"/> on <paramref name="root"/>, the body as its child at the root's feet.</summary>
    public static PlayerInit Rig(GameObject root, InputPlayer input)
    {
        var machine = Create("Body", root.Transform, root.Transform.Position, input);
        var rig = root.AddComponent<PlayerInit>();
        rig.rigidbody = machine.GetComponent<Rigidbody>()!;
        rig.rigidBody = rig.rigidbody;
        rig.playerStateMachine = machine;
        return rig;
    }
}
