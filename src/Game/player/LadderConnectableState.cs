using System.Numerics;

namespace Game.Player;

/// <summary>A state that starts climbing when the character stands in a ladder and the joystick points into it.</summary>
public abstract class LadderConnectableState : PlayerState
{
    protected LadderConnectableState(PlayerStateMachine stateMachine)
        : base(stateMachine)
    {
    }

    protected override void OnMoveCharacter(Vector3 velocity)
    {
        if (Ladder is not null && IsInputDirectedIntoLadder)
        {
            StateMachine.SetState<LadderState>();
        }
    }
}
