using System.Numerics;
using Engine.Core;
using Game.Modes;

namespace Game.Content.Races;

/// <summary>The volume under a track that catches a player who fell off it.</summary>
internal static class FallVolumes
{
    /// <summary>How far the volume reaches past the track on every side, so a jump off the side is caught too.</summary>
    private const float Margin = 40f;

    private const float Height = 8f;

    /// <summary>One fall volume under the box from <paramref name="lowest"/> to <paramref name="highest"/> (the track's ground), <see cref="TrackBuilder.FallDepth"/> below its bottom.</summary>
    public static LowLevel Under(Transform parent, Vector3 lowest, Vector3 highest)
    {
        var centre = (lowest + highest) / 2f;
        var size = highest - lowest;
        var fall = TrackBlocks.Trigger("Fall volume", parent, new Vector3(centre.X, lowest.Y - TrackBuilder.FallDepth, centre.Z), new Vector3(size.X + (2f * Margin), Height, size.Z + (2f * Margin)));
        return fall.AddComponent<LowLevel>();
    }
}
