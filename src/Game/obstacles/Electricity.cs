using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Effects;

namespace Game.Obstacles;

/// <summary>
/// Sparks crawling over a surface: while switched on, a spark appears at a random point of the
/// surface's mesh every <see cref="spawnInterval"/> seconds. Once switched off it stays off for
/// the rest of the level.
/// </summary>
public sealed class Electricity : Behaviour
{
    public Template? particlePrefab;

    /// <summary>The surface the sparks appear on.</summary>
    public MeshFilter? meshFilter;

    public float spawnInterval = 0.5f;

    /// <summary>The sparks keep coming while this holds.</summary>
    public bool isActive = true;

    /// <summary>The spark routine, once started; it is never started twice.</summary>
    public Routine? spawnCoroutine;

    /// <summary>The surface's crackle, which runs while the sparks do.</summary>
    public SurfaceFlicker? flicker;

    public void ToggleElectricity(bool isActive)
    {
        if (!isActive)
        {
            StopCoroutine(spawnCoroutine);
        }
        else
        {
            spawnCoroutine ??= StartCoroutine(SpawnSparks());
        }

        if (flicker is not null)
        {
            flicker.Enabled = spawnCoroutine is { IsRunning: true };
        }
    }

    /// <summary>
    /// A point spread evenly over a triangle of the surface picked at random (each triangle
    /// alike, whatever its size), in world space; the world's origin without a surface.
    /// </summary>
    internal Vector3 RandomPointOnSurface()
    {
        if (meshFilter?.Mesh is not { IndexCount: >= 3 } mesh)
        {
            return Vector3.Zero;
        }

        var first = GameRandom.Range(0, mesh.IndexCount / 3) * 3;
        var indices = mesh.Indices;
        var vertices = mesh.Vertices;
        var toWorld = meshFilter.Transform.LocalToWorld;
        var a = Vector3.Transform(vertices[indices[first]], toWorld);
        var b = Vector3.Transform(vertices[indices[first + 1]], toWorld);
        var c = Vector3.Transform(vertices[indices[first + 2]], toWorld);
        var r1 = MathF.Sqrt(GameRandom.Value);
        var r2 = GameRandom.Value;
        return (a * (1f - r1)) + (b * (r1 * (1f - r2))) + (c * (r1 * r2));
    }

    private IEnumerator SpawnSparks()
    {
        var wait = new WaitForSeconds(spawnInterval);
        while (isActive)
        {
            particlePrefab?.Instantiate(RandomPointOnSurface(), Quaternion.Identity, Transform);
            yield return wait;
        }
    }
}
