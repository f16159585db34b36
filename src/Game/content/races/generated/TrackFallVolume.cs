using Engine.Core;
using Game.Core;

namespace Game.Content.Races.Generated;

/// <summary>Once the track has been generated, lays one fall volume under all of its ground.</summary>
internal sealed class TrackFallVolume : SceneModule
{
    /// <summary>The generated track's container.</summary>
    public Transform? track;

    public override void OnInitialize()
    {
        if (track is null || !TrackBounds.TryMeasureGround(track, out var lowest, out var highest))
        {
            Log.Error("The generated track has no ground to lay a fall volume under.");
            return;
        }

        FallVolumes.Under(track, lowest, highest);
    }
}
