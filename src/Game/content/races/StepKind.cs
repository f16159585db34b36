namespace Game.Content.Races;

/// <summary>What a stretch of a course asks of the player; see <see cref="CourseStep"/>.</summary>
public enum StepKind
{
    Run,
    Jump,
    Drop,
    Ladder,
    JumpPad,
    Ferry,
    Swing,
    Stones,
    Bridge,
    Tunnel,
    Shuttle,
    SwingBridge,
    FadingTile,
    Piston,
    SweepingArm,
    Spinner,
    LavaJump,
    ElectricJump,
    BallLane,
    FadingHop,
}
