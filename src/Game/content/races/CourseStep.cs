namespace Game.Content.Races;

/// <summary>
/// One stretch of a stage's course, laid on from where the course has got to (the track runs
/// towards +Z). Lengths, gaps, rises and shifts are in metres: <see cref="Gap"/> is the open
/// air before the stretch, <see cref="Length"/> its ground's length along the track,
/// <see cref="Rise"/> how much higher its ground is (negative: lower), <see cref="Shift"/> how
/// far it steps sideways (+X). <see cref="Seconds"/> is a moving platform's time from one end to
/// the other, <see cref="Travel"/> its sideways swing, or how far a curved row of blocks bows
/// out sideways.
/// </summary>
public readonly record struct CourseStep(StepKind Kind, float Gap = 0f, float Length = 6f, float Rise = 0f, float Shift = 0f, float Seconds = 0f, float Travel = 0f)
{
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
}
