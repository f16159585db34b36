/*
 * Checks the static physics queries (rays, sphere sweeps and sphere overlaps) against small worlds
 * whose answers can be worked out by hand. xUnit builds a new instance of the class for each test,
 * so the stage field has a fresh headless engine running before the test body creates its objects,
 * and Dispose takes it down afterwards. The queries take no reference to the stage; they read
 * whatever the test has placed. Some tests call stage.Steps first, where a changed transform or a
 * destroyed object has to reach the physics world.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly PhysicsStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>Unit cubes centred on the x axis at the given x positions, in that order.</summary>
    private static List<BoxCollider> CubesAlongX(params float[] xs)
    {
        var cubes = new List<BoxCollider>();
        foreach (var x in xs)
        {
            cubes.Add(PhysicsStage.StaticBox("cube " + x, new Vector3(x, 0f, 0f), Vector3.One));
        }

        return cubes;
    }

    [Fact]
    public void A_ray_reports_the_nearest_collider_with_point_normal_distance_and_body()
    {
        // The farther cube, with its face at x = 7.5, is there to be passed over. No step runs
        // before the ray, so new colliders must be visible to queries at once.
        CubesAlongX(8f);
        var near = PhysicsStage.DynamicBox("near", new Vector3(4f, 0f, 0f), Vector3.One);
        near.UseGravity = false;

        // The direction has length 3 but the expected distance is 4 - 0.5 = 3.5, so distances are
        // in world units and not in multiples of the direction.
        Assert.True(Physics.Raycast(Vector3.Zero, new Vector3(3f, 0f, 0f), out var hit));

        Assert.Same(near.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Same(near, hit.Rigidbody);
        Assert.Same(near.Transform, hit.Transform);
        Assert.Equal(3.5f, hit.Distance, 3);
        Near.Equal(new Vector3(3.5f, 0f, 0f), hit.Point);
        Near.Equal(-Vector3.UnitX, hit.Normal);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, 3.4f));
        Assert.False(Physics.Raycast(Vector3.Zero, -Vector3.UnitX));
    }

    [Fact]
    public void Raycast_all_gives_every_hit_nearest_first_and_keeps_the_nearest_when_the_buffer_is_short()
    {
        // Created out of order along the ray, so hits returned in creation order would fail the
        // comparison.
        CubesAlongX(8f, 5f, 6.5f);

        // A long plate turned across the ray: its box begins near x = 3.9, before every cube's, but the ray meets it near 9.8.
        var plate = PhysicsStage.StaticBox("plate", new Vector3(10f, 0f, 0f), new Vector3(14f, 0.2f, 0.2f));
        plate.Transform.Rotation = Euler.ToQuaternion(0f, 30f, 0f);
        // The plate was turned after its collider was made; the step carries the new rotation into
        // the physics world.
        stage.Steps(1);
        var hits = new RaycastHit[8];

        var count = Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, hits, 100f);

        Assert.Equal(new[] { "cube 5", "cube 6.5", "cube 8", "plate" }, hits.Take(count).Select(h => h.Collider.Name));
        Assert.Equal(new[] { 4.5f, 6f, 7.5f }, hits.Take(3).Select(h => MathF.Round(h.Distance, 3)));
        // The plate's near face lies 0.1 from its middle, and a ray crossing at 30 degrees meets
        // it 0.1 / sin 30 = 0.2 before x = 10, hence 9.8.
        Assert.InRange(hits[3].Distance, 9.7f, 9.9f);

        // Four colliders lie on the ray but only two fit, so cube 8 and the plate must be the ones
        // dropped, in whatever order they are found.
        var two = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, two));
        Assert.Equal(new[] { "cube 5", "cube 6.5" }, two.Select(h => h.Collider.Name));
        // The limit of 7 keeps the hits at 4.5 and 6 and cuts off those at 7.5 and 9.8.
        Assert.Equal(2, Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, hits, 7f));
    }

    [Fact]
    public void Masks_choose_layers_and_triggers_are_hit_only_when_asked()
    {
        var cubes = CubesAlongX(3f, 6f, 9f);
        cubes[0].GameObject.Layer = 8;
        cubes[1].IsTrigger = true;
        cubes[2].GameObject.Layer = Layers.IgnoreRaycast;
        var hits = new RaycastHit[4];

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var first));
        Assert.Same(cubes[0], first.Collider);

        // Without layer 8 nothing is left to hit: the second cube is a trigger, and the third is
        // on a layer that the default mask leaves out.
        var notEight = Physics.DefaultRaycastLayers & ~LayerMask.GetMask(8);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f, notEight));
        Assert.Equal(0, Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, hits, 100f, notEight));

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var trigger, 100f, notEight, QueryTriggerInteraction.Collide));
        Assert.Same(cubes[1], trigger.Collider);

        // A mask that names the layer outright does reach it, so the exclusion comes from the
        // default mask and not from the layer itself.
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var ignored, 100f, LayerMask.GetMask(Layers.IgnoreRaycast)));
        Assert.Same(cubes[2], ignored.Collider);
        Assert.Equal(3, Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, hits, 100f, Physics.AllLayers, QueryTriggerInteraction.Collide));
    }

    [Fact]
    public void A_ray_or_sweep_ignores_the_collider_it_starts_inside()
    {
        var cubes = CubesAlongX(0f, 5f);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var rayHit));
        Assert.Same(cubes[1], rayHit.Collider);

        // The sphere spans x = -0.3 to 0.7 and so overlaps the first cube from the start. Its
        // centre stops one radius short of the second cube's face, at 4.5 - 0.5 = 4, which is 3.8
        // from where it began.
        Assert.True(Physics.SphereCast(new Vector3(0.2f, 0f, 0f), 0.5f, Vector3.UnitX, out var sweepHit, 10f));
        Assert.Same(cubes[1], sweepHit.Collider);
        Assert.Equal(3.8f, sweepHit.Distance, 2);
        // Y and Z are zeroed so that only the X of the contact point is compared.
        Near.Equal(new Vector3(4.5f, 0f, 0f), new Vector3(sweepHit.Point.X, 0f, 0f), 0.01f);
        Near.Equal(-Vector3.UnitX, sweepHit.Normal, 0.01f);
    }

    [Fact]
    public void A_ground_probe_sweep_reports_the_floor_below_with_an_upward_normal()
    {
        PhysicsStage.Floor();

        // The distance is the travel of the centre: from y = 1 down to y = 0.3, where the sphere
        // touches the floor. A limit of 0.6 would leave it 0.1 above.
        Assert.True(Physics.SphereCast(new Vector3(1f, 1f, 2f), 0.3f, -Vector3.UnitY, out var hit, 2f));

        Assert.Equal(0.7f, hit.Distance, 2);
        Near.Equal(Vector3.UnitY, hit.Normal, 0.01f);
        Assert.Equal(0f, hit.Point.Y, 2);
        Assert.False(Physics.SphereCast(new Vector3(1f, 1f, 2f), 0.3f, -Vector3.UnitY, out _, 0.6f));
    }

    [Fact]
    public void Sphere_overlaps_find_the_colliders_touching_the_sphere()
    {
        var cubes = CubesAlongX(0f, 2f, 10f);
        cubes[1].IsTrigger = true;
        var found = new Collider[4];

        // A sphere of radius 0.6 at x = 1 spans 0.4 to 1.6 and reaches both the solid cube, which
        // ends at 0.5, and the trigger, which begins at 1.5. The one at 1.55 starts at 0.95 and
        // touches the trigger alone, so it must report nothing.
        Assert.True(Physics.CheckSphere(new Vector3(1f, 0f, 0f), 0.6f));
        Assert.False(Physics.CheckSphere(new Vector3(5f, 0f, 0f), 0.6f));
        Assert.False(Physics.CheckSphere(new Vector3(1.55f, 0f, 0f), 0.6f, Physics.DefaultRaycastLayers));

        Assert.Equal(1, Physics.OverlapSphere(new Vector3(1f, 0f, 0f), 0.6f, found));
        Assert.Same(cubes[0], found[0]);
        Assert.Equal(2, Physics.OverlapSphere(new Vector3(1f, 0f, 0f), 0.6f, found, Physics.AllLayers, QueryTriggerInteraction.Collide));
    }

    [Theory]
    [InlineData("box scaled by its object", 4f)]
    [InlineData("box off centre", 3f)]
    [InlineData("box turned", 3.5857864f)]
    [InlineData("capsule along x", 2.5f)]
    [InlineData("capsule along y", 4.5f)]
    [InlineData("sphere scaled by its object", 3f)]
    [InlineData("mesh hull", 4f)]
    public void A_ray_meets_each_kind_of_collider_where_its_scaled_and_placed_shape_begins(string kind, float expectedDistance)
    {
        // The object stands at x = 5, so each expected distance is 5 minus how far the shape
        // reaches towards the origin.
        var target = new GameObject(kind);
        target.Transform.Position = new Vector3(5f, 0f, 0f);
        switch (kind)
        {
            case "box scaled by its object":
                target.Transform.LocalScale = new Vector3(2f, 1f, 1f);
                target.AddComponent<BoxCollider>();
                break;
            case "box off centre":
                target.AddComponent<BoxCollider>().Center = new Vector3(-1.5f, 0f, 0f);
                break;
            // The ray meets an edge, not a face: half the diagonal of a 2 x 2 square is 1.4142,
            // and 5 - 1.4142 = 3.5858.
            case "box turned":
                target.Transform.Rotation = Euler.ToQuaternion(0f, 45f, 0f);
                target.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);
                break;
            // Height counts the round ends, so the capsule reaches 5 / 2 = 2.5 along its axis.
            case "capsule along x":
                var alongX = target.AddComponent<CapsuleCollider>();
                alongX.Direction = 0;
                alongX.Height = 5f;
                break;
            // The height lies across the ray here, so only the radius of 0.5 matters.
            case "capsule along y":
                target.AddComponent<CapsuleCollider>().Height = 5f;
                break;
            // A sphere stays round under uneven scale and takes the largest factor: 0.5 * 4 = 2,
            // giving 3. Using the x scale would give 4.5.
            case "sphere scaled by its object":
                target.Transform.LocalScale = new Vector3(1f, 4f, 2f);
                target.AddComponent<SphereCollider>();
                break;
            // The ray runs into the corner at x = -1. The last point lies inside the hull and must
            // not change it.
            case "mesh hull":
                target.AddComponent<MeshCollider>().SetPoints([new(-1f, 0f, 0f), new(1f, 0f, 0f), new(0f, -1f, 0f), new(0f, 1f, 0f), new(0f, 0f, -1f), new(0f, 0f, 1f), Vector3.Zero]);
                break;
        }

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Equal(expectedDistance, hit.Distance, 2);
    }

    [Fact]
    public void Changing_a_capsule_height_at_run_time_rebuilds_its_shape()
    {
        var capsule = new GameObject("crouching").AddComponent<CapsuleCollider>();
        var nearTheTop = new Vector3(0f, 0.8f, -5f);
        Assert.True(Physics.Raycast(nearTheTop, Vector3.UnitZ));

        // The top drops to y = 0.5, so the ray at 0.8 now misses while one at 0.3 still hits. No
        // step runs in between: the next query must already see the new shape.
        capsule.Height = 1f;
        Assert.False(Physics.Raycast(nearTheTop, Vector3.UnitZ));
        Assert.True(Physics.Raycast(new Vector3(0f, 0.3f, -5f), Vector3.UnitZ));
    }

    [Fact]
    public void A_collider_leaves_the_world_while_disabled_or_inactive_and_after_it_is_destroyed()
    {
        var cube = CubesAlongX(3f)[0];
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX));

        // Switching the collider or its object off and on shows in the very next query, with no
        // step. The destroy below is given one step before it is checked.
        cube.Enabled = false;
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX));
        cube.Enabled = true;
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX));

        cube.GameObject.SetActive(false);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX));
        cube.GameObject.SetActive(true);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX));

        EngineObject.Destroy(cube.GameObject);
        stage.Steps(1);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX));
    }

    [Fact]
    public void A_static_collider_moved_by_game_code_is_found_where_it_went_after_the_next_step()
    {
        var cube = CubesAlongX(3f)[0];
        cube.Transform.Position = new Vector3(0f, 0f, 3f);
        // The transform was written directly, so the check waits for a step to bring the static
        // collider to its new place.
        stage.Steps(1);

        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(new Bounds(new Vector3(0f, 0f, 3f), Vector3.One).Center, cube.Bounds.Center);
    }
}
