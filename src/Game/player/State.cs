namespace Game.Player;

/// <summary>
/// One state of a <see cref="StateMachine{T}"/>. Made once and reused on every visit: a state
/// takes up its subscriptions in <see cref="OnEnter"/> and drops exactly those in
/// <see cref="OnExit"/>, so only the current state's handlers are live.
/// </summary>
public abstract class State
{
    /// <summary>Raised after the state's own enter work.</summary>
    public event Action? StateEntered;

    /// <summary>Raised after the state's own exit work.</summary>
    public event Action? StateExited;

    public void Enter()
    {
        OnEnter();
        StateEntered?.Invoke();
    }

    /// <summary>Runs the state once; the machine calls it every physics step.</summary>
    public void Update() => OnUpdate();

    public void Exit()
    {
        OnExit();
        StateExited?.Invoke();
    }

    protected virtual void OnEnter()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnExit()
    {
    }
}
