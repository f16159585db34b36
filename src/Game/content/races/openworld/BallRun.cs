using System.Numerics;
using Engine.Core;
using Game.Content.Obstacles;
using static Game.Content.Races.OpenWorld.HillLayout;

namespace Game.Content.Races.OpenWorld;

/// <summary>
/// The balls' run down the hill's east side: a ball every two seconds rolls off its platform,
/// down the walled ramp (laid with the ways) and across the meadow into the sink, knocking over
/// whoever walks up against it; a curb beyond the sink stops any that bounce over.
/// </summary>
internal static class BallRun
{
    private const float WallHeight = 0.8f;
    private const float WallThickness = 0.3f;
    private const float CurbHeight = 0.9f;
    private const float CurbThickness = 0.5f;

    /// <summary>Steeper than the ramp, so the balls' own gravity keeps them pressed onto it as it pulls them down.</summary>
    private static readonly Vector3 Downhill = new(0f, -0.5f, -1f);

    public static void Build(Transform root, TrackPaint paint)
    {
        var along = BallRunFoot - BallRunTop;
        var rotation = Transform.LookRotation(Vector3.Normalize(along), Vector3.UnitY);
        var side = Vector3.Transform(Vector3.UnitX, rotation);
        var normal = Vector3.Transform(Vector3.UnitY, rotation);
        var middle = (BallRunTop + BallRunFoot) / 2f;
        foreach (var sign in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var centre = middle + (side * sign * ((BallRunWidth + WallThickness) / 2f)) + (normal * (WallHeight / 2f));
            var wall = TrackBlocks.Box("Run wall", root, centre, new Vector3(WallThickness, WallHeight, along.Length()), paint.Arches);
            wall.Transform.Rotation = rotation;
        }

        var drop = new Vector3(BallRunTop.X, BallRunTop.Y + (RollingObstacles.BallDiameter / 2f) + 0.2f, (BallPlatform.Min.Y + BallPlatform.Max.Y) / 2f);
        RollingObstacles.BallSpawner(root, drop, Downhill);
        // The balls come off the run faster than they would fall into the pit, so the sink reaches up over it to catch them.
        var catchAbove = new Vector3(0f, RollingObstacles.BallDiameter * 1.5f, 0f);
        RollingObstacles.Sink(root, BallSinkTop + catchAbove, BallSinkSize + catchAbove);
        var farRim = BallSinkTop - new Vector3(0f, 0f, (BallSinkSize.Z + CurbThickness) / 2f);
        TrackBlocks.Box("Sink curb", root, farRim + new Vector3(0f, CurbHeight / 2f, 0f), new Vector3(BallSinkSize.X + 1f, CurbHeight, CurbThickness), paint.Arches);
    }
}
