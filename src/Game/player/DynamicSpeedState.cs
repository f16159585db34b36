/*
 * Keeps the machine's CurrentSpeed in step with the run toggle while a derived state is active:
 * OnEnter reads the toggle once, then RunPerformed and RunCancelled carry later changes until
 * OnExit unsubscribes.
 */
namespace Game.Player;

/// <summary>A state whose speed follows the run toggle, at once, on the ground and in the air.</summary>
public abstract class DynamicSpeedState : LadderConnectableState
{
    private readonly Action run;
    private readonly Action walk;

    protected DynamicSpeedState(PlayerStateMachine stateMachine)
        : base(stateMachine)
    {
        run = () => StateMachine.CurrentSpeed = Config.RunSpeed;
        walk = () => StateMachine.CurrentSpeed = Config.WalkSpeed;
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        // The toggle may have changed during a state that does not listen, such as crouching, so
        // it is read afresh.
        StateMachine.CurrentSpeed = StateMachine.Input.IsRunning ? Config.RunSpeed : Config.WalkSpeed;
        StateMachine.Input.RunPerformed += run;
        StateMachine.Input.RunCancelled += walk;
    }

    protected override void OnExit()
    {
        base.OnExit();
        StateMachine.Input.RunPerformed -= run;
        StateMachine.Input.RunCancelled -= walk;
    }
}
