namespace Game.Content.Races;

/// <summary>One stage of a race: its start plate, then its course on ground <see cref="Width"/> metres wide.</summary>
public sealed record StagePlan(float Width, IReadOnlyList<CourseStep> Steps);
