namespace Game.Content.Races;

/// <summary>
/// One stretch of a stage's course, laid on from where the course has got to (the track runs
/// towards +Z). Lengths, gaps, rises and shifts are in metres: <see cref="Gap"/> is the open
/// air before the stretch, <see cref="Length"/> its ground's length along the track,
/// <see cref="Rise"/> how much higher its ground is (negative: lower), <see cref="Shift"/> how
/// far it steps sideways (+X). <see cref="Seconds"/> is a moving platform's time from one end to
/// the other, <see cref="Travel"/> its sideways swing, or how far a curved row of blocks bows
/// out sideways; for an obstacle's stretch each factory says what its seconds time.
/// </summary>
public readonly record struct CourseStep(StepKind Kind, float Gap = 0f, float Length = 6f, float Rise = 0f, float Shift = 0f, float Seconds = 0f, float Travel = 0f)
{
    /// <summary>The length of a fading tile or stone along the track.</summary>
    public const float FadingTileLength = 3f;

    /// <summary>More of the same ground.</summary>
    public static CourseStep Run(float length) => new(StepKind.Run, Length: length);

    /// <summary>A gap to jump, onto ground that may be higher, lower or off to the side.</summary>
    public static CourseStep Jump(float gap, float length, float rise = 0f, float shift = 0f) => new(StepKind.Jump, gap, length, rise, shift);

    /// <summary>A step down off the edge onto lower ground.</summary>
    public static CourseStep Drop(float depth, float length) => new(StepKind.Drop, Length: length, Rise: -depth);

    /// <summary>A wall with a ladder up its face; its top is the ground on.</summary>
    public static CourseStep Ladder(float height, float length) => new(StepKind.Ladder, Length: length, Rise: height);

    /// <summary>A jump pad at the end of the ground, throwing the player over a gap onto higher ground.</summary>
    public static CourseStep JumpPad(float gap, float rise, float length) => new(StepKind.JumpPad, gap, length, rise);

    /// <summary>A wide gap crossed on a platform shuttling along the track.</summary>
    public static CourseStep Ferry(float gap, float seconds, float length) => new(StepKind.Ferry, gap, length, Seconds: seconds);

    /// <summary>A gap with a platform swinging across the track in its middle, to be jumped onto and off.</summary>
    public static CourseStep Swing(float gap, float travel, float seconds, float length) => new(StepKind.Swing, gap, length, Seconds: seconds, Travel: travel);

    /// <summary>Stepping-stone blocks along a bow, <paramref name="gap"/> apart, each jumped to from the one before.</summary>
    public static CourseStep Stones(float gap, float length, float bow, float shift = 0f) => new(StepKind.Stones, gap, length, Shift: shift, Travel: bow);

    /// <summary>A gap, then a bridge of blocks winding one way and back by <paramref name="bend"/>, run along.</summary>
    public static CourseStep Bridge(float gap, float length, float bend, float shift = 0f) => new(StepKind.Bridge, gap, length, Shift: shift, Travel: bend);
    /// <summary>Ground under a row of beams too low to pass standing: crouch through.</summary>
    public static CourseStep Tunnel(float length) => new(StepKind.Tunnel, Length: length);

    /// <summary>A wide gap crossed on a platform that docks flush with both edges: walk on, ride, walk off.</summary>
    public static CourseStep Shuttle(float gap, float seconds, float length) => new(StepKind.Shuttle, gap, length, Seconds: seconds);

    /// <summary>A gap with a bridge turning on a pier in its middle, taking <paramref name="seconds"/> to swing into line and out again: cross while it lines up.</summary>
    public static CourseStep SwingBridge(float gap, float seconds, float length) => new(StepKind.SwingBridge, gap, length, Seconds: seconds);

    /// <summary>A tile flush with the ground that fades away <paramref name="seconds"/> after it is stepped on: keep moving.</summary>
    public static CourseStep FadingTile(float seconds) => new(StepKind.FadingTile, Length: FadingTileLength, Seconds: seconds);

    /// <summary>Ground with a piston beside it punching across, <paramref name="phase"/> seconds into its beat at the start: pass while it is drawn back.</summary>
    public static CourseStep Piston(float length, float phase) => new(StepKind.Piston, Length: length, Seconds: phase);

    /// <summary>Ground with a bar on a post at its side, swinging across the way and back in <paramref name="seconds"/>: pass while it lies aside.</summary>
    public static CourseStep SweepingArm(float length, float seconds) => new(StepKind.SweepingArm, Length: length, Seconds: seconds);

    /// <summary>Ground with a bar spinning about a post in its middle, once every <paramref name="seconds"/>: slip past beside the post behind the bar.</summary>
    public static CourseStep Spinner(float length, float seconds) => new(StepKind.Spinner, Length: length, Seconds: seconds);

    /// <summary>A gap over a pit of lava, deadly to touch.</summary>
    public static CourseStep LavaJump(float gap, float length, float rise = 0f) => new(StepKind.LavaJump, gap, length, rise);

    /// <summary>A gap over a shallow trough whose floor sparks with deadly electricity while the stage is current.</summary>
    public static CourseStep ElectricJump(float gap, float length) => new(StepKind.ElectricJump, gap, length);

    /// <summary>Ground that heavy balls roll across from the side, now and then: cross behind one.</summary>
    public static CourseStep BallLane(float length) => new(StepKind.BallLane, Length: length);

    /// <summary>A gap onto a stone that fades away soon after it is landed on: jump on and off again quickly.</summary>
    public static CourseStep FadingHop(float gap) => new(StepKind.FadingHop, gap, FadingTileLength);
}
