using System.Numerics;

namespace Game.Content.Races;

/// <summary>Lays one stretch of <paramref name="step"/>'s kind from <paramref name="stretch"/>; returns where its ground ends.</summary>
internal delegate Vector3 LayStretch(StretchStart stretch, CourseStep step);
