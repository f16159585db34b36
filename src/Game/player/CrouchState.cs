namespace Game.Player;

/// <summary>
/// Crouched: a shorter capsule and crouching speed. The crouch button stands up only where
/// there is room for the standing capsule; the jump button always stands up, without jumping.
/// </summary>
public sealed class CrouchState : GroundedMoveState
{
    private readonly Action standUp;
    private readonly Action standUpIfRoom;
    private ButtonHighlighter? _buttonHighlighter;
    private float _heightInStay;

    public CrouchState(PlayerStateMachine stateMachine)
        : base(stateMachine)
    {
        standUp = StateMachine.SetState<WalkState>;
        standUpIfRoom = OnCrouch;
    }

    /// <summary>Sets the capsule's height, keeping its bottom at the character's feet.</summary>
    public void SetColliderHeight(float newHeight)
    {
        var capsule = StateMachine.Collider;
        capsule.Height = newHeight;
        capsule.Center = capsule.Center with { Y = newHeight * 0.5f };
    }

    protected override void OnEnter()
    {
        base.OnEnter();
        StateMachine.CurrentSpeed = Config.CrouchSpeed;
        _heightInStay = StateMachine.Collider.Height;
        SetColliderHeight(Config.CrouchColliderHeight);
        StateMachine.Animator?.SetBool(AnimatorFields.IsCrouching, true);
        _buttonHighlighter ??= StateMachine.Input.CrouchButton.GetComponent<ButtonHighlighter>();
        _buttonHighlighter?.ShowHighlighter();
        StateMachine.Input.JumpPerformed += standUp;
        StateMachine.Input.CrouchPerformed += standUpIfRoom;
    }

    protected override void OnExit()
    {
        base.OnExit();
        SetColliderHeight(_heightInStay);
        StateMachine.Animator?.SetBool(AnimatorFields.IsCrouching, false);
        _buttonHighlighter?.HideHighlighter();
        StateMachine.Input.JumpPerformed -= standUp;
        StateMachine.Input.CrouchPerformed -= standUpIfRoom;
    }

    private void OnCrouch()
    {
        if (!IsBlockedAbove(_heightInStay))
        {
            StateMachine.SetState<WalkState>();
        }
    }
}
