using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Game.Content.Obstacles;
using Game.Modes.Collect;
using Game.Obstacles;
using Game.Player;

namespace Game.Content.Collect;

/// <summary>
/// The characters a collect race places: a model standing on a glowing ring, touched through a
/// trigger round it, with a bouncing arrow over it that shows while the player is near, a burst
/// of stars and a chime when taken, and either a cage that closes over it or a shrink away.
/// </summary>
public static class CollectableTemplates
{
    public const string CollectSoundPath = "Audios/Collect/Collected";

    /// <summary>How near the player must come for the arrow over a character to show.</summary>
    public const float ArrowRange = 14f;

    private const float TouchRadius = 1.1f;
    private const float BurstSeconds = 0.7f;
    private const int BurstBits = 10;
    private const float CageSize = 1.6f;
    private const float CageHeight = 2.6f;

    private static readonly Color RingColor = Color.FromBytes(255, 214, 64);
    private static readonly Color CageColor = Color.FromBytes(200, 206, 220);

    /// <summary>
    /// The character template of one scene: caged once collected, or shrinking away. Its copies
    /// share their ring's, cage's and stars' materials, so they draw together.
    /// </summary>
    public static Template Create(bool isCage)
    {
        var ring = ObstacleParts.Glowing(RingColor, "Collect ring");
        var cage = new Material(CageColor, "Cage");
        var star = ObstacleParts.Glowing(RingColor, "Collect star");
        var burst = new Template("Collect burst", root => BuildBurst(root, star));
        return new Template(isCage ? "Collectable caged" : "Collectable", root => Build(root, isCage, ring, cage, burst));
    }

    /// <summary>Registers the chime, synthesised the first time it plays.</summary>
    public static void Register() => Resources.Register(CollectSoundPath, AudioClip.Synthesised("Collected", Chime()));

    private static void Build(GameObject root, bool isCage, Material ringMaterial, Material cageMaterial, Template burst)
    {
        var collectable = root.AddComponent<CollectableSkin>();
        ObstacleParts.TriggerSphere(root, TouchRadius).Center = new Vector3(0f, 1f, 0f);
        root.AddComponent<BlobShadow>().Radius = 0.7f;
        collectable.isCage = isCage;
        collectable.particlePrefab = burst;
        collectable.collectSound = ObstacleSounds.Load(CollectSoundPath, 0.95f, 1.08f);

        // The pulse scales the ring's holder, which keeps the flat ring's own proportions.
        var ring = ContentBlocks.Child("Ring", root.Transform, new Vector3(0f, 0.03f, 0f));
        ContentBlocks.Shape("Glow", ring.Transform, Mesh.Cylinder, Vector3.Zero, new Vector3(1.4f, 0.02f, 1.4f), ringMaterial);
        ring.AddComponent<PulseAnimation>().target = ring.Transform;

        var arrow = CoinPickups.Arrow(root.Transform, 3.2f);
        collectable.arrowUI = arrow.GameObject;
        collectable.rangeCheck = RangeCheck(root, arrow);
        if (isCage)
        {
            collectable.cage = Cage(root.Transform, cageMaterial);
        }
    }

    /// <summary>The zone round a character in which its arrow shows.</summary>
    private static GameObject RangeCheck(GameObject root, ArrowOnCollectable arrow)
    {
        var zone = ContentBlocks.Child("Range check", root.Transform, Vector3.Zero);
        ObstacleParts.TriggerSphere(zone, ArrowRange);
        var check = zone.AddComponent<PlayerRangeCheck>();
        // Out of range the arrow is not even drawn: it wakes the first time the player comes near.
        arrow.GameObject.SetActive(false);
        check.onEnter = () =>
        {
            arrow.GameObject.SetActive(true);
            arrow.SetVisibility(true);
        };
        check.onExit = () => arrow.SetVisibility(false);
        return zone;
    }

    /// <summary>Four corner bars, a roof and a floor rim, hidden until the character is taken.</summary>
    private static GameObject Cage(Transform root, Material bars)
    {
        var cage = ContentBlocks.Child("Cage", root, Vector3.Zero);
        var half = CageSize / 2f;
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.Tau / 8f;
            var at = new Vector3(MathF.Cos(angle) * half, CageHeight / 2f, MathF.Sin(angle) * half);
            ContentBlocks.Shape("Bar", cage.Transform, Mesh.Cube, at, new Vector3(0.1f, CageHeight, 0.1f), bars);
        }

        ContentBlocks.Shape("Roof", cage.Transform, Mesh.Cylinder, new Vector3(0f, CageHeight, 0f), new Vector3(CageSize + 0.2f, 0.08f, CageSize + 0.2f), bars);
        ContentBlocks.Shape("Rim", cage.Transform, Mesh.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(CageSize + 0.2f, 0.08f, CageSize + 0.2f), bars);
        cage.SetActive(false);
        return cage;
    }

    private static void BuildBurst(GameObject root, Material gold)
    {
        for (var i = 0; i < BurstBits; i++)
        {
            var angle = i * MathF.Tau / BurstBits;
            var bit = ContentBlocks.Shape("Star", root.Transform, Mesh.Cube, new Vector3(0f, 1f, 0f), new Vector3(0.22f), gold).Transform;
            bit.TweenLocalPosition(new Vector3(MathF.Cos(angle) * 1.4f, 2.2f + (0.3f * (i % 3)), MathF.Sin(angle) * 1.4f), BurstSeconds);
            bit.TweenScale(Vector3.Zero, BurstSeconds).SetEase(Ease.InQuad);
        }

        EngineObject.Destroy(root, BurstSeconds);
    }

    /// <summary>Three rising bell notes: a happy "got you".</summary>
    private static SoundRecipe Chime() => new(
        new Tone(Waveform.Triangle, 784f) { Duration = 0.1f, Envelope = Envelope.Hit(0.15f) },
        new Tone(Waveform.Triangle, 988f) { Start = 0.09f, Duration = 0.1f, Envelope = Envelope.Hit(0.15f) },
        new Tone(Waveform.Triangle, 1319f) { Start = 0.18f, Duration = 0.3f, Envelope = Envelope.Hit(0.4f) },
        new Tone(Waveform.Sine, 2638f) { Start = 0.18f, Duration = 0.3f, Envelope = Envelope.Hit(0.3f), Volume = 0.25f })
    {
        Peak = 0.6f,
    };
}
