using System.Numerics;

namespace Game.Content.Races;

/// <summary>
/// Where a stretch of a course begins: the stage it belongs to, the near edge's centre of its
/// ground at its top, and the width of the stage's ground.
/// </summary>
internal readonly record struct StretchStart(TrackBuilder.Stage Stage, Vector3 At, float Width)
{
    /// <summary>How far off a point across the ground a bot may aim.</summary>
    public Vector3 Spread => new(MathF.Max(Width - 2f, 0.5f), 0f, 1f);

    public Vector3 Ahead(float distance) => At + TrackGround.Ahead(distance);
}
