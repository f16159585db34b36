using System.Numerics;
using Engine.Audio;
using Engine.CameraRig;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Content.Sounds;
using Game.Modes.Horror;
using Game.Content.Obstacles;
using Game.Player;
using Game.UI;

namespace Game.Content.Characters;

/// <summary>
/// The player rig a level places at its start: a root with <see cref="PlayerInit"/> and the
/// <see cref="CameraPlayerController"/>; under it the body tagged "Player" (rigid body, 2 m
/// capsule, state machine, effects, the "Skins" object the character model goes under) and the
/// cameras (the rendering camera with its brain, the orbit camera and the first-person camera,
/// each turned by drags on the level's drag area), and the fader that clears the view of any
/// <see cref="FadingObject"/> prop between the camera and the player. The body also carries the
/// chaser's call and the horror light, both of which only the horror race's spawn switches on.
/// </summary>
public static class PlayerRig
{
    public const string TemplateName = "Player Rig";
    public const string BodyName = "Player";
    public const string SkinsName = "Skins";
    public const float StandingHeight = 2f;
    public const float Radius = 0.5f;

    // A prop in the way is found within 0.05 s and faded in 0.1 s more.
    private const float PropChecksPerSecond = 20f;
    private const float PropFadeSpeed = 10f;

    /// <summary>How high over the feet the arrow that marks the player hovers: clear over the head.</summary>
    public const float MarkerHeight = 2.75f;

    // Nearer than this, as when a wall pulls the camera in, the marker over the head would fill the view.
    private const float MarkerHiddenWithin = 2.5f;

    private static readonly Vector3 EyeHeight = new(0f, 1.7f, 0f);

    /// <summary>The horror light hangs over the head and a little ahead, so it lights the ground in front and the character from above.</summary>
    private static readonly Vector3 HorrorLightPosition = new(0f, 3.2f, 1f);
    private static readonly Color HorrorLightColor = new(0.8f, 0.88f, 1f);
    private static readonly Vector3 LookAtHead = new(0f, 1.4f, 0f);

    /// <summary>Where a bot passing low in front of the camera would hide the player's legs.</summary>
    private static readonly Vector3 KneeHeight = new(0f, 0.5f, 0f);

    /// <summary>What the camera must keep in sight: high enough that the ground around the feet is never on the way to it.</summary>
    private static readonly Vector3 ChestHeight = new(0f, 1.2f, 0f);

    /// <summary>The rig as a template for a race to place; each instance is driven by fresh controls from <paramref name="controls"/>.</summary>
    public static Template Template(Func<InputPlayer> controls, InputCamera? dragArea = null) =>
        new(TemplateName, root => Build(root, controls(), dragArea));

    /// <summary>Builds the rig at <paramref name="position"/> in the scene being built, driven by <paramref name="input"/>.</summary>
    public static PlayerInit Create(InputPlayer input, Vector3 position, InputCamera? dragArea = null)
    {
        var root = new GameObject(TemplateName);
        root.Transform.Position = position;
        return Build(root, input, dragArea);
    }

