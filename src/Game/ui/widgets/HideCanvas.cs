using Engine.Core;
using Engine.Input;
using EventBusSystem;

namespace Game.UI;

/// <summary>The H key hides every screen, and shows them again: for clean screenshots and videos.</summary>
public sealed class HideCanvas : Behaviour
{
    public bool isActive = true;

    protected override void Update()
    {
        if (!GameInput.GetKeyDown(Key.H))
        {
            return;
        }

        isActive = !isActive;
        EventBus.RaiseEvent<IToggleUIHandler>(handler => handler.OnSet(isActive));
    }
}
