using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// Sends out particles from its object: <see cref="Rate"/> a second while <see cref="IsEmitting"/>,
/// and bursts through <see cref="Emit"/>. Each lives a random time within its lifetime range,
/// starts at a random speed within <see cref="Spread"/> degrees of <see cref="Direction"/>,
/// falls under <see cref="GravityScale"/> times the usual gravity, and fades from the start to the
/// end colour and size over its life. Particles live in world space, in a pool of
/// <see cref="Capacity"/> made once, and are simulated with or without a window; with one, all
/// of an emitter's particles are quads facing the camera in one draw call, which emitters of the
/// same shape share.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    private const float Gravity = 9.81f;

    private readonly ParticleBuffer buffer = new(64);
    private Random random = new(1);
    private float emissionDebt;

    /// <summary>How many particles can live at once; changing it drops the live ones.</summary>
    public int Capacity
    {
        get => buffer.Capacity;
        set => buffer.Resize(Math.Max(1, value));
    }

    /// <summary>Particles a second sent out while <see cref="IsEmitting"/>.</summary>
    public float Rate { get; set; }

    public bool IsEmitting { get; set; } = true;

    public float MinLifetime { get; set; } = 1f;

    public float MaxLifetime { get; set; } = 1f;

    public float MinSpeed { get; set; } = 1f;

    public float MaxSpeed { get; set; } = 1f;

    /// <summary>The middle of the directions particles start in, in world space.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>How far from <see cref="Direction"/> a particle may start, in degrees: 0 all alike, 180 every way.</summary>
    public float Spread { get; set; } = 30f;

    /// <summary>Half the size of the box around the object that particles start in.</summary>
    public Vector3 SpawnExtents { get; set; }

    public float StartSize { get; set; } = 0.2f;

    public float EndSize { get; set; } = 0.2f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>When set, each particle takes one of these colours at random, times the colour over its life.</summary>
    public Color[]? Palette { get; set; }

    /// <summary>1 falls like a stone, 0 floats, below 0 rises.</summary>
    public float GravityScale { get; set; }

    /// <summary>How quickly particles lose speed, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The fastest a particle turns in its plane, in degrees a second, either way.</summary>
    public float MaxSpin { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.SoftDisc;

    /// <summary>Adds its light to what lies behind (sparks, embers) instead of covering it.</summary>
    public bool Glows { get; set; }

    public int LiveCount => buffer.Count;

    /// <summary>Every particle it has sent out so far, the living and the gone.</summary>
    public int EmittedCount { get; private set; }

    public override Bounds Bounds
    {
        get
        {
            var bounds = buffer.Bounds;
            var margin = MathF.Max(StartSize, EndSize);
            return new Bounds(bounds.Center, bounds.Size + new Vector3(margin, margin, margin));
        }
    }

    internal override bool HasGeometry => buffer.Count > 0;

    internal ReadOnlySpan<Particle> Live => buffer.Live;

    private protected override Material FallbackMaterial => Runtime.Current.Services.Get<ParticleMaterials>().For(Shape, Glows);

    /// <summary>Sends out <paramref name="count"/> particles at once, as many as the pool has room for.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        var palette = Palette;
        for (var i = 0; i < count; i++)
        {
            var particle = new Particle
            {
                Position = origin + (SpawnExtents * new Vector3(Signed(), Signed(), Signed())),
                Velocity = RandomDirection() * Between(MinSpeed, MaxSpeed),
                Lifetime = Between(MinLifetime, MaxLifetime),
                Angle = Between(0f, MathF.Tau),
                Spin = Signed() * MaxSpin * (MathF.PI / 180f),
                Tint = palette is { Length: > 0 } ? palette[random.Next(palette.Length)] : Color.White,
            };

            if (!buffer.TryAdd(particle))
            {
                return;
            }

            EmittedCount++;
        }
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => buffer.Clear();

    internal override void AppendTo(GeometryStream stream, Color materialColor, int stateId, int queue)
    {
        var live = buffer.Live;
        for (var i = 0; i < live.Length; i++)
        {
            var particle = live[i];
            var life = particle.LifeFraction;
            var color = Times(Times(Color.Lerp(StartColor, EndColor, life), particle.Tint), materialColor);
            var size = StartSize + ((EndSize - StartSize) * life);
            stream.AppendBillboard(particle.Position, 0.5f * size, particle.Angle, GeometryPage.Pack(color), stateId, queue);
        }
    }

    protected override void Awake() => random = new Random(Runtime.Current.Services.Get<ParticleMaterials>().NextSeed());

    protected override void LateUpdate()
    {
        var deltaTime = Time.DeltaTime;
        buffer.Step(deltaTime, new Vector3(0f, -Gravity * GravityScale, 0f), Drag);
        if (!IsEmitting || Rate <= 0f)
        {
            emissionDebt = 0f;
            return;
        }

        emissionDebt += Rate * deltaTime;
        var due = (int)emissionDebt;
        emissionDebt -= due;
        Emit(due);
    }

    private static Color Times(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private float Between(float min, float max) => min + ((max - min) * (float)random.NextDouble());

    private float Signed() => Between(-1f, 1f);

    /// <summary>Uniform over the cap of the unit sphere within <see cref="Spread"/> of <see cref="Direction"/>.</summary>
    private Vector3 RandomDirection()
    {
        var axis = Direction.LengthSquared() > 1e-8f ? Vector3.Normalize(Direction) : Vector3.UnitY;
        var lowestCosine = MathF.Cos(Math.Clamp(Spread, 0f, 180f) * (MathF.PI / 180f));
        var cosine = Between(lowestCosine, 1f);
        var sine = MathF.Sqrt(MathF.Max(0f, 1f - (cosine * cosine)));
        var (s, c) = MathF.SinCos(Between(0f, MathF.Tau));
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(axis, side);
        return (axis * cosine) + (side * (sine * c)) + (other * (sine * s));
    }
}
