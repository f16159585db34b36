using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races;

/// <summary>What a race's scenery is laid with: one root for all its shapes and a random source from a fixed seed, so every visit looks the same.</summary>
internal sealed class SceneryKit(int seed)
{
    private readonly Random random = new(seed);

    public Transform Root { get; } = new GameObject("Scenery").Transform;

    /// <summary>A number drawn evenly between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public float Between(float min, float max) => min + ((float)random.NextDouble() * (max - min));

    /// <summary>A whole number from 0 up to, not including, <paramref name="count"/>.</summary>
    public int Below(int count) => random.Next(count);

    /// <summary>A shape for looks only, centred at <paramref name="centre"/>.</summary>
    public GameObject Shape(string name, Mesh mesh, Vector3 centre, Vector3 size, Material material) =>
        TrackBlocks.Shape(name, Root, mesh, centre, size, material);
}
