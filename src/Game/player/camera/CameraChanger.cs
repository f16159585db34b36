using Engine.Core;
using Engine.UI;
using EventBusSystem;

namespace Game.Player;

/// <summary>The camera switch button: a click on the <see cref="Button"/> beside it asks for the other view.</summary>
public sealed class CameraChanger : Behaviour
{
    private readonly Action onChange;
    private Button? button;

    public CameraChanger()
    {
        onChange = OnChange;
    }

    public void OnChange() => EventBus.RaiseEvent<IPlayerCameraHandler>(static handler => handler.OnToggle());

    protected override void Awake()
    {
        button = GetComponent<Button>();
        button?.OnClick.AddListener(onChange);
    }

    protected override void OnDestroy() => button?.OnClick.RemoveListener(onChange);
}
