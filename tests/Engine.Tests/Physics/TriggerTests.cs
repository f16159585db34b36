/*
 * Checks which trigger messages are sent, to whom and in which step. A test places a trigger
 * volume and one or more bodies, runs steps and reads the TriggerLog components, which record
 * messages in the order they arrive. Overlaps are found while stepping, so Enter and Stay need a
 * step, whereas disabling a collider delivers Exit at once.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly PhysicsStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Puts the log on the same object as the trigger collider, so what it records is the volume's
    /// own view of an overlap.
    /// </summary>
    private static TriggerLog Volume(string name, Vector3 position, Vector3 size)
    {
        var volume = PhysicsStage.StaticBox(name, position, size);
        volume.IsTrigger = true;
        return volume.GameObject.AddComponent<TriggerLog>();
    }

    private static TriggerLog LogOn(Component component) => component.GameObject.AddComponent<TriggerLog>();

    [Fact]
    public void A_ball_falling_through_a_volume_enters_stays_and_exits_on_both_sides_and_on_its_rigidbody()
    {
        var volume = Volume("volume", new Vector3(0f, 5f, 0f), new Vector3(4f, 1f, 4f));
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(0f, 8f, 0f);
        var shape = new GameObject("ball shape");
        // Keeping the local position puts the shape at the ball's centre, at y = 8, instead of
        // leaving it at the world origin.
        shape.Transform.SetParent(ball.Transform, worldPositionStays: false);
        shape.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        var ballLog = ball.AddComponent<TriggerLog>();
        var shapeLog = shape.AddComponent<TriggerLog>();

        stage.Steps(100);

        // The volume is told of the collider that overlaps, so the name is that of the child, not
        // of the ball carrying the body.
        Assert.Equal(new[] { "Enter ball shape", "Stay ball shape", "Exit ball shape" }, volume.Runs());
        Assert.Equal(new[] { "Enter volume", "Stay volume", "Exit volume" }, shapeLog.Runs());
        // The object with the rigidbody hears exactly what its child collider hears, in the same
        // order.
        Assert.Equal(shapeLog.Messages, ballLog.Messages);
        var stays = volume.Count("Stay ball shape");
        // The ball touches the volume while its centre falls from y = 6 to y = 4, about 0.26 s or
        // 13 steps.
        Assert.InRange(stays, 3, 15);
        Assert.Equal(stays, shapeLog.Count("Stay volume"));
    }

    [Fact]
    public void Stay_comes_once_every_physics_step_while_a_body_rests_inside()
    {
        PhysicsStage.Floor();
        var volume = Volume("pad", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f));
        PhysicsStage.DynamicBox("crate", new Vector3(0f, 0.5f, 0f), Vector3.One);

        stage.Steps(1);
        // The crate overlaps from the start, and the step that finds this sends Enter alone. Stay
        // begins one step later, so the 30 further steps give exactly 30.
        Assert.Equal(new[] { "Enter crate" }, volume.Messages);

        stage.Steps(30);
        Assert.Equal(30, volume.Count("Stay crate"));
    }

    [Fact]
    public void Destroying_a_body_inside_a_volume_ends_the_overlap_at_once_on_both_sides()
    {
        PhysicsStage.Floor();
        var volume = Volume("pad", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f));
        var crate = PhysicsStage.DynamicBox("crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        var crateLog = LogOn(crate);
        stage.Steps(3);

        EngineObject.Destroy(crate.GameObject);
        // The crate's own log must still get its Exit although its object is being destroyed.
        stage.Steps(1);
        Assert.Equal("Exit crate", volume.Messages[^1]);
        Assert.Equal("Exit pad", crateLog.Messages[^1]);

        var heard = volume.Messages.Count;
        stage.Steps(5);
        // An overlap that has ended must not be reported again by later steps.
        Assert.Equal(heard, volume.Messages.Count);
    }

    [Fact]
    public void Disabling_the_volume_ends_its_overlaps_and_enabling_it_starts_them_again()
    {
        PhysicsStage.Floor();
        var volume = Volume("pad", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f));
        var crateLog = LogOn(PhysicsStage.DynamicBox("crate", new Vector3(0f, 0.5f, 0f), Vector3.One));
        stage.Steps(2);

        volume.GetComponent<BoxCollider>()!.Enabled = false;
        // No step has run since the collider was disabled, so Exit came from that assignment
        // itself.
        Assert.Equal(new[] { "Enter pad", "Stay pad", "Exit pad" }, crateLog.Messages);
        stage.Steps(2);
        Assert.Equal(3, crateLog.Messages.Count);

        volume.GetComponent<BoxCollider>()!.Enabled = true;
        // Enabling alone is not what is checked here: the overlap is found anew by the next step,
        // and it starts with Enter, not Stay.
        stage.Steps(1);
        Assert.Equal("Enter pad", crateLog.Messages[^1]);
    }

    [Fact]
    public void Only_colliders_on_other_rigidbodies_count_and_a_kinematic_one_does()
    {
        var volume = Volume("zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
        PhysicsStage.StaticBox("wall", Vector3.Zero, Vector3.One);
        // The zone becomes part of a kinematic body, and the sphere added below belongs to that
        // same body. Neither the sphere nor the static wall inside the zone may cause a message.
        var carrier = volume.GameObject.AddComponent<Rigidbody>();
        carrier.IsKinematic = true;
        volume.GameObject.AddComponent<SphereCollider>();
        var lift = PhysicsStage.DynamicBox("lift", new Vector3(0f, 10f, 0f), Vector3.One);
        lift.IsKinematic = true;
        stage.Steps(2);
        Assert.Empty(volume.Messages);

        // Moves the lift into the zone, which reaches 2 from the origin on each side. Being
        // kinematic does not keep it from being noticed.
        lift.Transform.Position = new Vector3(1f, 0f, 0f);
        stage.Steps(2);
        Assert.Equal(new[] { "Enter lift", "Stay lift" }, volume.Messages);
    }

    [Fact]
    public void Ignored_layer_pairs_neither_touch_nor_trigger()
    {
        var floor = PhysicsStage.Floor();
        floor.GameObject.Layer = 10;
        var volume = Volume("zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 1f, 4f));
        volume.GameObject.Layer = 10;
        var ghost = PhysicsStage.DynamicBox("ghost", new Vector3(0f, 3f, 0f), Vector3.One);
        ghost.GameObject.Layer = 9;
        Physics.IgnoreLayerCollision(9, 10);
        // Asked with the layers swapped, because the setting belongs to the pair and not to an
        // order.
        Assert.True(Physics.GetIgnoreLayerCollision(10, 9));

        stage.Steps(60);
        // In 1.2 s the ghost falls about 7 units, so -1 is far below where the floor would have
        // held it.
        Assert.True(ghost.Transform.Position.Y < -1f, "the ghost stopped at " + ghost.Transform.Position);
        Assert.Empty(volume.Messages);

        // The pair has to be restored before the second half, where a new box on the same layer
        // must touch both the zone and the floor.
        Physics.IgnoreLayerCollision(9, 10, ignore: false);
        var solid = PhysicsStage.DynamicBox("solid", new Vector3(0f, 3f, 0f), Vector3.One);
        solid.GameObject.Layer = 9;
        stage.Steps(60);
        Assert.Equal(0.5f, solid.Transform.Position.Y, 1);
        Assert.Equal("Enter solid", volume.Messages[0]);
    }

    [Fact]
    public void A_handler_that_switches_a_collider_off_during_delivery_gets_the_exit_in_the_same_step()
    {
        PhysicsStage.Floor();
        var volume = Volume("hazard", new Vector3(0f, 0.5f, 0f), new Vector3(3f, 1f, 3f));
        var crate = PhysicsStage.DynamicBox("crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        // Sits beside the volume's log, so both receive the same Enter, and the log also shows
        // what the switch-off leads to.
        volume.GameObject.AddComponent<SwitchOffOnEnter>();

        stage.Steps(1);

        // There is no Stay in between, since the overlap ends in the step that began it.
        Assert.Equal(new[] { "Enter crate", "Exit crate" }, volume.Messages);
        Assert.False(crate.GetComponent<BoxCollider>()!.Enabled);
    }

    /// <summary>
    /// Implements Enter only; the other messages fall back on the interface's default methods.
    /// </summary>
    private sealed class SwitchOffOnEnter : Behaviour, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => other.Enabled = false;
    }
}
