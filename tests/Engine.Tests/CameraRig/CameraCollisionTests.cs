/*
 * Checks how an orbit camera's CameraCollision treats solid walls and see-through props. The
 * constructor sets up one orbit camera whose undisturbed place is Wanted, and tests put boxes on
 * either layer between it and the runner, or around it. After stepping the host they compare the
 * real camera's position with Wanted and probe with CheckSphere for overlaps. Boxes are destroyed
 * to show what happens once the way is clear.
 */
using System.Numerics;
using Engine.CameraRig;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;

namespace Engine.Tests.CameraRig;

/// <summary>An orbit camera behind a runner, kept out of the walls and see-through props around it.</summary>
public sealed class CameraCollisionTests : IDisposable
{
    private const int SeeThroughLayer = 9;
    private static readonly Vector3 HeadHeight = new(0f, 1.5f, 0f);

    private readonly CameraRigStage stage = new();
    private readonly OrbitCamera orbit;

    public CameraCollisionTests()
    {
        orbit = stage.AddOrbit();

        // On the middle orbit, straight behind: the camera wants to be 5 m back along -Z, 3 m up.
        orbit.YAxis.Value = 0.5f;
        orbit.LookAtOffset = HeadHeight;
        orbit.Collision = new CameraCollision { Solid = LayerMask.GetMask(Layers.Default), SeeThrough = LayerMask.GetMask(SeeThroughLayer) };
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Where the camera stands with nothing in the way: (10, 3, 0) for the stage's runner at (10,
    /// 0, 5).
    /// </summary>
    private Vector3 Wanted => stage.Runner.Position + new Vector3(0f, 3f, -5f);

    private static BoxCollider Box(string name, Vector3 centre, Vector3 size, int layer = Layers.Default)
    {
        var box = new GameObject(name) { Layer = layer }.AddComponent<BoxCollider>();
        box.Transform.Position = centre;
        box.Size = size;
        return box;
    }

    [Fact]
    public void A_wall_between_the_runner_and_the_orbit_pulls_the_camera_in_front_of_it_at_once_and_it_eases_back_out_once_the_wall_is_gone()
    {
        var wall = Box("Wall", stage.Runner.Position + new Vector3(0f, 2f, -2.5f), new Vector3(10f, 8f, 0.4f));
        stage.Host.StepSeconds(0.1f);

        var inFront = stage.Camera.Transform.Position;
        // The wall is centred at Z 2.5. Adding half its thickness, 0.2, and the 0.25 radius probed
        // below, the camera must be beyond Z 2.95, on the runner's side.
        Assert.True(inFront.Z > wall.Transform.Position.Z + 0.2f + 0.25f, $"camera at {inFront} is not in front of the wall");
        Assert.False(Engine.Physics.Physics.CheckSphere(inFront, 0.25f), "the camera sits in the wall");

        EngineObject.Destroy(wall.GameObject);
        stage.Host.StepSeconds(0.1f);
        var easing = stage.Camera.Transform.Position;
        // Wanted is at Z 0, so after 0.1 s the camera must have started back but still be more
        // than 0.5 short of it; a camera that snapped back would fail.
        Assert.True(easing.Z < inFront.Z && easing.Z > Wanted.Z + 0.5f, $"camera at {easing} jumped instead of easing out");

        stage.Host.StepSeconds(3f);
        Near.Equal(Wanted, stage.Camera.Transform.Position, 0.01f);
    }

    [Fact]
    public void A_see_through_prop_between_them_leaves_the_camera_where_it_is_but_one_around_the_camera_pushes_it_out_in_front()
    {
        var between = Box("Thin post", stage.Runner.Position + new Vector3(0f, 2f, -2.5f), new Vector3(10f, 8f, 0.4f), SeeThroughLayer);
        stage.Host.StepSeconds(0.5f);
        // The same box as the wall in the other test, on the see-through layer, must not move the
        // camera at all.
        Near.Equal(Wanted, stage.Camera.Transform.Position, 0.01f);

        EngineObject.Destroy(between.GameObject);
        // The board is 2 deep and centred on Wanted, so its near face is 1 in front of it.
        // Clearing that by 0.25 along the line to the head takes about 1.3, well under the 2.5
        // allowed below.
        var around = Box("Board", Wanted, new Vector3(3f, 3f, 2f), SeeThroughLayer);
        stage.Host.StepSeconds(0.1f);

        var camera = stage.Camera.Transform.Position;
        Assert.False(Engine.Physics.Physics.CheckSphere(camera, 0.25f, LayerMask.GetMask(SeeThroughLayer)), $"camera at {camera} is inside the board");
        Assert.True(Vector3.Distance(camera, Wanted) < 2.5f, $"camera at {camera} came in further than the board needs");
    }
}
