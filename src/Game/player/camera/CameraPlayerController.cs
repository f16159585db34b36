using Engine.CameraRig;
using Engine.Core;
using EventBusSystem;
using Game.Persistence;

namespace Game.Player;

/// <summary>
/// Switches the player's view between the orbit camera behind the character and the
/// first-person camera at its eyes, hiding the character's model in first person. The view is
/// kept in the profile: every change is saved at once, and each level starts in third person
/// and then goes to first person if that was the saved view, turned the way the orbit camera
/// looks. A switch by the button keeps the heading; the pitch and the orbit height stay each
/// camera's own.
/// </summary>
public sealed class CameraPlayerController : Behaviour, IPlayerCameraHandler
{
    public OrbitCamera? thirdPersonCamera;

    public FirstPersonCamera? firstPersonCamera;

    /// <summary>The object holding the character's visible model.</summary>
    public GameObject? skin;

    private CameraType currentCameraType;

    /// <summary>The view shown; setting it writes it to the profile and saves the profile.</summary>
    public CameraType CurrentCameraType
    {
        get => currentCameraType;
        set
        {
            currentCameraType = value;
            var storage = DataStorage.Instance;
            storage.PlayerData.preferredCameraType = value;
            storage.SaveData();
        }
    }

    /// <summary>
    /// Shows <paramref name="cameraType"/>'s camera and only that one. With
    /// <paramref name="isAlsoRotate"/> the newly shown camera takes the heading of the other.
    /// </summary>
    public void OnChange(CameraType cameraType, bool isAlsoRotate)
    {
        // Checked before the profile hears of it, so an unknown view is never saved.
        if (cameraType is not (CameraType.ThirdPerson or CameraType.FirstPerson))
        {
            throw new ArgumentOutOfRangeException(nameof(cameraType), cameraType, "No such camera view.");
        }

        CurrentCameraType = cameraType;
        var isFirstPerson = cameraType == CameraType.FirstPerson;
        thirdPersonCamera?.GameObject.SetActive(!isFirstPerson);
        firstPersonCamera?.GameObject.SetActive(isFirstPerson);
        if (isAlsoRotate && thirdPersonCamera is not null && firstPersonCamera is not null)
        {
            if (isFirstPerson)
            {
                firstPersonCamera.Pan = thirdPersonCamera.XAxis.Value;
            }
            else
            {
                thirdPersonCamera.XAxis.Value = firstPersonCamera.Pan;
            }
        }

        skin?.SetActive(!isFirstPerson);
    }

    public void OnToggle() => ToggleCamera();

    /// <summary>Goes to the other view, keeping the heading.</summary>
    public void ToggleCamera()
    {
        CurrentCameraType = CurrentCameraType == CameraType.ThirdPerson ? CameraType.FirstPerson : CameraType.ThirdPerson;
        OnChange(CurrentCameraType, true);
    }

    /// <summary>Called by the spawn once it has placed the cameras; the cameras need nothing more from here.</summary>
    public void UpdateRotation()
    {
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void Start()
    {
        var preferred = DataStorage.Instance.PlayerData.preferredCameraType;
        OnChange(CameraType.ThirdPerson, false);
        if (preferred == CameraType.FirstPerson)
        {
            OnChange(CameraType.FirstPerson, true);
        }
    }

    protected override void OnDestroy() => EventBus.Unsubscribe(this);
}
