/*
 * Checks that a rigidbody's child colliders move, scale and report along with it. The tests build
 * small object trees, drive them by velocity, by kinematic moves or by changing scale between
 * physics steps, and then look at trigger logs or resting heights. Child makes the nested objects,
 * KinematicBox makes bodies that do not fall, and Grow and Resting serve the tests in which a body
 * changes size.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Colliders on the children of a rigidbody: one body of several shapes, each following its object.</summary>
public sealed class CompoundBodyTests : IDisposable
{
    private readonly PhysicsStage stage = new();

    public void Dispose() => stage.Dispose();

    private static GameObject Child(string name, GameObject parent, Vector3 localPosition)
    {
        var child = new GameObject(name);
        // The child takes on the parent's space, so its offset and size scale with the parent, as
        // the growing bodies need.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    private static Rigidbody KinematicBox(string name, Vector3 position, Vector3 size)
    {
        var box = PhysicsStage.DynamicBox(name, position, size);
        box.IsKinematic = true;
        return box;
    }

    /// <summary>Grows a ball's object from nothing over a few steps, as a rolling obstacle appears, changing its scale between steps.</summary>
    private void Grow(GameObject ball)
    {
        const int steps = 20;
        for (var i = 1; i <= steps; i++)
        {
            // The cast keeps the division from being done in integers, which would give 0 until
            // the last step. Scale runs from 0.05 up to exactly 1.
            ball.Transform.LocalScale = new Vector3((float)i / steps);
            stage.Steps(1);
        }
    }

    /// <summary>At <paramref name="height"/>, give or take the centimetre a resting body sinks into the floor.</summary>
    private static void Resting(float height, GameObject body) => Assert.InRange(body.Transform.Position.Y, height - 0.02f, height + 0.005f);

    [Fact]
    public void A_trigger_on_a_child_of_a_ball_that_grew_and_rolls_reports_what_it_passes_on_every_side()
    {
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(-8f, 5f, 0f);
        ball.Transform.LocalScale = Vector3.Zero;
        ball.AddComponent<SphereCollider>();
        var body = ball.AddComponent<Rigidbody>();
        // The ball keeps its height of 5 and moves along X by its velocity alone, during the
        // growing as well.
        body.UseGravity = false;
        body.Velocity = new Vector3(4f, 0f, 0f);
        var ballLog = ball.AddComponent<TriggerLog>();
        var reach = Child("reach", ball, Vector3.Zero).AddComponent<SphereCollider>();
        reach.Radius = 1.5f;
        reach.IsTrigger = true;
        var reachLog = reach.GameObject.AddComponent<TriggerLog>();
        // Grown before the player exists, so the logs hold only the pass at full size.
        Grow(ball);

        // Beside the ball's path: the solid ball passes it by, only the trigger reaches it.
        var player = KinematicBox("player", new Vector3(0f, 5f, 1.2f), Vector3.One);
        var playerLog = player.GameObject.AddComponent<TriggerLog>();
        stage.Steps(150);

        Assert.Equal(new[] { "Enter player", "Stay player", "Exit player" }, reachLog.Runs());
        // The body's object hears the same messages as the child that holds the trigger, while the
        // player is told of the child collider, "reach", and not of the ball.
        Assert.Equal(reachLog.Messages, ballLog.Messages);
        Assert.Equal(new[] { "Enter reach", "Stay reach", "Exit reach" }, playerLog.Runs());
    }

    [Fact]
    public void A_trigger_under_a_turning_part_of_a_moving_kinematic_body_follows_the_part()
    {
        var carrier = KinematicBox("carrier", Vector3.Zero, Vector3.One);
        var arm = Child("arm", carrier.GameObject, Vector3.Zero);
        var sting = Child("sting", arm, new Vector3(3f, 0f, 0f)).AddComponent<SphereCollider>();
        sting.IsTrigger = true;
        var stingLog = sting.GameObject.AddComponent<TriggerLog>();
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // The quarter turn takes (3, 0, 0) to (0, 0, -3), so the sting meets the target only if
        // its collider follows the arm.
        var target = KinematicBox("target", Vector3.Transform(new Vector3(3f, 0f, 0f), turned), new Vector3(1.5f));

        const int steps = 60;
        for (var i = 1; i <= steps; i++)
        {
            // Rises by 0.3 in all, so the body itself moves while its part turns, but too little
            // to lift the sting off the target.
            carrier.MovePosition(new Vector3(0f, 0.005f * i, 0f));
            // Done at half the steps: step 15 gives 0.5, or 45 degrees, and from step 30 on the
            // arm stays fully turned, so the contact lasts to the end.
            arm.Transform.LocalRotation = Quaternion.Slerp(Quaternion.Identity, turned, MathF.Min(1f, 2f * i / steps));
            stage.Steps(1);
        }

        Assert.Equal(new[] { "Enter target", "Stay target" }, stingLog.Runs());
        Assert.Equal("Stay target", stingLog.Messages[^1]);
        // Compared to one decimal. The collider's centre began at X = 3 and has to be at the
        // target's 0.
        Assert.Equal(target.Transform.Position.X, sting.Bounds.Center.X, 1);
    }

    [Fact]
    public void A_solid_child_of_a_dynamic_body_carries_the_body_and_grows_with_it()
    {
        PhysicsStage.Floor();
        var crate = new GameObject("crate");
        crate.Transform.Position = new Vector3(0f, 4f, 0f);
        crate.Transform.LocalScale = new Vector3(0.5f);
        // The crate has no collider of its own, so only its children can hold it up.
        var body = crate.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        Child("foot", crate, new Vector3(0f, -1f, 0f)).AddComponent<BoxCollider>();
        var sensor = Child("sensor", crate, new Vector3(0f, -3f, 0f)).AddComponent<BoxCollider>();
        // Were it solid, it would reach lower than the foot and keep the crate higher up.
        sensor.IsTrigger = true;

        stage.Steps(100);
        // At scale 0.5 the foot's centre is 0.5 below the crate and its underside another 0.25,
        // which makes 0.75.
        Resting(0.75f, crate);

        // Growing starts at scale 0.05, so the crate first shrinks from 0.5 and then swells to 1;
        // the steps after it let the crate settle.
        Grow(crate);
        stage.Steps(100);

        // The foot, one metre below the centre and one metre tall, holds the body up; the trigger below it holds nothing.
        Resting(1.5f, crate);
    }
}
