using System.Numerics;
using Engine.CameraRig;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Storage;
using EventBusSystem;
using Game.Items;

namespace Game.Player;

/// <summary>
/// The root of the player rig: it places the cameras behind the character when the race track
/// puts the rig at a start point, swaps the character's skin when a stand or a mode asks, and
/// keeps the camera in step with a moving platform that carries the character.
/// </summary>
public sealed class PlayerInit : Behaviour, IPlayerSkinHandler
{
    public const float OrbitHeight = 0.54f;
    public const float HighOrbitHeight = 0.62f;

    private const string HighOrbitScene = "Race 10";
    private const string WideSkinScene = "Race 7";
    private const string HorrorScene = "Race 12";

    /// <summary>The body's rigid body whose interpolation follows the platform sticking.</summary>
    public Rigidbody? rigidbody;

    /// <summary>The body's rigid body turned at spawn.</summary>
    public Rigidbody? rigidBody;

    public OrbitCamera? freeLookCamera;

    public FirstPersonCamera? virtualCamera;

    public CameraBrain? cameraBrain;

    public Camera? camera;

    public PlayerStateMachine? playerStateMachine;

    public PlayerColliderChanger? playerColliderChanger;

    public IChaserCall? tungSahurController;

    /// <summary>Switched on in the horror level.</summary>
    public GameObject? horrorLight;

    public CameraPlayerController? playerController;

    /// <summary>The camera brain's own update method, restored when a platform lets the character go.</summary>
    public CameraUpdateMethod updateMethodDefault;

    public bool isCurrentlySticking;

    /// <summary>
    /// The rig stands at a start point: the body turns to <paramref name="rotation"/>, the orbit
    /// camera goes behind it at its starting height, and the level's camera is announced.
    /// </summary>
    public void Init(Quaternion rotation)
    {
        rigidBody?.MoveRotation(rotation);
        var sceneName = SceneManager.GetActiveScene().Name;
        if (freeLookCamera is not null)
        {
            freeLookCamera.XAxis.Value = YawOf(rotation);
            freeLookCamera.YAxis.Value = sceneName == HighOrbitScene ? HighOrbitHeight : OrbitHeight;
        }

        playerController?.UpdateRotation();

        if (camera is not null)
        {
            var mainCamera = camera;
            EventBus.RaiseEvent<IMainCameraHandler>(handler => handler.OnSet(mainCamera));
        }

        if (sceneName == HorrorScene)
        {
            horrorLight?.SetActive(true);
            tungSahurController?.Init();
        }
    }

    /// <summary>
    /// While a moving platform carries the character the camera moves with the physics steps
    /// (and the body is not smoothed between them), so the two stay in step; afterwards the
    /// camera's own update method comes back.
    /// </summary>
    public void SetStickingToPlatform(bool isSticking)
    {
        if (isSticking == isCurrentlySticking)
        {
            return;
        }

        isCurrentlySticking = isSticking;
        if (cameraBrain is not null)
        {
            cameraBrain.UpdateMethod = isSticking ? CameraUpdateMethod.FixedUpdate : updateMethodDefault;
        }

        if (rigidbody is not null)
        {
            rigidbody.Interpolation = isSticking ? RigidbodyInterpolation.None : RigidbodyInterpolation.Interpolate;
        }
    }

    public void OnChangeSkin(PlayerObject skin)
    {
        var name = skin.Key;
        Log.Info("[Skin] New skin: " + name);
        Preferences.SetInt(SkinPreferences.PlayerType, (int)skin.SkinType);
        Preferences.SetString(SkinPreferences.PlayerName, name);
        Preferences.SetString(SkinPreferences.CurrentPlayer, name + Template.CloneSuffix);
        playerStateMachine?.SetCurrentPlayer(null);
    }

    public void OnChangeSkinSpecial(PlayerObject skin)
    {
        if (SceneManager.GetActiveScene().Name == WideSkinScene)
        {
            playerColliderChanger?.Init();
        }

        Log.Info("[Skin] New skin: " + skin.Key);
        playerStateMachine?.SetCurrentPlayer(skin.Key);
    }

    /// <summary>The heading of <paramref name="rotation"/> about the vertical axis, in degrees from -180 up to 180.</summary>
    internal static float YawOf(Quaternion rotation)
    {
        var (x, y, z, w) = (rotation.X, rotation.Y, rotation.Z, rotation.W);
        var yaw = MathF.Atan2(2f * ((w * y) + (x * z)), 1f - (2f * ((x * x) + (y * y)))) * (180f / MathF.PI);
        return yaw >= 180f ? yaw - 360f : yaw;
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void Start()
    {
        if (cameraBrain is not null)
        {
            updateMethodDefault = cameraBrain.UpdateMethod;
        }
    }

    protected override void OnDestroy() => EventBus.Unsubscribe(this);
}
