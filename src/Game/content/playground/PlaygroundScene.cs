using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Game.Player;
using Game.UI;

namespace Game.Content.Playground;

/// <summary>
/// The developer scene: lit primitives on a floor, a glass prop, an animated figure that walks
/// where the joystick points, and text in both languages.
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
        settings.FogStartDistance = 25f;
        settings.FogEndDistance = 70f;
        settings.SunDirection = Vector3.Normalize(new Vector3(-0.5f, -1f, 0.4f));

        var world = new GameObject("World");
        BuildFloor(world.Transform);
        BuildPrimitives(world.Transform);
        StaticBatching.Combine(world);

        var walker = new GameObject("Walker").AddComponent<PlaygroundWalker>();
        walker.Transform.Position = new Vector3(0f, 0f, -3f);
        walker.Transform.Rotation = Euler.ToQuaternion(0f, 180f, 0f);
        walker.animator = ShowcaseSkeleton.Build(walker.Transform);

        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 7f, -15f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 1f));

        walker.joystick = BuildInterface(world);
    }

    private static void ApplySky(RenderSettings settings, Color color)
    {
        settings.SkyColor = color;
        settings.FogColor = color;
    }

    private static void BuildFloor(Transform parent)
    {
        var light = Color.FromBytes(120, 200, 110);
        var dark = Color.FromBytes(95, 170, 90);
        for (var x = -10; x < 10; x++)
        {
            for (var z = -10; z < 30; z++)
            {
                Block(parent, new Vector3(x * 2f + 1f, -0.5f, z * 2f + 1f), new Vector3(2f, 1f, 2f), ((x + z) & 1) == 0 ? light : dark, isStatic: true);
            }
        }
    }

    private static void BuildPrimitives(Transform parent)
    {
        var meshes = new[] { Mesh.Cube, Mesh.Sphere, Mesh.Cylinder, Mesh.Capsule };
        var colors = new[] { Color.FromBytes(235, 80, 80), Color.FromBytes(250, 200, 60), Color.FromBytes(80, 170, 240), Color.FromBytes(190, 110, 230) };
        for (var i = 0; i < meshes.Length; i++)
        {
            var x = (i - 1.5f) * 3.2f;
            Block(parent, new Vector3(x, 0.25f, 4f), new Vector3(1.6f, 0.5f, 1.6f), Color.FromBytes(230, 230, 240), isStatic: true);
            var shape = Block(parent, new Vector3(x, 1.5f, 4f), Vector3.One * 1.4f, colors[i], isStatic: false);
            shape.SharedMaterial = new Material(colors[i], meshes[i].Name);
            shape.GameObject.GetComponent<MeshFilter>()!.Mesh = meshes[i];
            Spin(shape.Transform, 4f + i);
        }

        var glass = Block(parent, new Vector3(0f, 1.6f, 9f), new Vector3(5f, 3f, 0.3f), Color.White, isStatic: false);
        glass.SharedMaterial = Material.Transparent(new Color(0.55f, 0.85f, 1f, 0.35f), "Glass");
    }

    private static MeshRenderer Block(Transform parent, Vector3 position, Vector3 size, Color color, bool isStatic)
    {
        var block = new GameObject("Block");
        block.Transform.SetParent(parent, worldPositionStays: false);
        block.Transform.LocalPosition = position;
        block.Transform.LocalScale = size;
        block.AddComponent<MeshFilter>().Mesh = Mesh.Cube;
        var renderer = block.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(color, "Block");
        renderer.IsStatic = isStatic;
        if (isStatic)
        {
            // The floor and the pedestals are solid, so shadows find the ground under whatever stands on them.
            block.AddComponent<BoxCollider>();
        }

        return renderer;
    }

    private static void Spin(Transform shape, float secondsPerTurn)
    {
        var yaw = 0f;
        Tweens.To(() => yaw, value =>
        {
            yaw = value;
            shape.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        }, 360f, secondsPerTurn).SetEase(Ease.Linear).SetLoops(-1).SetLink(shape.GameObject);
    }

    private static Joystick BuildInterface(GameObject world)
    {
        var canvas = UiFactory.Canvas("Playground Canvas");
        var title = UiFactory.Label("Title", canvas.Transform, "Playground · <color=#FFC428>Полигон</color>", 64f, TextAlignment.Left, bold: true);
        title.Rect.Place(Vector2.Zero, new Vector2(40f, 30f), new Vector2(1100f, 90f));
        var about = UiFactory.Label("About", canvas.Transform, "Lit shapes, glass and a walking figure.<br>Освещённые фигуры, стекло и шагающий человечек.", 34f, TextAlignment.TopLeft);
        about.Color = Palette.Text;
        about.Rect.Place(Vector2.Zero, new Vector2(40f, 125f), new Vector2(1100f, 100f));

        var topRight = new Vector2(1f, 0f);
        var sky = 0;
        UiFactory.Button("Sky", canvas.Transform, "Sky · Небо", topRight, new Vector2(-40f, 40f), new Vector2(440f, 110f), Palette.Dusk, () =>
        {
            sky = (sky + 1) % Skies.Length;
            ApplySky(Runtime.Current.RenderSettings, Skies[sky]);
        });
        UiFactory.Button("Hide", canvas.Transform, "Glass · Стекло", topRight, new Vector2(-40f, 170f), new Vector2(440f, 110f), Palette.Go, () => ToggleGlass(world));

        var joystick = BuildJoystick(canvas.Transform);
        canvas.GameObject.AddComponent<DesktopControls>().Joystick = joystick;
        return joystick;
    }

    private static void ToggleGlass(GameObject world)
    {
        var renderers = new List<MeshRenderer>();
        world.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            if (renderer.SharedMaterial?.Name == "Glass")
            {
                renderer.GameObject.SetActive(!renderer.GameObject.ActiveSelf);
            }
        }
    }

    private static Joystick BuildJoystick(Transform parent)
    {
        var bottomLeft = new Vector2(0f, 1f);
        var area = UiFactory.Panel("Joystick", parent, bottomLeft, new Vector2(80f, -80f), new Vector2(300f, 300f), Palette.PanelDark, cornerRadius: 150f);
        area.RaycastTarget = true;
        var handle = UiFactory.Panel("Handle", area.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130f, 130f), Palette.Text.WithAlpha(0.9f), cornerRadius: 65f);
        var joystick = area.GameObject.AddComponent<Joystick>();
        joystick.Handle = handle.Rect;
        joystick.DeadZone = 0.1f;
        return joystick;
    }
}
