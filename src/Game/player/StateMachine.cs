using System.Globalization;
using Engine.Core;

namespace Game.Player;

/// <summary>
/// Runs the current state once per physics step and switches states. A switch asked for by
/// type (<see cref="SetState{TState}"/>) waits for the start of the next physics step, so event
/// handlers and per-frame code never change the state under a running step; the last request
/// before that step is the one carried out.
/// </summary>
public abstract class StateMachine<T> : Behaviour
    where T : State
{
    private readonly List<T> statesBuffer = new();
    private T? _switchingState;

    /// <summary>Logs every deferred request.</summary>
    public bool SendDebugInfo { get; set; }

    /// <summary>Raised after every completed switch, with the new current state.</summary>
    public event Action<T>? StateChanged;

    public T? CurrentState { get; private set; }

    /// <summary>Every state the machine can switch to, in registration order (the order the type search follows).</summary>
    public IReadOnlyList<T> StatesBuffer => statesBuffer;

    /// <summary>
    /// Switches now: exits the current state, enters <paramref name="state"/>, then raises
    /// <see cref="StateChanged"/>. Switching to the current state exits and re-enters it.
    /// </summary>
    public void SetState(T state)
    {
        ArgumentNullException.ThrowIfNull(state);
        CurrentState?.Exit();
        CurrentState = state;
        state.Enter();
        StateChanged?.Invoke(state);
    }

    /// <summary>Asks for the first registered state that is a <typeparamref name="TState"/>, at the start of the next physics step.</summary>
    public void SetState<TState>()
        where TState : T
    {
        for (var i = 0; i < statesBuffer.Count; i++)
        {
            if (statesBuffer[i] is TState)
            {
                _switchingState = statesBuffer[i];
                if (SendDebugInfo)
                {
                    Log.Info("[State] " + typeof(TState).Name);
                }

                return;
            }
        }

        throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "States does not contain state of type {0}", typeof(TState).Name));
    }

    public bool IsState(T state) => ReferenceEquals(state, CurrentState);

    protected void AddState(T state) => statesBuffer.Add(state);

    protected override void Update() => OnUpdate();

    protected sealed override void FixedUpdate()
    {
        if (_switchingState is { } next)
        {
            // Cleared first: a request made while the new state enters is kept for the next step.
            _switchingState = null;
            SetState(next);
        }

        CurrentState?.Update();
        OnFixedUpdate();
    }

    /// <summary>Every frame.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>Every physics step, after the current state has run.</summary>
    protected virtual void OnFixedUpdate()
    {
    }
}
