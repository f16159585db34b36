using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Obstacles;
using Game.Items.Galleries;
using Game.Player;

namespace Game.Content.Galleries;

/// <summary>
/// What every stand is made of. A stand faces its own +Z: its pedestal at the back holds what is
/// on show, and the glowing pad in front is where the player stands to buy.
/// </summary>
internal static class StandParts
{
    public const float PadCentre = 1.1f;
    public const float PedestalCentre = -0.8f;
    public const float Spacing = 3.4f;

    private static readonly Vector3 PadSize = new(2f, 0.12f, 1.8f);

    private static readonly Color Stone = Color.FromBytes(240, 236, 228);
    private static readonly Color Rim = Color.FromBytes(86, 96, 150);
    private static readonly Color Pad = Color.FromBytes(90, 230, 210);
    private static readonly Color Glitter = Color.FromBytes(255, 236, 130);

    /// <summary>An empty stand at <paramref name="localPosition"/> under <paramref name="parent"/>, facing <paramref name="yawDegrees"/>.</summary>
    public static GameObject Root(string name, Transform? parent, Vector3 localPosition, float yawDegrees)
    {
        var stand = ContentBlocks.Child(name, parent, localPosition);
        stand.Transform.LocalRotation = Euler.ToQuaternion(0f, yawDegrees, 0f);
        return stand;
    }

    /// <summary>A round solid pedestal <paramref name="height"/> metres high at the back of the stand; returns the point on its top.</summary>
    public static Transform Pedestal(GameObject stand, float radius, float height)
    {
        var pedestal = ContentBlocks.Child("Pedestal", stand.Transform, new Vector3(0f, 0f, PedestalCentre));
        ContentBlocks.Shape("Rim", pedestal.Transform, Mesh.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(radius * 2.2f, 0.06f, radius * 2.2f), new Material(Rim, "Stand rim"));
        ContentBlocks.Shape("Column", pedestal.Transform, Mesh.Cylinder, new Vector3(0f, height / 2f, 0f), new Vector3(radius * 2f, height / 2f, radius * 2f), new Material(Stone, "Stand stone"));
        ContentBlocks.SolidBox(pedestal, new Vector3(radius * 1.8f, height, radius * 1.8f), new Vector3(0f, height / 2f, 0f));
        return ContentBlocks.Child("Top", pedestal.Transform, new Vector3(0f, height, 0f)).Transform;
    }

    /// <summary>The glowing pad in front, a low step the player walks onto, and over it the stand's own zone, on the stand's object.</summary>
    public static void BuyPad(GameObject stand)
    {
        var pad = ContentBlocks.Child("Buy pad", stand.Transform, new Vector3(0f, 0f, PadCentre));
        ContentBlocks.Shape("Glow", pad.Transform, Mesh.Cube, new Vector3(0f, PadSize.Y / 2f, 0f), PadSize, ObstacleParts.Glowing(Pad, "Buy pad"));
        ContentBlocks.SolidBox(pad, PadSize, new Vector3(0f, PadSize.Y / 2f, 0f));
        ContentBlocks.TriggerBox(stand, new Vector3(PadSize.X - 0.4f, 2f, PadSize.Z - 0.4f), new Vector3(0f, 1.1f, PadCentre));
    }

    /// <summary>Gold bits circling what stands at <paramref name="centre"/>, hidden until played.</summary>
    public static SparkleEffect Sparkles(Transform parent, Vector3 centre, float radius)
    {
        var sparkles = ContentBlocks.Child("Sparkles", parent, centre);
        var material = ObstacleParts.Glowing(Glitter, "Sparkle");
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6f;
            var bit = ContentBlocks.Shape("Bit", sparkles.Transform, Mesh.Cube, new Vector3(MathF.Cos(angle) * radius, 0.4f + (0.35f * (i % 3)), MathF.Sin(angle) * radius), new Vector3(0.14f), material);
            bit.Transform.LocalRotation = Euler.ToQuaternion(45f, 45f * i, 0f);
        }

        var effect = sparkles.AddComponent<SparkleEffect>();
        sparkles.SetActive(false);
        return effect;
    }

    /// <summary>A zone that tells <paramref name="onEnter"/> and <paramref name="onExit"/> when the player comes and goes.</summary>
    public static PlayerRangeCheck Zone(string name, Transform parent, Vector3 localCentre, Vector3 size, Action onEnter, Action onExit)
    {
        var zone = ContentBlocks.Child(name, parent, Vector3.Zero);
        ContentBlocks.TriggerBox(zone, size, localCentre);
        var range = zone.AddComponent<PlayerRangeCheck>();
        range.onEnter = onEnter;
        range.onExit = onExit;
        return range;
    }

    /// <summary>A trigger box with a behaviour of its own that answers it.</summary>
    public static T TriggerWith<T>(string name, Transform parent, Vector3 localCentre, Vector3 size)
        where T : Behaviour, ITriggerHandler, new()
    {
        var zone = ContentBlocks.Child(name, parent, Vector3.Zero);
        ContentBlocks.TriggerBox(zone, size, localCentre);
        return zone.AddComponent<T>();
    }

    /// <summary>The root of something placed in a level at the world <paramref name="position"/>, facing <paramref name="yawDegrees"/> from its parent's heading.</summary>
    public static GameObject Placed(string name, Transform? parent, Vector3 position, float yawDegrees)
    {
        var root = Root(name, parent, Vector3.Zero, yawDegrees);
        root.Transform.Position = position;
        return root;
    }
}
