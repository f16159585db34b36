using System.Numerics;
using Engine.CameraRig;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Player;

namespace Game.Content.Characters;

/// <summary>
/// The player rig a level places at its start: a root with <see cref="PlayerInit"/>; under it the
/// body tagged "Player" (rigid body, 2 m capsule, state machine, effects, the "Skins" object the
/// character model goes under) and the cameras (the rendering camera with its brain, the orbit
/// camera and the first-person camera, the latter off until chosen).
/// </summary>
public static class PlayerRig
{
    public const string BodyName = "Player";
    public const string SkinsName = "Skins";
    public const float StandingHeight = 2f;
    public const float Radius = 0.5f;

    private static readonly Vector3 EyeHeight = new(0f, 1.7f, 0f);
    private static readonly Vector3 LookAtHead = new(0f, 1.4f, 0f);

    /// <summary>Builds the rig at <paramref name="position"/> in the scene being built, driven by <paramref name="input"/>.</summary>
    public static PlayerInit Create(InputPlayer input, Vector3 position)
    {
        var root = new GameObject("PlayerRig");
        root.Transform.Position = position;
        var body = Child(BodyName, root.Transform);
        body.Tag = PlayerRangeCheck.PlayerTag;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Height = StandingHeight;
        capsule.Radius = Radius;
        capsule.Center = new Vector3(0f, StandingHeight / 2f, 0f);
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.Constraints = RigidbodyConstraints.FreezeRotation;
        rigidbody.Interpolation = RigidbodyInterpolation.Interpolate;
        var fx = body.AddComponent<PlayerFX>();
        fx.MovePart = Resources.Load<Template>(CharacterContent.MovePartPath);
        var colliderChanger = body.AddComponent<PlayerColliderChanger>();
        colliderChanger.collider = capsule;

        var camera = Child("Main Camera", root.Transform).AddComponent<Camera>();
        var brain = camera.GameObject.AddComponent<CameraBrain>();
        var orbit = Child("Orbit Camera", root.Transform).AddComponent<OrbitCamera>();
        orbit.Follow = body.Transform;
        orbit.LookAtOffset = LookAtHead;
        var firstPerson = Child("First Person Camera", root.Transform).AddComponent<FirstPersonCamera>();
        firstPerson.Follow = body.Transform;
        firstPerson.Offset = EyeHeight;
        firstPerson.GameObject.SetActive(false);

        var machine = body.AddComponent<PlayerStateMachine>();
        machine.Input = input;
        machine.Camera = camera;
        machine.skinsRoot = Child(SkinsName, body.Transform).Transform;

        var init = root.AddComponent<PlayerInit>();
        init.rigidbody = rigidbody;
        init.rigidBody = rigidbody;
        init.freeLookCamera = orbit;
        init.virtualCamera = firstPerson;
        init.cameraBrain = brain;
        init.camera = camera;
        init.playerStateMachine = machine;
        init.playerColliderChanger = colliderChanger;
        return init;
    }

    private static GameObject Child(string name, Transform parent)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent, worldPositionStays: false);
        return child;
    }
}
