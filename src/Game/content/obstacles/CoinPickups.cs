using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Effects;
using Game.Obstacles;
using Game.UI;

namespace Game.Content.Obstacles;

/// <summary>The default looks of coins, their spawners, their pickup sparkle and the arrow that points at a collectable.</summary>
public static class CoinPickups
{
    /// <summary>How high a spawner holds its coin: about a character's waist.</summary>
    public const float CoinHeight = 1f;

    /// <summary>A spinning gold coin, picked up by running into it.</summary>
    public static readonly Template Coin = new("Coin", BuildCoin);

    private static readonly Color ArrowColor = Color.FromBytes(255, 90, 90);

    private static readonly Color EmblemColor = Color.FromBytes(255, 236, 140);

    public static Coin CoinAt(Transform? parent, Vector3 position) =>
        Coin.Instantiate(position, Quaternion.Identity, parent).GetComponent<Coin>()!;

    /// <summary>A spot on <paramref name="floor"/> where a coin turns up now and then.</summary>
    public static CoinSpawner Spawner(Transform? parent, Vector3 floor)
    {
        var spawner = ContentBlocks.Anchor("Coin spawner", parent, floor).AddComponent<CoinSpawner>();
        spawner.prefab = Coin;
        spawner.offset = new Vector3(0f, CoinHeight, 0f);
        return spawner;
    }

    /// <summary>
    /// A bouncing arrow <paramref name="height"/> metres over <paramref name="collectable"/>,
    /// hidden until the level shows it. It moves in the canvas units of a world-space sign, a
    /// hundredth of a metre each.
    /// </summary>
    public static ArrowOnCollectable Arrow(Transform collectable, float height = 2.5f)
    {
        var sign = ContentBlocks.Anchor("Arrow sign", collectable, collectable.Position + new Vector3(0f, height, 0f));
        sign.Transform.LocalScale = new Vector3(0.01f);
        var group = sign.AddComponent<CanvasGroup>();
        var arrow = ContentBlocks.Anchor("Arrow", sign.Transform, sign.Transform.Position);
        var paint = Material.Transparent(ArrowColor, "Arrow");
        ContentBlocks.Shape("Shaft", arrow.Transform, Mesh.Cube, new Vector3(0f, 45f, 0f), new Vector3(22f, 50f, 12f), paint);
        var head = ContentBlocks.Shape("Head", arrow.Transform, Mesh.Cube, new Vector3(0f, 10f, 0f), new Vector3(42f, 42f, 12f), paint);
        head.Transform.LocalRotation = Euler.ToQuaternion(0f, 0f, 45f);

        var tint = sign.AddComponent<CanvasGroupTint>();
        tint.group = group;
        tint.material = paint;

        var marker = sign.AddComponent<ArrowOnCollectable>();
        marker.arrow = arrow.Transform;
        marker.canvasGroup = group;
        return marker;
    }

    private static void BuildCoin(GameObject root)
    {
        var coin = root.AddComponent<Coin>();
        coin.coinPickup = ObstacleSounds.Load(ObstacleSounds.CoinPath, 0.95f, 1.1f);
        ObstacleParts.TriggerSphere(root, 0.7f);
        root.AddComponent<BlobShadow>().Radius = 0.4f;

        // Face, rim and emblem turn together on one pivot; the disc stands on edge, its flat sides along Z.
        var pivot = ContentBlocks.Anchor("Spin", root.Transform, root.Transform.Position);
        var spin = pivot.AddComponent<Rotator>();
        spin.yForceDirection = 3f;
        spin.worldPivote = true;
        var standing = Euler.ToQuaternion(90f, 0f, 0f);
        ContentBlocks.Shape("Rim", pivot.Transform, Mesh.Cylinder, Vector3.Zero, new Vector3(0.86f, 0.04f, 0.86f), new Material(Palette.CoinEdge, "Coin rim")).Transform.LocalRotation = standing;
        ContentBlocks.Shape("Face", pivot.Transform, Mesh.Cylinder, Vector3.Zero, new Vector3(0.72f, 0.055f, 0.72f), new Material(Palette.Coin, "Coin")).Transform.LocalRotation = standing;
        ContentBlocks.Shape("Emblem", pivot.Transform, Mesh.Cube, Vector3.Zero, new Vector3(0.26f, 0.26f, 0.13f), ObstacleParts.Glowing(EmblemColor, "Coin emblem")).Transform.LocalRotation = Euler.ToQuaternion(0f, 0f, 45f);

        var glint = Bursts.Emitter(EffectLooks.CoinGlint, root.Transform, root.Transform.Position);
        glint.Settings = glint.Settings with { SpawnExtents = new Vector3(0.3f, 0.3f, 0.05f) };
    }
}
