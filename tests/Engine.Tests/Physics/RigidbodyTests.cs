/*
 * Checks how rigidbodies move under gravity, forces, constraints, contacts and direct writes from
 * game code. Each test builds a small world through PhysicsStage, runs a counted number of steps
 * and compares poses or velocities with values worked out by hand. One step lasts 0.02 seconds, so
 * 50 steps are one second, and most expected numbers rest on that. xUnit gives each test its own
 * instance, and with it a fresh stage that Dispose takes down. Runner, at the end, is a behaviour
 * that sets a velocity on each fixed update.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly PhysicsStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_box_falls_onto_a_static_floor_and_rests_on_it()
    {
        PhysicsStage.Floor();
        var box = PhysicsStage.DynamicBox("box", new Vector3(0f, 3f, 0f), Vector3.One);

        // After 0.2 seconds the box has dropped only about 0.2, so this catches it in mid-air. The
        // next 140 steps leave ample time to land and settle with its centre half a cube above the
        // floor.
        stage.Steps(10);
        Assert.InRange(box.Transform.Position.Y, 0.6f, 2.9f);

        stage.Steps(140);
        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.52f);
        Assert.True(box.Velocity.Length() < 0.01f, "still moving at " + box.Velocity);
    }

    /// <summary>
    /// An overhang along x tips the box about z, and one along z tips it about x. Freezing Z
    /// therefore holds the x case and lets the z case fall.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.FreezeRotation, 'x', true)]
    [InlineData(RigidbodyConstraints.FreezeRotation, 'z', true)]
    [InlineData(RigidbodyConstraints.None, 'x', false)]
    [InlineData(RigidbodyConstraints.FreezeRotationZ, 'x', true)]
    [InlineData(RigidbodyConstraints.FreezeRotationZ, 'z', false)]
    [InlineData(RigidbodyConstraints.FreezeRotationX, 'z', true)]
    public void A_box_hanging_mostly_over_an_edge_stays_upright_only_when_the_tipping_axis_is_frozen(RigidbodyConstraints constraints, char overhangAxis, bool staysUpright)
    {
        var overhang = overhangAxis == 'x' ? Vector3.UnitX : Vector3.UnitZ;
        // The ledge is shifted back by half its length, so its edge runs through the origin with
        // its top at y = 0. The box's centre sits 0.3 past that edge, out of its support, so it
        // falls unless its rotation is held.
        PhysicsStage.StaticBox("ledge", new Vector3(0f, -0.5f, 0f) - overhang * 5f, new Vector3(10f, 1f, 10f));
        var box = PhysicsStage.DynamicBox("box", new Vector3(0f, 0.5f, 0f) + overhang * 0.3f, Vector3.One);
        box.Constraints = constraints;

        stage.Steps(100);

        // The dot product is the cosine of the tilt; 0.999 allows about 2.5 degrees.
        var tilt = Vector3.Dot(box.Transform.Up, Vector3.UnitY);
        Assert.Equal(staysUpright, tilt > 0.999f);
        Assert.Equal(staysUpright, box.Transform.Position.Y > 0.45f);
    }

    [Fact]
    public void A_frozen_position_axis_holds_against_gravity_while_the_others_move()
    {
        var body = PhysicsStage.DynamicBox("body", new Vector3(0f, 2f, 0f), Vector3.One);
        body.Constraints = RigidbodyConstraints.FreezePositionY;
        body.Velocity = new Vector3(1f, 0f, -1f);

        // One second at 1 unit per second along x and -z, while y must stay at 2.
        stage.Steps(50);

        Near.Equal(new Vector3(1f, 2f, -1f), body.Transform.Position, 0.01f);
    }

    /// <summary>
    /// With a push of 10 and a step of 0.02, Force gives 10 * 0.02 / 2 = 0.1 and Acceleration
    /// leaves out the mass, 0.2. Impulse gives 10 / 2 = 5, or 20 at mass 0.5, and VelocityChange
    /// gives 10 whatever the mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f, 0.1f)]
    [InlineData(ForceMode.Acceleration, 2f, 0.2f)]
    [InlineData(ForceMode.Impulse, 2f, 5f)]
    [InlineData(ForceMode.VelocityChange, 2f, 10f)]
    [InlineData(ForceMode.Impulse, 0.5f, 20f)]
    public void A_push_of_ten_along_x_changes_the_velocity_by_the_mode_and_mass(ForceMode mode, float mass, float expectedSpeed)
    {
        var body = PhysicsStage.DynamicBox("body", Vector3.Zero, Vector3.One);
        body.UseGravity = false;
        body.Mass = mass;

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        // The push is held until the next step, so the velocity reads zero up to then.
        Assert.Equal(Vector3.Zero, body.Velocity);
        stage.Steps(1);
        Near.Equal(new Vector3(expectedSpeed, 0f, 0f), body.Velocity, 1e-4f);

        // Forces last one step; the velocity they gave stays.
        stage.Steps(1);
        Near.Equal(new Vector3(expectedSpeed, 0f, 0f), body.Velocity, 1e-4f);
    }

    /// <summary>
    /// Impulse divides by the inertia: 2 / (1 / 6) = 12, and half that at mass 2. Force also
    /// multiplies by the step: 12 * 0.02 = 0.24. VelocityChange uses neither.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.VelocityChange, 1f, 2f)]
    [InlineData(ForceMode.Impulse, 1f, 12f)]
    [InlineData(ForceMode.Impulse, 2f, 6f)]
    [InlineData(ForceMode.Force, 1f, 0.24f)]
    public void A_twist_of_two_about_y_spins_a_unit_cube_by_the_mode_and_its_inertia(ForceMode mode, float mass, float expectedSpin)
    {
        // A unit cube's inertia about an axis through its centre is mass / 6.
        var body = PhysicsStage.DynamicBox("body", Vector3.Zero, Vector3.One);
        body.UseGravity = false;
        body.Mass = mass;

        body.AddTorque(new Vector3(0f, 2f, 0f), mode);
        stage.Steps(25);

        Near.Equal(new Vector3(0f, expectedSpin, 0f), body.AngularVelocity, expectedSpin * 1e-3f);
        // 25 steps are half a second, so the angle is half the spin, turned into degrees.
        var turnedDegrees = expectedSpin * 0.5f * (180f / MathF.PI);
        var yaw = Euler.FromQuaternion(body.Transform.Rotation).Y;
        // Yaw wraps round while the expected angle does not: a spin of 12 turns 343.8 degrees,
        // which may read as -16.2. The remainder by 360 compares them as directions.
        Assert.InRange(MathF.Abs(MathF.IEEERemainder(yaw - turnedDegrees, 360f)), 0f, 1.5f);
    }

    [Fact]
    public void Gravity_can_be_switched_off_and_on_from_one_step_to_the_next()
    {
        var body = PhysicsStage.DynamicBox("body", new Vector3(0f, 10f, 0f), Vector3.One);
        stage.Steps(5);
        // Five steps are 0.1 seconds of gravity. With gravity off the speed is kept, not cleared,
        // so one more step with it on makes 0.12.
        Assert.Equal(-9.81f * 0.1f, body.Velocity.Y, 3);

        body.UseGravity = false;
        stage.Steps(5);
        Assert.Equal(-9.81f * 0.1f, body.Velocity.Y, 3);

        body.UseGravity = true;
        stage.Steps(1);
        Assert.Equal(-9.81f * 0.12f, body.Velocity.Y, 3);
    }

    [Fact]
    public void A_character_given_a_velocity_every_step_runs_exactly_that_fast_along_the_floor()
    {
        PhysicsStage.Floor();
        var runner = new GameObject("runner");
        runner.Transform.Position = new Vector3(0f, 1f, 0f);
        runner.AddComponent<CapsuleCollider>();
        var body = runner.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        // Body is set before the first step, because FixedUpdate reads it without a null check.
        runner.AddComponent<Runner>().Body = body;
        // The capsule gets half a second to settle on the floor, so the measured second is plain
        // running: 5 units along x and none in height.
        stage.Steps(25);
        var start = runner.Transform.Position;

        stage.Steps(50);

        var travelled = runner.Transform.Position - start;
        Assert.Equal(5f, travelled.X, 2);
        Assert.Equal(0f, travelled.Y, 2);
        Assert.Equal(Quaternion.Identity, runner.Transform.Rotation);
    }

    [Fact]
    public void A_kinematic_platform_moved_through_its_transform_carries_a_box_standing_on_it()
    {
        var platform = PhysicsStage.DynamicBox("platform", new Vector3(0f, 0f, 0f), new Vector3(6f, 0.5f, 6f));
        platform.IsKinematic = true;
        var box = PhysicsStage.DynamicBox("box", new Vector3(0f, 0.75f, 0f), Vector3.One);
        stage.Steps(10);

        // Moving 0.02 per step is 1 unit per second, 2 in all. Only friction drags the box along,
        // so it may lag a little at the start, but by the end its own velocity must match the
        // platform's.
        for (var i = 0; i < 100; i++)
        {
            platform.Transform.Position += new Vector3(0.02f, 0f, 0f);
            stage.Steps(1);
        }

        Assert.Equal(2f, platform.Transform.Position.X, 4);
        Assert.InRange(box.Transform.Position.X, 1.6f, 2.05f);
        Assert.InRange(box.Transform.Position.Y, 0.7f, 0.8f);
        Assert.InRange(box.Velocity.X, 0.9f, 1.1f);
    }

    [Fact]
    public void A_character_parented_to_a_moving_platform_rides_along_with_it()
    {
        var platform = PhysicsStage.DynamicBox("platform", Vector3.Zero, new Vector3(6f, 0.5f, 6f));
        platform.IsKinematic = true;
        var rider = new GameObject("rider");
        rider.Transform.Position = new Vector3(0f, 1.25f, 0f);
        rider.AddComponent<CapsuleCollider>();
        var body = rider.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        stage.Steps(10);
        // Parented only after the rider has settled. The platform then moves 2 along x and 1 up,
        // and the rider must gain exactly that on its start at y = 1.25, without being moved twice
        // by parent and contact.
        rider.Transform.SetParent(platform.Transform);

        for (var i = 0; i < 100; i++)
        {
            platform.Transform.Position += new Vector3(0.02f, 0.01f, 0f);
            stage.Steps(1);
        }

        Near.Equal(new Vector3(2f, 2.25f, 0f), rider.Transform.Position, 0.05f);
    }

    [Fact]
    public void A_dynamic_body_moved_by_game_code_is_where_it_was_put_at_the_next_step()
    {
        PhysicsStage.Floor();
        var box = PhysicsStage.DynamicBox("box", new Vector3(0f, 0.5f, 0f), Vector3.One);
        stage.Steps(20);

        box.Transform.Position = new Vector3(4f, 0.5f, -3f);
        stage.Steps(1);
        Near.Equal(new Vector3(4f, 0.5f, -3f), box.Transform.Position, 0.02f);
        Near.Equal(new Vector3(4f, 0.5f, -3f), box.Position, 0.02f);

        // Setting Position writes the transform at once, which the exact comparison checks before
        // any step. The step after it adds a fall of about 0.004, within the tolerance.
        box.Position = new Vector3(-2f, 5f, 0f);
        Assert.Equal(new Vector3(-2f, 5f, 0f), box.Transform.Position);
        stage.Steps(1);
        Near.Equal(new Vector3(-2f, 5f, 0f), box.Transform.Position, 0.01f);
    }

    [Fact]
    public void A_kinematic_body_travels_to_a_move_position_target_in_one_step_and_pushes_what_is_in_its_way()
    {
        PhysicsStage.Floor();
        var pusher = PhysicsStage.DynamicBox("pusher", new Vector3(0f, 0.5f, 0f), Vector3.One);
        pusher.IsKinematic = true;
        var crate = PhysicsStage.DynamicBox("crate", new Vector3(1.2f, 0.5f, 0f), Vector3.One);
        stage.Steps(5);

        for (var i = 1; i <= 30; i++)
        {
            // Each target lies 0.05 further on and must be reached within that single step. After
            // 30 steps the pusher's front face is at x = 2, so a crate pushed clear of it has its
            // centre near 2.5; 2.2 leaves slack for overlap.
            pusher.MovePosition(new Vector3(0.05f * i, 0.5f, 0f));
            stage.Steps(1);
            Assert.Equal(0.05f * i, pusher.Transform.Position.X, 4);
        }

        Assert.True(crate.Transform.Position.X > 2.2f, "the crate stayed at " + crate.Transform.Position);
    }

    [Fact]
    public void Colliders_on_children_move_with_the_rigidbody_above_them_and_become_static_when_it_goes()
    {
        PhysicsStage.Floor();
        var root = new GameObject("cart");
        root.Transform.Position = new Vector3(0f, 3f, 0f);
        var wheel = new GameObject("wheel");
        wheel.Transform.SetParent(root.Transform);
        wheel.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        var collider = wheel.AddComponent<SphereCollider>();
        // The body arrives after the child's collider and must still take it over.
        var body = root.AddComponent<Rigidbody>();
        Assert.Same(body, collider.AttachedRigidbody);

        stage.Steps(100);
        // The sphere's middle is 0.5 below the root and its radius is 0.5, so the root comes to
        // rest at y = 1.
        Assert.Equal(1f, root.Transform.Position.Y, 1);

        // Disabling the body releases the collider at once. The cart must then stay exactly where
        // it is, with no fall or drift.
        body.Enabled = false;
        Assert.Null(collider.AttachedRigidbody);
        var resting = root.Transform.Position;
        stage.Steps(10);
        Assert.Equal(resting, root.Transform.Position);
    }

    private sealed class Runner : Behaviour
    {
        public Rigidbody? Body;

        protected override void FixedUpdate()
        {
            // The vertical speed is kept, so gravity and the floor still act on the runner.
            var velocity = Body!.Velocity;
            Body.Velocity = new Vector3(5f, velocity.Y, 0f);
        }
    }
}
