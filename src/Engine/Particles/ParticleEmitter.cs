using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// Sends out particles from its object as its <see cref="Settings"/> say: their rate a second
/// while <see cref="IsEmitting"/>, and bursts through <see cref="Emit"/>. Particles live in
/// world space, in a pool of <see cref="Capacity"/> made once, and are simulated with or without
/// a window; with one, all of an emitter's particles are quads facing the camera in one draw
/// call, which emitters of the same shape share.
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

    /// <summary>How the particles are sent out, move and look; a whole set, which many emitters may share.</summary>
    public ParticleSettings Settings { get; set; } = new();

    public bool IsEmitting { get; set; } = true;

    public int LiveCount => buffer.Count;

    /// <summary>Every particle it has sent out so far, the living and the gone.</summary>
    public int EmittedCount { get; private set; }

    public override Bounds Bounds
    {
        get
        {
            var bounds = buffer.Bounds;
            var margin = MathF.Max(Settings.StartSize, Settings.EndSize);
            return new Bounds(bounds.Center, bounds.Size + new Vector3(margin, margin, margin));
        }
    }

    internal override bool HasGeometry => buffer.Count > 0;

    internal ReadOnlySpan<Particle> Live => buffer.Live;

    private protected override Material FallbackMaterial => Runtime.Current.Services.Get<ParticleMaterials>().For(Settings.Shape, Settings.Glows);

    /// <summary>Sends out <paramref name="count"/> particles at once, as many as the pool has room for.</summary>
    public void Emit(int count)
    {
        var origin = Transform.Position;
        var palette = Settings.Palette;
        for (var i = 0; i < count; i++)
        {
            var particle = new Particle
            {
                Position = origin + (Settings.SpawnExtents * new Vector3(Signed(), Signed(), Signed())),
                Velocity = RandomDirection() * Between(Settings.MinSpeed, Settings.MaxSpeed),
                Lifetime = Between(Settings.MinLifetime, Settings.MaxLifetime),
                Angle = Between(0f, MathF.Tau),
                Spin = Signed() * Settings.MaxSpin * (MathF.PI / 180f),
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
            var color = Times(Times(Color.Lerp(Settings.StartColor, Settings.EndColor, life), particle.Tint), materialColor);
            var size = Settings.StartSize + ((Settings.EndSize - Settings.StartSize) * life);
            stream.AppendBillboard(particle.Position, 0.5f * size, particle.Angle, GeometryPage.Pack(color), stateId, queue);
        }
    }

    protected override void Awake() => random = new Random(Runtime.Current.Services.Get<ParticleMaterials>().NextSeed());

    protected override void LateUpdate()
    {
        var deltaTime = Time.DeltaTime;
        buffer.Step(deltaTime, new Vector3(0f, -Gravity * Settings.GravityScale, 0f), Settings.Drag);
        if (!IsEmitting || Settings.Rate <= 0f)
        {
            emissionDebt = 0f;
            return;
        }

        emissionDebt += Settings.Rate * deltaTime;
        var due = (int)emissionDebt;
        emissionDebt -= due;
        Emit(due);
    }

    private static Color Times(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private float Between(float min, float max) => min + ((max - min) * (float)random.NextDouble());

    private float Signed() => Between(-1f, 1f);

    /// <summary>Uniform over the cap of the unit sphere within the spread of the settings' direction.</summary>
    private Vector3 RandomDirection()
    {
        var axis = Settings.Direction.LengthSquared() > 1e-8f ? Vector3.Normalize(Settings.Direction) : Vector3.UnitY;
        var lowestCosine = MathF.Cos(Math.Clamp(Settings.Spread, 0f, 180f) * (MathF.PI / 180f));
        var cosine = Between(lowestCosine, 1f);
        var sine = MathF.Sqrt(MathF.Max(0f, 1f - (cosine * cosine)));
        var (s, c) = MathF.SinCos(Between(0f, MathF.Tau));
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(axis, side);
        return (axis * cosine) + (side * (sine * c)) + (other * (sine * s));
    }
}
