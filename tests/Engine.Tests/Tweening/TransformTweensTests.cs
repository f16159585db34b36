/*
 * Checks the tween methods on Transform against real game objects in a headless host. The host is
 * created for each test and disposed after it, and Frame advances the tween runner of the host's
 * runtime directly. The tests cover reaching the end pose in world and local space, and the tie
 * between a tween and the object it moves.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TransformTweensTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private void Frame(float seconds) => host.Runtime.Tweens.Advance(TweenClock.Frame, seconds);

    [Fact]
    public void Pose_tweens_move_the_transform_in_world_and_local_space()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        var child = new GameObject("child").Transform;
        // With worldPositionStays false the child keeps its local pose and so moves along with the
        // parent.
        child.SetParent(parent, worldPositionStays: false);
        var quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

        child.TweenPosition(new Vector3(14f, 0f, 0f), 1f).SetEase(Ease.Linear);
        parent.TweenLocalPosition(new Vector3(10f, 2f, 0f), 1f).SetEase(Ease.Linear);
        parent.TweenScale(new Vector3(3f, 3f, 3f), 1f).SetEase(Ease.Linear);
        child.TweenLocalRotation(quarterTurn, 1f);
        parent.TweenRotation(quarterTurn, 1f);

        Frame(1f);

        Assert.Equal(new Vector3(10f, 2f, 0f), parent.LocalPosition);
        Assert.Equal(new Vector3(3f, 3f, 3f), parent.LocalScale);
        // A quaternion and its negation are the same rotation, so the absolute dot product is
        // compared; near 1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(quarterTurn, parent.Rotation)) > 0.9999f);
        Assert.True(MathF.Abs(Quaternion.Dot(quarterTurn, child.LocalRotation)) > 0.9999f);
        Assert.Equal(0, host.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void Pose_tweens_target_their_object_and_die_with_it()
    {
        var mover = new GameObject("mover");
        var completions = 0;
        mover.Transform.TweenPosition(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        var spinner = new GameObject("spinner");
        spinner.Transform.TweenLocalPosition(Vector3.One, 1f);
        spinner.Transform.TweenScale(Vector3.Zero, 1f);
        Frame(0.5f);

        // The tweens were started on the Transform, yet they are found by the GameObject, and the
        // result counts both.
        Assert.Equal(2, Tweens.Kill(spinner));
        Assert.Equal(new Vector3(0f, 5f, 0f), mover.Transform.LocalPosition);
        EngineObject.Destroy(mover);
        host.Step();
        // Read after the step, so the check does not depend on whether the step itself moved the
        // object.
        var whenDestroyed = mover.Transform.LocalPosition;
        // Enough time to finish the tween had it survived, so an unchanged position and no
        // completion show that it died.
        Frame(0.5f);

        Assert.Equal(whenDestroyed, mover.Transform.LocalPosition);
        Assert.Equal(0, completions);
        Assert.Equal(0, host.Runtime.Tweens.ActiveCount);
    }
}