    private static PlayerInit Build(GameObject root, InputPlayer input, InputCamera? dragArea)
    {
        var body = Child(BodyName, root.Transform);
        body.Tag = PlayerBody.Tag;
        body.Layer = ViewLayers.Player;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Height = StandingHeight;
        capsule.Radius = Radius;
        capsule.Center = new Vector3(0f, StandingHeight / 2f, 0f);
        var rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.Constraints = RigidbodyConstraints.FreezeRotation;
        rigidbody.Interpolation = RigidbodyInterpolation.Interpolate;
        body.AddComponent<PlayerFX>();
        var colliderChanger = body.AddComponent<PlayerColliderChanger>();
        colliderChanger.collider = capsule;
        var skins = Child(SkinsName, body.Transform);
        MarkerArrows.Arrow("Player marker", body.Transform, MarkerHeight, 1f, MarkerArrows.Gold).HiddenWithin = MarkerHiddenWithin;
        var chaserCall = body.AddComponent<TungTungTungSahurController>();
        if (Resources.Load<AudioClip>(GameSounds.ChaserCallPath) is { } call)
        {
            chaserCall.sound = new SimpleSound(call);
        }

        var camera = Child("Main Camera", root.Transform).AddComponent<Camera>();
        var brain = camera.GameObject.AddComponent<CameraBrain>();
        camera.GameObject.AddComponent<CameraCreated>().camera = camera;
        var orbit = Child("Orbit Camera", root.Transform).AddComponent<OrbitCamera>();
        orbit.Follow = body.Transform;
        orbit.LookAtOffset = LookAtHead;

        // Far enough back to see the next gap and the ground ahead of the feet, as a parkour view needs.
        orbit.TopRig = new Orbit(7f, 3.5f);
        orbit.MiddleRig = new Orbit(3.4f, 6.5f);
        orbit.BottomRig = new Orbit(0.8f, 3.5f);
        orbit.Collision = new CameraCollision { Solid = ViewLayers.Solid, SeeThrough = ViewLayers.SeeThroughProps };
        var orbitTurn = orbit.GameObject.AddComponent<CameraRotation>();
        orbitTurn.freeLookCamera = orbit;
        orbitTurn.InputCamera = dragArea;
        orbitTurn.Sensitivity *= ControlSettings.MouseSensitivity;
        var firstPerson = Child("First Person Camera", root.Transform).AddComponent<FirstPersonCamera>();
        firstPerson.Follow = body.Transform;
        firstPerson.Offset = EyeHeight;
        var firstPersonTurn = firstPerson.GameObject.AddComponent<CameraRotationFirstPerson>();
        firstPersonTurn.virtualCamera = firstPerson;
        firstPersonTurn.InputCamera = dragArea;
        firstPersonTurn.Sensitivity *= ControlSettings.MouseSensitivity;
        firstPerson.GameObject.SetActive(false);
        KeepInSight(root, body.Transform, camera, orbit);
        var views = root.AddComponent<CameraPlayerController>();
        views.thirdPersonCamera = orbit;
        views.firstPersonCamera = firstPerson;
        views.skin = skins;
        var fieldOfView = root.AddComponent<PlayerFieldOfView>();
        fieldOfView.thirdPersonCamera = orbit;
        fieldOfView.firstPersonCamera = firstPerson;

        var machine = body.AddComponent<PlayerStateMachine>();
        machine.Input = input;
        machine.Camera = camera;
        machine.skinsRoot = skins.Transform;

        var init = root.AddComponent<PlayerInit>();
        init.rigidbody = rigidbody;
        init.rigidBody = rigidbody;
        init.freeLookCamera = orbit;
        init.virtualCamera = firstPerson;
        init.cameraBrain = brain;
        init.camera = camera;
        init.playerStateMachine = machine;
        init.playerColliderChanger = colliderChanger;
        init.playerController = views;
        init.tungSahurController = chaserCall;
        init.horrorLight = HorrorLight(body.Transform);
        return init;
    }

    /// <summary>The light that follows the player through the horror race's dark; off until that race's spawn switches it on.</summary>
    private static GameObject HorrorLight(Transform body)
    {
        var holder = ContentBlocks.Child("Horror light", body, HorrorLightPosition);
        var light = holder.AddComponent<PointLight>();
        light.Color = HorrorLightColor;
        light.Range = 18f;
        light.Intensity = 1.5f;
        light.Falloff = 0.02f;
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Fades whatever a level lets fade while it stands between the camera and the player's chest,
    /// never the ground under the player, quickly enough that the player is never lost for long;
    /// sees through bots passing in front; and stops following a fall below the track.
    /// </summary>
    private static void KeepInSight(GameObject root, Transform body, Camera camera, OrbitCamera orbit)
    {
        var chest = Child("View target", body);
        chest.Transform.LocalPosition = ChestHeight;
        var fader = root.AddComponent<FadeObjectBlockingObject>();
        fader.Player = chest.Transform;
        fader.Feet = body;
        fader.Camera = camera;
        fader.LayerMask = ViewLayers.Props;
        fader.ChecksPerSecond = PropChecksPerSecond;
        fader.FadeSpeed = PropFadeSpeed;
        var botsInTheWay = camera.GameObject.AddComponent<CameraObstructionHandler>();
        botsInTheWay.player = chest.Transform;
        botsInTheWay.playerLow = ContentBlocks.Child("Low view target", body, KneeHeight).Transform;
        botsInTheWay.obstructionMask = ViewLayers.Bots;
        var fall = root.AddComponent<FallWatch>();
        fall.orbit = orbit;
        fall.body = body;
    }

    private static GameObject Child(string name, Transform parent) => ContentBlocks.Child(name, parent, Vector3.Zero);
}
