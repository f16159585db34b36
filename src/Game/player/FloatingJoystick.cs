using Engine.UI;
using EventBusSystem;
using Game.Monetisation;

namespace Game.Player;

/// <summary>
/// A touch area that brings <see cref="Joystick"/> under the finger: the first finger down on
/// it moves the stick's background there, shows it and steers the stick until that finger
/// lifts, when the background hides again. Further fingers are ignored meanwhile. A full-screen
/// ad about to show lets go of the finger, since its release would never arrive. The stick's
/// background must be an object of its own (not the joystick's), and the stick should catch no
/// pointers itself, so that every touch reaches the area.
/// </summary>
public sealed class FloatingJoystick : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IAdEventsHandler
{
    public bool isPressed;
    public int pointerID = -1;
    public PointerEventData? eventData;

    /// <summary>The stick this area steers.</summary>
    public Joystick? Joystick { get; set; }

    public void OnPointerDown(PointerEventData data)
    {
        if (Joystick is null || pointerID != -1)
        {
            return;
        }

        pointerID = data.PointerId;
        eventData = data;
        isPressed = true;
        Joystick.MoveBackgroundTo(data.Position);
        SetBackgroundShown(true);
        Joystick.BeginTracking(data);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (data.PointerId != pointerID)
        {
            return;
        }

        Forget();
    }

    public void OnRewardedStarted() => Forget();

    protected override void Awake()
    {
        base.Awake();
        EventBus.Subscribe(this);
    }

    protected override void Start() => SetBackgroundShown(true);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);

    private void Forget()
    {
        isPressed = false;
        pointerID = -1;
        SetBackgroundShown(false);
        Joystick?.Release();
    }

    private void SetBackgroundShown(bool shown) => Joystick?.Background.GameObject.SetActive(shown);
}
