using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Player;

namespace Game.Content.Races;

/// <summary>A ladder up a wall facing -Z: two rails and rungs on the face, and the climbing volume in front of it reaching above the top.</summary>
internal static class RaceLadders
{
    public const float Width = 1.2f;

    /// <summary>The climbing volume goes on this far above the wall, so the climb carries the feet over the top.</summary>
    private const float OverTop = 1.5f;

    private const float Depth = 0.9f;
    private const float RungSpacing = 0.45f;

    /// <summary>A ladder up the wall whose face's foot is centred on <paramref name="foot"/>, <paramref name="height"/> metres to the top.</summary>
    public static Ladder Build(Transform parent, Vector3 foot, float height, TrackPaint paint)
    {
        var volume = TrackBlocks.Trigger("Ladder", parent, foot + new Vector3(0f, (height + OverTop) / 2f, -Depth / 2f), new Vector3(Width + 0.4f, height + OverTop, Depth));
        var ladder = volume.AddComponent<Ladder>();

        var railHeight = height + 0.6f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            TrackBlocks.Shape("Rail", volume.Transform, Mesh.Cube, foot + new Vector3(side * Width / 2f, railHeight / 2f, -0.08f), new Vector3(0.12f, railHeight, 0.12f), paint.Ladders);
        }

        for (var y = RungSpacing; y < height + 0.3f; y += RungSpacing)
        {
            TrackBlocks.Shape("Rung", volume.Transform, Mesh.Cube, foot + new Vector3(0f, y, -0.1f), new Vector3(Width, 0.08f, 0.1f), paint.Ladders);
        }

        return ladder;
    }
}
