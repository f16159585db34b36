using Engine.Core;
using Engine.UI;
using EventBusSystem;
using Game.Core;

namespace Game.UI;

/// <summary>
/// Shows and hides one screen through its canvas group when told to, and opens the shop over
/// the game (pausing it, with every screen hidden) and closes it again.
/// </summary>
public sealed class ToggleUI : Behaviour, IToggleUIHandler
{
    private const float DimmedAlpha = 0.01f;

    public CanvasGroup? canvasGroup;

    public void OnSet(bool isActive)
    {
        if (canvasGroup is null)
        {
            return;
        }

        canvasGroup.Interactable = isActive;
        canvasGroup.BlocksRaycasts = isActive;
        canvasGroup.Alpha = isActive ? 1f : 0f;
    }

    public void OnSetInteractive(bool isActive)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = isActive ? 1f : DimmedAlpha;
        }
    }

    public void EnterShop()
    {
        Time.TimeScale = 0f;
        SceneLoader.Instance.OpenScene(SceneNames.Shop, LoadSceneMode.Additive);
        EventBus.RaiseEvent<IToggleUIHandler>(static handler => handler.OnSet(false));
    }

    public void ExitShop()
    {
        Time.TimeScale = 1f;
        EventBus.RaiseEvent<IToggleUIHandler>(static handler => handler.OnSet(true));
    }

    protected override void Awake() => EventBus.Subscribe(this);

    protected override void OnDestroy() => EventBus.Unsubscribe(this);
}
