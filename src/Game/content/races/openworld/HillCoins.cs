using System.Numerics;
using Engine.Core;
using Game.Content.Obstacles;

namespace Game.Content.Races.OpenWorld;

/// <summary>The coin spawners about the hill: each shows a coin now and then, a new one a while after the last was taken.</summary>
internal static class HillCoins
{
    private static readonly Vector3[] Spots =
    [
        new(-40f, 0f, 0f), new(45f, 0f, 20f), new(-30f, 0f, -30f), new(25f, 0f, -30f), new(0f, 0f, 52f), new(-15f, 0f, -58f),
        new(-31f, 3f, 5f), new(22f, 3f, 10f), new(-12f, 3f, -18f),
        new(-20f, 6.5f, 20f), new(16f, 6.5f, 15f), new(8f, 6.5f, -5f),
        new(8f, 10f, 25f), new(-15f, 10f, 12f), new(6f, 10f, 8f),
        new(-7f, 14f, 22f), new(3f, 14f, 24f),
        new(0.5f, 17.5f, 25f), new(-4f, 17.5f, 24f),
        new(-31f, 10f, 24f), new(36.5f, 6.5f, 36.5f),
    ];

    public static void Build(Transform root)
    {
        for (var i = 0; i < Spots.Length; i++)
        {
            CoinPickups.Spawner(root, Spots[i]);
        }
    }
}
