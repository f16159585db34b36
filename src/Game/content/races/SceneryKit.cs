using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Races;

/// <summary>What a race's scenery is laid with: one root for all its shapes and a random source from a fixed seed, so every visit looks the same.</summary>
internal sealed class SceneryKit(Transform root, int seed)
{
    /// <summary>How far the ground reaches past the track's length, half of it before the start and half after the end.</summary>
    private const float GroundOverhang = 600f;

    private readonly Random random = new(seed);

    /// <summary>A kit laying its shapes under a root of its own.</summary>
    public SceneryKit(int seed)
        : this(new GameObject("Scenery").Transform, seed)
    {
    }

    public Transform Root { get; } = root;

    /// <summary>Every other thing goes on the other side of the track: -1 for even <paramref name="index"/>, 1 for odd.</summary>
    public static float Side(int index) => (index & 1) == 0 ? -1f : 1f;

    /// <summary>A number drawn evenly between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public float Between(float min, float max) => min + ((float)random.NextDouble() * (max - min));

    /// <summary>A whole number from 0 up to, not including, <paramref name="count"/>.</summary>
    public int Below(int count) => random.Next(count);

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int From(int min, int max) => random.Next(min, max + 1);

    /// <summary>A shape for looks only, centred at <paramref name="centre"/>.</summary>
    public GameObject Shape(string name, Mesh mesh, Vector3 centre, Vector3 size, Material material) =>
        TrackBlocks.Shape(name, Root, mesh, centre, size, material);

    /// <summary>
    /// A flat ground <paramref name="width"/> wide whose top lies at <paramref name="level"/>, under a
    /// track running along +Z from 0 to <paramref name="trackLength"/> and well past both ends. Its
    /// material casts no shadow: nothing lies under the ground for it to fall on.
    /// </summary>
    public GameObject Ground(string name, float level, float width, float trackLength, Material material)
    {
        material.CastsShadows = false;
        return Shape(name, Mesh.Cube, new Vector3(0f, level - 0.5f, trackLength / 2f), new Vector3(width, 1f, trackLength + GroundOverhang), material);
    }
}
