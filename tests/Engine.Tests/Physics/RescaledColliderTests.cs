using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

/// <summary>
/// Colliders whose objects change size while they play, and objects switched off and on: their shapes
/// are resized and their bodies kept for reuse instead of built anew, and they must collide exactly as
/// freshly built ones would.
/// </summary>
public sealed class RescaledColliderTests : IDisposable
{
    private readonly PhysicsStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>Where a ray along +X from the origin meets the collider.</summary>
    private static float RayDistance()
    {
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        return hit.Distance;
    }

    [Theory]
    [InlineData("box", 5.5f)]
    [InlineData("box off centre", 3.5f)]
    [InlineData("sphere", 5.5f)]
    [InlineData("capsule along x", 1.5f)]
    public void A_static_collider_resized_and_moved_in_play_is_met_where_its_new_shape_begins(string kind, float expectedDistance)
    {
        var target = new GameObject(kind);
        target.Transform.Position = new Vector3(8f, 0f, 0f);
        switch (kind)
        {
            case "box":
                target.AddComponent<BoxCollider>();
                break;
            case "box off centre":
                target.AddComponent<BoxCollider>().Center = new Vector3(-0.5f, 0f, 0f);
                break;
            case "sphere":
                target.AddComponent<SphereCollider>();
                break;
            case "capsule along x":
                var capsule = target.AddComponent<CapsuleCollider>();
                capsule.Direction = 0;
                capsule.Height = 3f;
                break;
        }

        stage.Steps(1);
        var before = RayDistance();

        // Four times the size, half a metre nearer: far outside the bounds it was built with.
        target.Transform.LocalScale = new Vector3(4f);
        target.Transform.Position = new Vector3(7.5f, 0f, 0f);
        stage.Steps(1);

        Assert.True(before > expectedDistance + 1f);
        Assert.Equal(expectedDistance, RayDistance(), 2);
    }

    [Fact]
    public void A_platform_widened_in_play_holds_a_box_dropped_where_only_its_new_width_reaches()
    {
        var platform = PhysicsStage.StaticBox("platform", new Vector3(0f, -0.5f, 0f), Vector3.One);
        stage.Steps(1);
        platform.Transform.LocalScale = new Vector3(10f, 1f, 10f);
        var crate = PhysicsStage.DynamicBox("crate", new Vector3(4f, 2f, 4f), Vector3.One);
        stage.Steps(150);

        Assert.InRange(crate.Transform.Position.Y, 0.48f, 0.505f);
    }

    [Fact]
    public void A_ball_grown_switched_off_and_on_again_and_again_allocates_nothing_and_lands_at_its_full_size()
    {
        PhysicsStage.Floor();
        var ball = new GameObject("ball");
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();

        void Respawn()
        {
            ball.SetActive(false);
            stage.Steps(1);
            ball.Transform.Position = new Vector3(0f, 3f, 0f);
            ball.Transform.LocalScale = Vector3.Zero;
            ball.SetActive(true);
            for (var i = 1; i <= 10; i++)
            {
                ball.Transform.LocalScale = new Vector3(0.2f * i);
                stage.Steps(1);
            }
        }

        Respawn();
        Assert.Equal(0, SteadyAllocation.BytesOf(Respawn));
        stage.Steps(100);

        // A unit sphere scaled by 2 has a radius of 1: it rests with its middle a metre up.
        Assert.InRange(ball.Transform.Position.Y, 0.98f, 1.005f);
    }
}
