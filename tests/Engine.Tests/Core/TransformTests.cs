/*
 * Checks parenting, rotation, aiming and sibling lookup of transforms inside a headless host. Most
 * tests set a pose one way and read it another, local against world or angles against directions,
 * which fixes the axes: +Z is forward, +Y is up, positive yaw turns towards +X and positive pitch
 * tips down. Poses are compared within a small tolerance because they go through rotation
 * arithmetic.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_child_follows_its_parent_and_reparenting_keeps_the_world_pose()
    {
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Euler.ToQuaternion(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0, 0, 1);
        // The local (0, 0, 1) is doubled by the scale, turned from +Z to +X by the yaw and moved
        // by the parent: (10, 0, 0) + (2, 0, 0).
        Near.Equal(new Vector3(12, 0, 0), child.Position, 1e-4f);

        child.SetParent(null);
        Near.Equal(new Vector3(12, 0, 0), child.Position, 1e-4f);
        // With no parent to double it, the child must take the 2 into its own scale to keep its
        // size.
        Near.Equal(new Vector3(2, 2, 2), child.LocalScale, 1e-4f);

        child.SetParent(parent);
        Near.Equal(new Vector3(12, 0, 0), child.Position, 1e-4f);
        parent.Position = new Vector3(0, 5, 0);
        // Reparenting stored the child 2 to the +X side of the parent, so a parent at (0, 5, 0)
        // carries it to (2, 5, 0).
        Near.Equal(new Vector3(2, 5, 0), child.Position, 1e-4f);
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Yaw_turns_forward_towards_right_and_pitch_tips_it_down(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near.Equal(new Vector3(fx, fy, fz), t.Forward, 1e-4f);
        // At a pitch of 90, yaw and roll turn about the same line and many angles give one
        // rotation, yet the ones that were set must come back.
        Near.Equal(new Vector3(x, y, z), t.EulerAngles, 1e-4f);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_keeps_up_upwards()
    {
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, 5));
        Near.Equal(Vector3.UnitZ, t.Forward, 1e-4f);
        t.LookAt(new Vector3(-3, 1, 1));
        Near.Equal(-Vector3.UnitX, t.Forward, 1e-4f);
        Near.Equal(Vector3.UnitY, t.Up, 1e-4f);
    }

    [Fact]
    public void Sibling_order_can_be_read_and_changed_and_find_walks_paths()
    {
        var root = new GameObject("root").Transform;
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var leaf = new GameObject("leaf").Transform;
        a.SetParent(root);
        b.SetParent(root);
        leaf.SetParent(b);

        Assert.Equal(1, b.GetSiblingIndex());
        // Children are added at the end, so b stood at 1 behind a; this moves it to 0.
        b.SetAsFirstSibling();
        Assert.Equal(0, b.GetSiblingIndex());
        Assert.Same(b, root.GetChild(0));
        Assert.Same(leaf, root.Find("b/leaf"));
        // The leaf exists under b, so the path must be followed name by name and not searched for
        // anywhere below the root.
        Assert.Null(root.Find("a/leaf"));
    }

    [Fact]
    public void A_parent_cannot_move_under_its_own_child()
    {
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child").Transform;
        child.SetParent(parent);
        parent.SetParent(child);
        // The request is ignored without an exception. Taking it would close a circle of parents,
        // and a walk up to the root would not end.
        Assert.Null(parent.Parent);
        Assert.Same(parent, child.Parent);
    }
}
