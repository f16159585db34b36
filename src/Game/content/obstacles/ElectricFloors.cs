using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Game.Content.Art;
using Game.Effects;
using Game.Modes;
using Game.Obstacles;

namespace Game.Content.Obstacles;

/// <summary>The default look of an electrified floor: a dark plate whose top crackles with deadly sparks while the stage switches it on.</summary>
public static class ElectricFloors
{
    public const float SparkLifetime = 0.4f;

    /// <summary>A spark that kills the player it touches, gone after <see cref="SparkLifetime"/> seconds.</summary>
    public static readonly Template Spark = new("Spark", BuildSpark);

    private const float PlateThickness = 0.3f;

    private static readonly Color PlateColor = Color.FromBytes(40, 46, 70);
    private static readonly Color SurfaceColor = Color.FromBytes(70, 90, 140);
    private static readonly Color SparkColor = Color.FromBytes(170, 240, 255);
    private static readonly Color CrackleGlow = new(0.12f, 0.3f, 0.45f);

    /// <summary>A plate <paramref name="size"/> (x by z) big whose top is centred at <paramref name="top"/>.</summary>
    public static Electricity Floor(Transform? parent, Vector3 top, Vector2 size)
    {
        var root = ContentBlocks.Anchor("Electric floor", parent, top);
        var plate = ContentBlocks.Shape("Plate", root.Transform, Mesh.Cube, new Vector3(0f, -PlateThickness / 2f, 0f), new Vector3(size.X, PlateThickness, size.Y), new Material(PlateColor, "Electric plate"));
        ContentBlocks.SolidBox(plate.GameObject, Vector3.One);

        var live = SurfaceMaterials.LiveFloor(SurfaceColor, "Electric surface");

        // The unit plane is 10 m across; lifted off the plate so the two do not fight over depth.
        var surface = ContentBlocks.Shape("Surface", root.Transform, Mesh.Plane, new Vector3(0f, 0.01f, 0f), new Vector3(size.X / 10f, 1f, size.Y / 10f), live);
        var electricity = root.AddComponent<Electricity>();
        electricity.particlePrefab = Spark;
        electricity.meshFilter = surface.GameObject.GetComponent<MeshFilter>();
        electricity.flicker = root.AddComponent<SurfaceFlicker>();
        electricity.flicker.Glow = CrackleGlow;
        electricity.flicker.Surface = live.Surface;
        electricity.flicker.Enabled = false;
        return electricity;
    }

    private static void BuildSpark(GameObject root)
    {
        var glow = ContentBlocks.Shape("Glow", root.Transform, Mesh.Cube, new Vector3(0f, 0.2f, 0f), new Vector3(0.3f), ObstacleParts.Glowing(SparkColor, "Spark"));
        glow.Transform.LocalRotation = Euler.ToQuaternion(45f, 45f, 0f);
        glow.Transform.TweenScale(Vector3.Zero, SparkLifetime).SetEase(Ease.InQuad);
        ObstacleParts.TriggerSphere(root, 0.4f).Center = new Vector3(0f, 0.3f, 0f);
        root.AddComponent<DeadlyZone>();
        EngineObject.Destroy(root, SparkLifetime);
    }
}
