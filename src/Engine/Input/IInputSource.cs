namespace Engine.Input;

/// <summary>Fills the input state once a frame from a device (the window) or from a script (tests).</summary>
public interface IInputSource
{
    void Poll(InputState state);
}
