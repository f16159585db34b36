/*
 * Pins down what a camera's pass contains and in which order: queues, batching, depth sorting,
 * culling, fog, lights and background. Tests place objects through RenderStage, build a pass, then
 * read its commands or the colours its triangles carry, so each object gets its own colour to be
 * recognised by. Many tests change the scene and build a second pass, which shows that the result
 * follows the current scene. The last test runs whole frames and measures what they allocate.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class RenderPassTests : IDisposable
{
    private readonly RenderStage stage = new();
    /// <summary>
    /// The camera sits at the origin looking along +Z, so an object's Z is its distance ahead.
    /// Field initialisers run from top to bottom, so the stage's engine exists before this camera
    /// is created.
    /// </summary>
    private readonly Camera camera = RenderStage.CameraAt(Vector3.Zero, Vector3.UnitZ);

    public void Dispose() => stage.Dispose();

    private static MeshRenderer Glass(float distance, Color color) =>
        RenderStage.Place(Mesh.Quad, new Vector3(0f, 0f, distance), Material.Transparent(color));

    [Fact]
    public void Opaque_draws_first_and_see_through_things_follow_back_to_front_whatever_order_they_were_made_in()
    {
        var near = RenderStage.Shade(255, 0, 0, 128);
        var middle = RenderStage.Shade(0, 255, 0, 128);
        var far = RenderStage.Shade(0, 0, 255, 128);
        // The panes are made in the order 5, 20, 12 and the solid cube between them, so creation
        // order cannot pass for depth order.
        Glass(5f, near);
        Glass(20f, far);
        var solid = RenderStage.Shade(90, 90, 90);
        RenderStage.Place(Mesh.Cube, new Vector3(0f, 0f, 30f), new Material(solid));
        Glass(12f, middle);

        Assert.Equal(new[] { solid, far, middle, near }, RenderStage.DrawnColors(stage.Pass()));

        // The farthest pane jumps from 20 to 2 and becomes the nearest, so it must now be blended
        // last. A depth order kept from the first pass would fail here.
        stage.World.Renderers.OfType<MeshRenderer>().First(r => r.DrawnMaterial.Color == far).Transform.Position = new Vector3(0f, 0f, 2f);
        Assert.Equal(new[] { solid, middle, near, far }, RenderStage.DrawnColors(stage.Pass()));
    }

    [Fact]
    public void Opaque_renderers_group_by_state_into_few_draws_and_queues_keep_their_order()
    {
        var lit = new Material(RenderStage.Shade(10));
        var unlit = new Material(RenderStage.Shade(20));
        unlit.EnableKeyword(Material.UnlitKeyword);
        var late = new Material(RenderStage.Shade(30)) { RenderQueue = RenderQueue.AlphaTest };
        // The AlphaTest cube is both the first made and the nearest, yet its queue must still put
        // it after the Geometry cubes.
        RenderStage.Place(Mesh.Cube, new Vector3(0f, 0f, 5f), late);
        for (var i = 0; i < 6; i++)
        {
            // Lit and unlit cubes alternate, three of each. Drawn in creation order they would
            // need six draws; grouped by state they need two, and the AlphaTest cube adds the
            // third.
            RenderStage.Place(Mesh.Cube, new Vector3(i - 3f, 0f, 10f), i % 2 == 0 ? lit : unlit);
        }

        var pass = stage.Pass();

        Assert.Equal(3, pass.Commands.Length);
        Assert.Equal(new[] { RenderQueue.Geometry, RenderQueue.Geometry, RenderQueue.AlphaTest }, pass.Commands.ToArray().Select(c => c.Queue));
        Assert.Equal(late.Color, RenderStage.DrawnColors(pass)[^1]);
    }

    [Fact]
    public void Level_chunks_draw_near_to_far_whatever_their_state_so_hidden_ones_cost_no_shading()
    {
        var far = RenderStage.Shade(40);
        var near = RenderStage.Shade(50);
        var middle = RenderStage.Shade(60);
        // The nearest cube gets a different state from the other two, so sorting by state before
        // distance could break the expected order.
        var unlit = new Material(near);
        unlit.EnableKeyword(Material.UnlitKeyword);
        RenderStage.Place(Mesh.Cube, new Vector3(0f, 0f, 100f), new Material(far), isStatic: true);
        RenderStage.Place(Mesh.Cube, new Vector3(0f, 0f, 10f), unlit, isStatic: true);
        RenderStage.Place(Mesh.Cube, new Vector3(0f, 0f, 60f), new Material(middle), isStatic: true);

        Assert.Equal(new[] { near, middle, far }, RenderStage.DrawnColors(stage.Pass()));

        // Moving a static renderer from 100 to 30 puts it between the cubes at 10 and 60, so the
        // chunk order has to follow the move.
        stage.World.Renderers.OfType<MeshRenderer>().First(r => r.DrawnMaterial.Color == far).Transform.Position = new Vector3(0f, 0f, 30f);
        Assert.Equal(new[] { near, far, middle }, RenderStage.DrawnColors(stage.Pass()));
    }

    [Fact]
    public void Things_out_of_view_behind_masked_out_or_lost_in_fog_are_not_drawn()
    {
        var seen = RenderStage.Shade(1);
        RenderStage.Place(Mesh.Cube, new Vector3(0f, 0f, 10f), new Material(seen));
        RenderStage.Place(Mesh.Cube, new Vector3(0f, 0f, -10f), new Material(RenderStage.Shade(2)));
        // At 80 to the side and only 10 ahead, this static cube lies far outside the view, which
        // tests culling of level geometry as well as of loose objects.
        RenderStage.Place(Mesh.Cube, new Vector3(80f, 0f, 10f), new Material(RenderStage.Shade(3)), isStatic: true);
        RenderStage.Place(Mesh.Cube, new Vector3(0f, 0f, 90f), new Material(RenderStage.Shade(4)));
        var masked = RenderStage.Place(Mesh.Cube, new Vector3(1f, 0f, 10f), new Material(RenderStage.Shade(5)));
        masked.GameObject.Layer = 9;
        // Every layer bit stays set except bit 9, so only the cube on layer 9 is masked out.
        camera.CullingMask = ~(1 << 9);
        var settings = stage.Host.Runtime.RenderSettings;
        settings.Fog = true;
        settings.FogStartDistance = 20f;
        settings.FogEndDistance = 60f;

        Assert.Equal(new[] { seen }, RenderStage.DrawnColors(stage.Pass()));

        // Without fog the cube at 90 comes back, giving two colours; the cubes behind, to the side
        // and on the masked layer stay out.
        settings.Fog = false;
        Assert.Equal(2, RenderStage.DrawnColors(stage.Pass()).Count);
    }

    /// <summary>
    /// The settings ask for fog from 20 to 60, and the quality scales both ends: by 1, 1.25 and
    /// 1.5. The cubes stand at 10, 70 and 85, so an end at 60 shows one, an end at 75 shows two and
    /// an end at 90 shows all three.
    /// </summary>
    [Theory]
    [InlineData(RenderQuality.Low, 20f, 60f, 1)]
    [InlineData(RenderQuality.Medium, 25f, 75f, 2)]
    [InlineData(RenderQuality.High, 30f, 90f, 3)]
    public void A_better_quality_pushes_the_fog_and_the_drawing_farther_out(RenderQuality quality, float fogStart, float fogEnd, int drawn)
    {
        RenderStage.Place(Mesh.Cube, new Vector3(0f, 0f, 10f), new Material(RenderStage.Shade(1)));
        RenderStage.Place(Mesh.Cube, new Vector3(0f, 0f, 70f), new Material(RenderStage.Shade(2)));
        RenderStage.Place(Mesh.Cube, new Vector3(0f, 0f, 85f), new Material(RenderStage.Shade(3)));
        var settings = stage.Host.Runtime.RenderSettings;
        settings.Fog = true;
        settings.FogStartDistance = 20f;
        settings.FogEndDistance = 60f;
        stage.World.Quality = quality;

        var pass = stage.Pass();

        Assert.Equal((fogStart, fogEnd), (pass.FogStart, pass.FogEnd));
        Assert.Equal(drawn, RenderStage.DrawnColors(pass).Count);
    }

    [Fact]
    public void The_screen_camera_is_the_deepest_enabled_one_without_a_target_texture()
    {
        Assert.Same(camera, Camera.Main);
        var icon = RenderStage.CameraAt(Vector3.One, Vector3.Zero);
        icon.Depth = 5;
        // The icon camera has the greatest depth of all, but a target texture takes it out of the
        // choice, so the overlay at depth 2 wins.
        icon.TargetTexture = new RenderTexture(64, 64);
        var overlay = RenderStage.CameraAt(Vector3.One, Vector3.Zero);
        overlay.Depth = 2;

        Assert.Same(overlay, Camera.Main);
        overlay.Enabled = false;
        Assert.Same(camera, Camera.Main);
        // An inactive game object rules its camera out just as Enabled = false does. The icon
        // camera is still enabled here, yet Main must be null rather than fall back to it.
        camera.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        // No pass has been drawn into the target, so reading it must report failure instead of
        // handing back pixels.
        Assert.False(icon.TargetTexture.TryReadPixels(new byte[64 * 64 * 4]));
    }

    [Fact]
    public void A_camera_clears_to_the_scene_sky_unless_it_asks_for_its_own_colour()
    {
        var sky = new Color(0.2f, 0.3f, 0.4f);
        stage.Host.Runtime.RenderSettings.SkyColor = sky;
        // The clear colour is set before the first pass, which shows that it has no effect until
        // ClearFlags asks for a solid colour.
        camera.ClearColor = Color.Red;

        Assert.Equal(sky, stage.Pass().Background);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        Assert.Equal(Color.Red, stage.Pass().Background);
    }

    private static PointLight Light(Vector3 position, float range, float intensity = 1f)
    {
        var light = new GameObject("Light").AddComponent<PointLight>();
        light.Transform.Position = position;
        light.Range = range;
        light.Intensity = intensity;
        return light;
    }

    /// <summary>
    /// Lights are recognised by their Z, in the order the pass holds them, so lights in one test
    /// need different depths.
    /// </summary>
    private static float[] LitDepths(RenderPass pass) => pass.Lights.ToArray().Select(l => l.Position.Z).ToArray();

    [Fact]
    public void A_pass_shades_with_the_nearest_lights_whose_reach_it_can_see()
    {
        // Six lights are made from the farthest to the nearest. The pass keeps four, and must pick
        // and order them by distance rather than by creation.
        for (var z = 30; z >= 5; z -= 5)
        {
            Light(new Vector3(0f, 0f, z), range: 2f);
        }

        Assert.Equal(new[] { 5f, 10f, 15f, 20f }, LitDepths(stage.Pass()));

        // Behind the eye: the short one lights nothing in view; the long one reaches in front of the camera.
        Light(new Vector3(0f, 0f, -3f), range: 1f);
        // This light reaches from Z -8 to 2 and so crosses into view, while the one before it
        // stops at -2. It is also the nearest to the eye, so it comes first and pushes the light
        // at 20 out of the four places.
        var reaching = Light(new Vector3(0.5f, 0f, -3f), range: 5f);
        Assert.Equal(new[] { -3f, 5f, 10f, 15f }, LitDepths(stage.Pass()));

        reaching.Enabled = false;
        // A light with zero intensity stands close by and in view, but must not take a place.
        Light(new Vector3(0f, 1f, 1f), range: 4f, intensity: 0f);
        var settings = stage.Host.Runtime.RenderSettings;
        settings.Fog = true;
        settings.FogStartDistance = 1f;
        // With fog ending at 12, the light at 10 still counts because its reach starts at 8; the
        // one at 15 starts at 13 and drops out.
        settings.FogEndDistance = 12f;
        Assert.Equal(new[] { 5f, 10f }, LitDepths(stage.Pass()));
    }

    [Fact]
    public void Drawing_a_busy_lit_scene_allocates_nothing_once_it_has_warmed_up()
    {
        // The level is a grid of 20 columns by 15 rows, three units apart, with Z running from 5
        // to 47.
        for (var i = 0; i < 300; i++)
        {
            RenderStage.Place(Mesh.Cube, new Vector3((i % 20) * 3f, 0f, 5f + ((i / 20) * 3f)), new Material(Color.Gray), isStatic: true);
        }

        var movers = new List<MeshRenderer>();
        for (var i = 0; i < 20; i++)
        {
            movers.Add(RenderStage.Place(Mesh.Sphere, new Vector3(i, 1f, 8f), new Material(Color.White)));
            Glass(6f + i, new Color(1f, 1f, 1f, 0.4f));
        }

        var character = new GameObject("Character").AddComponent<DynamicMeshRenderer>();
        for (var i = 0; i < 15; i++)
        {
            character.AddPart(Mesh.Capsule, character.Transform, Matrix4x4.CreateTranslation(0f, i * 0.2f, 10f), Color.White);
        }

        character.GameObject.AddComponent<BlobShadow>();
        var lamps = new List<PointLight>();
        for (var i = 0; i < 8; i++)
        {
            lamps.Add(Light(new Vector3(i * 4f, 2f, 10f), range: 6f));
        }

        // One frame steps the engine, moves the spheres and lamps, then builds the pass. The
        // movement changes sorting, light choice and dynamic geometry from frame to frame, so a
        // cached pass cannot hide an allocation.
        void Frame(int frame)
        {
            stage.Host.Step();
            for (var i = 0; i < movers.Count; i++)
            {
                movers[i].Transform.Position = new Vector3(i, 1f + MathF.Sin(frame * 0.1f), 8f);
            }

            for (var i = 0; i < lamps.Count; i++)
            {
                lamps[i].Transform.Position = new Vector3((i * 4f) + (frame % 7), 2f, 10f);
            }

            stage.PassOf(camera);
        }

        // Ten frames run unmeasured first, so that buffers which grow on first use do not count.
        for (var frame = 0; frame < 10; frame++)
        {
            Frame(frame);
        }

        // The counter lives outside the lambda, so if the lambda runs again it goes on from frame
        // 70 instead of replaying the same positions.
        var next = 10;
        var allocated = SteadyAllocation.BytesOf(() =>
        {
            for (var end = next + 60; next < end; next++)
            {
                Frame(next);
            }
        });

        Assert.Equal(0, allocated);
    }
}
