/*
 * Checks an emitter's pool, the motion of its particles and the quads it gives to the renderer. A
 * test builds an emitter, changes its settings, emits, and in most cases steps the host so that
 * particles age and move; it then reads the live particles or the commands of a render pass. A
 * step is a sixtieth of a second, so 60 steps make a second of particle life.
 */
using System.Numerics;
using Engine.Core;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    private readonly RenderStage stage = new();

    /// <summary>
    /// The camera looks along +Z, so quads that face it lie flat in Z with normals along -Z, which
    /// the facing test relies on.
    /// </summary>
    public ParticleEmitterTests() => RenderStage.CameraAt(new Vector3(0f, 0f, -10f), Vector3.Zero);

    public void Dispose() => stage.Dispose();

    private static ParticleEmitter Emitter(int capacity = 64, float lifetime = 1f, float speed = 0f)
    {
        var emitter = new GameObject("Sparks").AddComponent<ParticleEmitter>();
        emitter.Capacity = capacity;
        // Equal minimum and maximum leave no spread in lifetime or speed, so frame counts and
        // speeds can be predicted. The default speed of 0 keeps particles where they start.
        emitter.Settings = new ParticleSettings { MinLifetime = lifetime, MaxLifetime = lifetime, MinSpeed = speed, MaxSpeed = speed };
        return emitter;
    }

    private static void Change(ParticleEmitter emitter, Func<ParticleSettings, ParticleSettings> change) => emitter.Settings = change(emitter.Settings);

    [Theory]
    [InlineData(64, 10, 10)]
    [InlineData(64, 0, 0)]
    [InlineData(8, 20, 8)]
    public void A_burst_adds_as_many_particles_as_the_pool_has_room_for(int capacity, int burst, int expected)
    {
        var emitter = Emitter(capacity);

        emitter.Emit(burst);
        stage.Host.Step();

        // What does not fit is dropped: a burst of 20 into a pool of 8 leaves 8.
        Assert.Equal(expected, emitter.LiveCount);
    }

    [Theory]
    [InlineData(0.5f, 28, 10)]
    [InlineData(0.5f, 31, 0)]
    [InlineData(2f, 110, 10)]
    [InlineData(2f, 121, 0)]
    public void Particles_live_out_their_lifetime_and_then_go(float lifetime, int frames, int expected)
    {
        var emitter = Emitter(lifetime: lifetime);

        emitter.Emit(10);
        // A life of 0.5 seconds ends at about frame 30 and one of 2 seconds at about frame 120.
        // The cases stay clear of those frames on both sides, so rounding cannot decide them.
        stage.Host.Step(frames);

        Assert.Equal(expected, emitter.LiveCount);
    }

    [Fact]
    public void A_rate_sends_out_that_many_a_second_until_emitting_stops()
    {
        var emitter = Emitter(lifetime: 10f);
        Change(emitter, settings => settings with { Rate = 30f });

        stage.Host.Step(60);
        // The rate comes to half a particle a frame, so the emitter must carry fractions from
        // frame to frame; the range allows for one particle of rounding.
        Assert.InRange(emitter.LiveCount, 29, 31);

        emitter.IsEmitting = false;
        stage.Host.Step(60);
        // A lifetime of 10 outlasts both seconds, so an unchanged count means that no particle was
        // added, not that losses were made good.
        Assert.InRange(emitter.LiveCount, 29, 31);
    }

    [Theory]
    [InlineData(1f, -4.9f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.5f, 2.45f)]
    public void Gravity_scale_pulls_resting_particles_down_over_a_second(float gravityScale, float expectedHeight)
    {
        var emitter = Emitter(lifetime: 5f);
        Change(emitter, settings => settings with { GravityScale = gravityScale });

        emitter.Emit(5);
        stage.Host.Step(60);

        // A fall from rest covers half of 9.8 in the first second, so 4.9 at scale 1 and 2.45
        // upwards at -0.5. The tolerance takes up the error of moving in sixtieths.
        Assert.All(emitter.Live.ToArray(), particle => Assert.Equal(expectedHeight, particle.Position.Y, 0.15f));
    }

    [Fact]
    public void Particles_start_within_the_spread_of_the_direction_at_their_speed()
    {
        var emitter = Emitter(lifetime: 5f, speed: 3f);
        Change(emitter, settings => settings with { Direction = Vector3.UnitX, Spread = 20f });

        // No frame is stepped, so the velocities are read as they were given out.
        emitter.Emit(50);

        Assert.All(emitter.Live.ToArray(), particle =>
        {
            Assert.Equal(3f, particle.Velocity.Length(), 1e-3f);
            // The cosine falls as the angle grows, so at least the cosine of the spread means
            // within it. The extra 0.01 degrees absorb rounding.
            Assert.True(Vector3.Dot(Vector3.Normalize(particle.Velocity), Vector3.UnitX) >= MathF.Cos(20.01f * MathF.PI / 180f));
        });
    }

    [Theory]
    [InlineData(0, 1f, 1f)]
    [InlineData(30, 0.5f, 0.5f)]
    [InlineData(45, 0.25f, 0.25f)]
    public void Colour_and_size_follow_the_particles_life(int frames, float expectedRed, float expectedSize)
    {
        var emitter = Emitter(lifetime: 1f);
        Change(emitter, settings => settings with
        {
            StartColor = new Color(1f, 0f, 0f, 1f),
            EndColor = new Color(0f, 0f, 1f, 0f),
            StartSize = 1f,
            EndSize = 0f,
        });

        emitter.Emit(1);
        stage.Host.Step(frames);

        var command = Assert.Single(stage.Pass().Commands.ToArray());
        var page = command.Page;
        Assert.Equal(4, page.VertexCount);
        var color = GeometryPage.Unpack(page.Colors[0]);
        // Red and alpha run from 1 to 0 while blue runs from 0 to 1, so one number serves all
        // three: at frame 45 of 60 they are 0.25, 0.25 and 0.75.
        Assert.Equal(expectedRed, color.R, 0.02f);
        Assert.Equal(1f - expectedRed, color.B, 0.02f);
        Assert.Equal(expectedRed, color.A, 0.02f);
        // Corners 0 and 2 lie opposite each other, and a square of side s measures s times the
        // root of 2 between them.
        var diagonal = Vector3.Distance(page.Positions[0], page.Positions[2]);
        Assert.Equal(expectedSize * MathF.Sqrt(2f), diagonal, 0.03f);
    }

    [Fact]
    public void Particles_face_the_camera_and_draw_unlit_and_see_through()
    {
        var emitter = Emitter();
        emitter.Emit(3);
        stage.Host.Step();

        var command = Assert.Single(stage.Pass().Commands.ToArray());
        var page = command.Page;
        // The page's arrays may be longer than what is in use, so only the first VertexCount
        // entries are looked at.
        Assert.All(page.Positions.Take(page.VertexCount), p => Assert.Equal(0f, p.Z, 1e-4f));
        Assert.All(page.Normals.Take(page.VertexCount), n => Assert.Equal(-Vector3.UnitZ, n));
        var state = stage.World.States[command.StateId];
        Assert.True(state.Unlit);
        Assert.False(state.ZWrite);
        Assert.True(command.Queue >= RenderQueue.Transparent);
    }

    [Fact]
    public void Emitters_of_one_shape_share_one_draw_call()
    {
        for (var i = 0; i < 3; i++)
        {
            var emitter = Emitter();
            emitter.Transform.Position = new Vector3(i, 0f, 0f);
            emitter.Emit(20);
        }

        stage.Host.Step();

        var command = Assert.Single(stage.Pass().Commands.ToArray());
        // Each particle is a quad of two triangles, so 3 emitters with 20 particles and 6 indices
        // each give 360 in the one command.
        Assert.Equal(3 * 20 * 6, command.IndexCount);
    }

    [Fact]
    public void The_pool_is_reused_and_a_running_emitter_allocates_nothing_a_frame()
    {
        var emitter = Emitter(capacity: 200, lifetime: 0.5f, speed: 2f);
        Change(emitter, settings => settings with { Rate = 120f, GravityScale = 0.5f, Spread = 180f, Palette = [Color.Red, Color.Green] });
        void Frames()
        {
            for (var i = 0; i < 30; i++)
            {
                emitter.Emit(2);
                stage.Host.Step();
                stage.Pass();
            }
        }

        // Two runs before the measured one let the pool and the page buffers reach their full
        // size, so that only what a steady frame allocates is counted.
        Frames();
        Frames();
        var bytes = SteadyAllocation.BytesOf(Frames);

        Assert.Equal(0, bytes);
        // The rate and the two emitted each frame add about 4 a frame. With a life of 30 frames
        // some 120 are alive at once, and the runs together send out more than the 200 places, so
        // places must be reused.
        Assert.InRange(emitter.LiveCount, 60, 200);
        Assert.Equal(200, emitter.Capacity);
    }
}
