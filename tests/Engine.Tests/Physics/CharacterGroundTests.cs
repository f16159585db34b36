/*
 * Checks the contacts and queries a running character depends on, using shapes whose results can
 * be worked out by hand. Each test places its boxes, lets the physics stage step so that they take
 * part in the simulation, and then compares a resting height, a sweep distance or a surface normal
 * with the worked-out value.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

/// <summary>What a character's feet meet: resting on a box, a step ahead, slopes of known steepness.</summary>
public sealed class CharacterGroundTests : IDisposable
{
    private readonly PhysicsStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void An_upright_capsule_falls_onto_a_box_and_comes_to_rest_on_it()
    {
        // One unit tall and centred at 0.5, so its top is at height 1.
        PhysicsStage.StaticBox("crate", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f));
        var body = new GameObject("runner");
        body.Transform.Position = new Vector3(0f, 4f, 0f);
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Height = 2f;
        capsule.Radius = 0.5f;
        // Half the height up, which puts the capsule's lowest point at the object's origin. At
        // rest the object's Y is therefore the crate's top, 1, less a little sinking.
        capsule.Center = new Vector3(0f, 1f, 0f);
        var rigidbody = body.AddComponent<Rigidbody>();
        // Keeps the capsule from tipping over, which would spoil the height check.
        rigidbody.Constraints = RigidbodyConstraints.FreezeRotation;

        stage.Steps(150);

        Assert.InRange(body.Transform.Position.Y, 0.95f, 1.02f);
        Assert.True(rigidbody.Velocity.Length() < 0.05f, "The capsule should be at rest, moving at " + rigidbody.Velocity);
    }

    [Fact]
    public void A_sweep_ahead_finds_a_step_one_metre_up_and_ignores_the_wall_it_starts_in()
    {
        PhysicsStage.Floor();
        PhysicsStage.StaticBox("step", new Vector3(0f, 0.5f, 5f), new Vector3(4f, 1f, 2f));
        // Reaches from -0.2 to 0.2 along Z around the sweep's start, so the sphere begins inside
        // it.
        PhysicsStage.StaticBox("hedge", new Vector3(0f, 0.8f, 0f), new Vector3(4f, 0.6f, 0.4f));
        stage.Steps(1);

        Assert.True(Physics.SphereCast(new Vector3(0f, 0.8f, 0f), 0.3f, Vector3.UnitZ, out var hit, 10f));

        Assert.Equal("step", hit.Collider!.Name);
        // The step's near face is at z = 5 - 1 = 4, and the sphere touches it when its centre is
        // one radius short, at 3.7.
        Assert.Equal(3.7f, hit.Distance, 0.05f);
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitZ) > 0.99f, "The step's face should face the sweep, normal " + hit.Normal);
    }

    [Theory]
    [InlineData(45f)]
    [InlineData(50f)]
    public void A_ray_down_onto_a_slope_reports_its_angle(float degrees)
    {
        var slope = PhysicsStage.StaticBox("slope", Vector3.Zero, new Vector3(10f, 1f, 10f));
        // A turn about X tilts the top face's normal away from straight up by the same angle.
        slope.Transform.Rotation = Euler.ToQuaternion(degrees, 0f, 0f);
        stage.Steps(1);

        Assert.True(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, 20f));

        // The dot product of two unit vectors is the cosine of the angle between them; at 45
        // degrees it is about 0.707.
        var angle = MathF.Acos(Vector3.Dot(hit.Normal, Vector3.UnitY)) * 180f / MathF.PI;
        Assert.Equal(degrees, angle, 0.1f);
    }
}
