/*
 * Lays out the finish as fixed scenery under one parent: each column places two ground squares and
 * the two banner squares above them in matching colours, then posts close the sides and a beacon
 * goes beyond.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Obstacles;

namespace Game.Content.Races;

/// <summary>The end of a race: a chequered line across the ground under a chequered arch, and a glowing beacon beyond.</summary>
internal static class FinishLine
{
    private const float Height = 5f;
    private const float Square = 0.5f;

    public static void Build(Transform parent, Vector3 ground, float span, TrackPaint paint)
    {
        var line = ContentBlocks.Child("Finish line", parent, Vector3.Zero);
        var dark = new Material(Color.FromBytes(30, 30, 40), "Chequer dark");
        // The cast rounds down, so a span of 7.3 gives 14 columns: 7 m of squares, laid from the
        // -X edge.
        var columns = (int)(span / Square);
        for (var column = 0; column < columns; column++)
        {
            var x = ground.X - (span / 2f) + ((column + 0.5f) * Square);
            for (var row = 0; row < 2; row++)
            {
                var colour = ((column + row) & 1) == 0 ? dark : paint.Boards;
                TrackBlocks.Shape("Square", line.Transform, Mesh.Cube, new Vector3(x, ground.Y + 0.02f, ground.Z + ((row - 0.5f) * Square)), new Vector3(Square, 0.04f, Square), colour);
                // The two rows centre at 5.05 and 5.55 m, so the banner's top meets the posts' top
                // at 5.8 m.
                TrackBlocks.Shape("Banner", line.Transform, Mesh.Cube, new Vector3(x, ground.Y + Height + 0.3f + ((row - 0.5f) * Square), ground.Z), new Vector3(Square, Square, 0.2f), colour);
            }
        }

        var half = span / 2f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Offset by half its own width, each post has its inner face exactly at the span's
            // edge, leaving the full span open.
            TrackBlocks.Box("Post", line.Transform, ground + new Vector3(side * (half + 0.3f), (Height + 0.8f) / 2f, 0f), new Vector3(0.6f, Height + 0.8f, 0.6f), paint.Arches);
        }

        LevelProps.Beacon(line.Transform, ground + new Vector3(0f, 3f, 9f));
    }
}
