using System.Numerics;
using Engine.Physics;

namespace Engine.Particles;

/// <summary>
/// A fixed pool of particles: the live ones packed at the front, a dead one replaced by the last
/// live one, so spawning and stepping never allocate and a full pool turns new particles away.
/// </summary>
internal sealed class ParticleBuffer
{
    private Particle[] particles;
    private Vector3 min;
    private Vector3 max;

    public ParticleBuffer(int capacity) => particles = new Particle[capacity];

    public int Capacity => particles.Length;

    public int Count { get; private set; }

    /// <summary>Around every live particle's centre after the last step or spawn.</summary>
    public Bounds Bounds => Count == 0 ? default : Bounds.FromMinMax(min, max);

    public ReadOnlySpan<Particle> Live => particles.AsSpan(0, Count);

    /// <summary>Changes the pool's size, dropping every live particle; a setting change, never a per-frame call.</summary>
    public void Resize(int capacity)
    {
        if (capacity != particles.Length)
        {
            particles = new Particle[capacity];
        }

        Count = 0;
    }

    public void Clear() => Count = 0;

    /// <summary>Adds <paramref name="particle"/>; false when the pool is full.</summary>
    public bool TryAdd(in Particle particle)
    {
        if (Count == particles.Length)
        {
            return false;
        }

        if (Count == 0)
        {
            min = particle.Position;
            max = particle.Position;
        }

        particles[Count++] = particle;
        min = Vector3.Min(min, particle.Position);
        max = Vector3.Max(max, particle.Position);
        return true;
    }

    /// <summary>Ages and moves every particle by <paramref name="deltaTime"/> under <paramref name="acceleration"/>, slowed by <paramref name="drag"/> per second; those past their lifetime go.</summary>
    public void Step(float deltaTime, Vector3 acceleration, float drag)
    {
        var slowing = 1f / (1f + (drag * deltaTime));
        min = new Vector3(float.PositiveInfinity);
        max = new Vector3(float.NegativeInfinity);
        var i = 0;
        while (i < Count)
        {
            ref var particle = ref particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= particle.Lifetime)
            {
                particles[i] = particles[--Count];
                continue;
            }

            particle.Velocity = (particle.Velocity + (acceleration * deltaTime)) * slowing;
            particle.Position += particle.Velocity * deltaTime;
            particle.Angle += particle.Spin * deltaTime;
            min = Vector3.Min(min, particle.Position);
            max = Vector3.Max(max, particle.Position);
            i++;
        }
    }
}
