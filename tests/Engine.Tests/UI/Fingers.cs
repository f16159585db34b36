using Engine.Input;

namespace Engine.Tests.UI;

/// <summary>Fingers on a touch screen: the first one also drives the mouse pointer, further ones are touches of their own ids.</summary>
internal sealed class Fingers : IInputSource
{
    public List<Touch> Down { get; } = new();

    public void Poll(InputState state)
    {
        state.SetPointerButton(PointerButton.Left, Down.Count > 0);
        if (Down.Count > 0)
        {
            state.SetPointerPosition(Down[0].Position);
        }

        state.SetTouches(Down.ToArray());
    }
}
