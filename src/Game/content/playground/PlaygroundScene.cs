/*
 * Assembles a developer test level in one call: sky and fog first, then the floor, course and
 * display shapes under a single "World" object, then the player and the buttons. Solid blocks are
 * merged for drawing once the world is complete, while props stay separate so they can spin or be
 * hidden. The buttons act on the running level through callbacks, which hold the world object and
 * the index of the current sky.
 */
using Engine.UI;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using EventBusSystem;
using Game.Content.Characters;
using Game.Content.Hud;
using Game.Player;
using Game.UI;

namespace Game.Content.Playground;

/// <summary>
/// The developer scene: the player character on a course that tries every move, beside lit
/// primitives and a glass prop, with text in both languages and the on-screen controls.
/// </summary>
public static class PlaygroundScene
{
    public const string Name = "Playground";

    private static readonly Color[] Skies = [Color.FromBytes(120, 190, 245), Color.FromBytes(255, 176, 120), Color.FromBytes(40, 48, 96)];

    public static void Build()
    {
        var settings = Runtime.Current.RenderSettings;
        ApplySky(settings, Skies[0]);
        settings.Fog = true;
        settings.FogStartDistance = 30f;
        settings.FogEndDistance = 90f;
        settings.SunDirection = Vector3.Normalize(new Vector3(-0.5f, -1f, 0.4f));

        var world = new GameObject("World");
        BuildFloor(world.Transform);
        PlaygroundCourse.Build(world.Transform);
        BuildPrimitives(world.Transform);
        // Runs after the builders above, so that their static blocks are already under the world
        // when it is combined; props are marked non-static.
        StaticBatching.Combine(world);

        var controls = PlayerControls.Build();
        // The controls come first because the rig is created with their input and drag area; only
        // then is there a rig whose cameras they can turn.
        var rig = PlayerRig.Create(controls.Input, Vector3.Zero, controls.DragArea);
        controls.TurnCamerasOf(rig.GameObject);
        BuildInterface(world);
    }

    private static void ApplySky(RenderSettings settings, Color color)
    {
        settings.SkyColor = color;
        // Fog matches the sky, so distant blocks fade into the background instead of into a band
        // of another colour.
        settings.FogColor = color;
    }

    private static void BuildFloor(Transform parent)
    {
        var light = Color.FromBytes(120, 200, 110);
        var dark = Color.FromBytes(95, 170, 90);
        for (var x = -12; x < 12; x++)
        {
            for (var z = -8; z < 30; z++)
            {
                // Tiles are 2 m square with their tops at y = 0, covering x from -24 to 24 and z
                // from -16 to 60. The parity of x + z alternates the two greens, also for negative
                // indices.
                CourseBlocks.Solid(parent, new Vector3(x * 2f + 1f, -0.5f, z * 2f + 1f), new Vector3(2f, 1f, 2f), ((x + z) & 1) == 0 ? light : dark);
            }
        }
    }

    /// <summary>The four round and square primitives spinning on pedestals, and a pane of glass behind them.</summary>
    private static void BuildPrimitives(Transform parent)
    {
        var meshes = new[] { Mesh.Cube, Mesh.Sphere, Mesh.Cylinder, Mesh.Capsule };
        var colors = new[] { Color.FromBytes(235, 80, 80), Color.FromBytes(250, 200, 60), Color.FromBytes(80, 170, 240), Color.FromBytes(190, 110, 230) };
        for (var i = 0; i < meshes.Length; i++)
        {
            var z = 4f + (i * 3.2f);
            CourseBlocks.Solid(parent, new Vector3(-18f, 0.25f, z), new Vector3(1.6f, 0.5f, 1.6f), Color.FromBytes(230, 230, 240));
            var shape = CourseBlocks.Prop(parent, new Vector3(-18f, 1.5f, z), Vector3.One * 1.4f, colors[i]);
            // A prop starts as a cube with a material named "Block", so both its material and its
            // mesh are replaced here.
            shape.SharedMaterial = new Material(colors[i], meshes[i].Name);
            shape.GameObject.GetComponent<MeshFilter>()!.Mesh = meshes[i];
            Spin(shape.Transform, 4f + i);
        }

        var glass = CourseBlocks.Prop(parent, new Vector3(-15f, 1.6f, 20f), new Vector3(0.3f, 3f, 5f), Color.White);
        // The name "Glass" is what ToggleGlass searches for; change both together.
        glass.SharedMaterial = Material.Transparent(new Color(0.55f, 0.85f, 1f, 0.35f), "Glass");
    }

    private static void Spin(Transform shape, float secondsPerTurn)
    {
        var yaw = 0f;
        // Linear easing keeps the speed constant, and 360 degrees looks the same as 0, so the
        // endless loop restarts without a visible jump.
        Tweens.To(() => yaw, value =>
        {
            yaw = value;
            shape.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        }, 360f, secondsPerTurn).SetEase(Ease.Linear).SetLoops(-1).SetLink(shape.GameObject);
    }

    private static void BuildInterface(GameObject world)
    {
        var canvas = UiFactory.Canvas("Playground Canvas", sortOrder: 10);
        FocusScope.On(canvas.GameObject).Navigable = false;
        // Narrow enough to leave room for the buttons on the right on a 4:3 screen.
        SceneCaption.Build(canvas.Transform, "PlaygroundTitle", 64f, "PlaygroundAbout", 34f, new Vector2(640f, 250f));

        var topRight = new Vector2(1f, 0f);
        var sky = 0;
        HudScreens.Button("Sky", canvas.Transform, "PlaygroundSky", topRight, new Vector2(-40f, 40f), new Vector2(440f, 110f), Palette.Dusk, () =>
        {
            // Starts at 0, the sky Build applied, so presses give 1, 2, then 0 again.
            sky = (sky + 1) % Skies.Length;
            ApplySky(Runtime.Current.RenderSettings, Skies[sky]);
        });
        HudScreens.Button("Glass", canvas.Transform, "PlaygroundGlass", topRight, new Vector2(-520f, 40f), new Vector2(440f, 110f), Palette.Go, () => ToggleGlass(world));
        HudScreens.Button("View", canvas.Transform, "PlaygroundView", topRight, new Vector2(-520f, 170f), new Vector2(440f, 110f), Palette.Dusk, static () =>
            EventBus.RaiseEvent<IPlayerCameraHandler>(static handler => handler.OnToggle()));
    }

    private static void ToggleGlass(GameObject world)
    {
        var renderers = new List<MeshRenderer>();
        // Inactive objects are included because a hidden pane must still be found to be shown
        // again.
        world.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            if (renderer.SharedMaterial?.Name == "Glass")
            {
                renderer.GameObject.SetActive(!renderer.GameObject.ActiveSelf);
            }
        }
    }
}
