/*
 * Build makes one pass, placing islands, then balloons, then clouds under the root the constructor
 * hands to the kit. Islands and clouds draw their positions from that one seeded kit, so adding or
 * reordering a draw can shift whatever is placed after it. Balloons stand at fixed spots, and each
 * gets a MovingPart to carry it up and down.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Game.Obstacles;

namespace Game.Content.Races.OpenWorld;

/// <summary>
/// What lies round the hill and above it: green islands out on the lake fading into the haze,
/// hot-air balloons rising and sinking over the water, and clouds. Laid out from a fixed seed,
/// so every visit looks the same.
/// </summary>
internal sealed class HillSky
{
    private const int Islands = 9;
    private const int Clouds = 16;
    private const float BalloonRise = 8f;

    private readonly SceneryKit kit;
    private readonly Material island = new(Color.FromBytes(112, 176, 96), "Island");
    private readonly Material cloud = CloudPuffs.Material(Color.FromBytes(255, 250, 246));
    private readonly Material basket = new(Color.FromBytes(150, 100, 60), "Balloon basket");

    public HillSky(Transform root, int seed)
    {
        kit = new SceneryKit(root, seed);
    }

    public void Build()
    {
        for (var i = 0; i < Islands; i++)
        {
            // Each island keeps to its own 40-degree slot and strays at most 0.3 of it (12
            // degrees), so neighbouring centres stay at least 16 degrees apart.
            var angle = (i + kit.Between(-0.3f, 0.3f)) * MathF.Tau / Islands;
            var distance = kit.Between(110f, 170f);
            var radius = kit.Between(18f, 34f);
            var centre = new Vector3(MathF.Cos(angle) * distance, HillGround.LakeLevel, MathF.Sin(angle) * distance);
            // The centre lies at lake level, so only the upper half shows: a radius of 20 gives a
            // dome 5 to 9 m high.
            kit.Shape("Island", Mesh.Sphere, centre, new Vector3(radius * 2f, radius * kit.Between(0.5f, 0.9f), radius * 2f), island);
        }

        // Differing durations keep the three from moving in step.
        Balloon(new Vector3(-76f, 6f, 12f), Color.FromBytes(240, 80, 80), 7f);
        Balloon(new Vector3(70f, 10f, 40f), Color.FromBytes(80, 150, 240), 9f);
        Balloon(new Vector3(20f, 12f, 92f), Color.FromBytes(255, 200, 60), 8f);

        for (var i = 0; i < Clouds; i++)
        {
            // Centres start at 34 m, above the highest balloon's top at 12 + 8 + 7.5 = 27.5 m.
            CloudAt(new Vector3(kit.Between(-150f, 150f), kit.Between(34f, 55f), kit.Between(-150f, 150f)));
        }
    }

    /// <summary>A balloon over <paramref name="low"/> that rises 8 m and sinks back, taking <paramref name="seconds"/> each way.</summary>
    private void Balloon(Vector3 low, Color colour, float seconds)
    {
        var root = ContentBlocks.Anchor("Balloon", kit.Root, low);
        var drift = root.AddComponent<MovingPart>();
        drift.points.Add(ContentBlocks.Anchor("Low", root.Transform, low).Transform);
        drift.points.Add(ContentBlocks.Anchor("High", root.Transform, low + new Vector3(0f, BalloonRise, 0f)).Transform);
        drift.moveDuration = seconds;
        drift.ease = Ease.InOutSine;
        var balloon = ContentBlocks.Anchor("Envelope", root.Transform, low);
        // Only this child moves; the root holding both end points stays still, otherwise the
        // points would travel along with the balloon.
        drift.target = balloon.Transform;
        ContentBlocks.Shape("Envelope", balloon.Transform, Mesh.Sphere, new Vector3(0f, 4f, 0f), new Vector3(6f, 7f, 6f), new Material(colour, "Balloon"));
        ContentBlocks.Shape("Basket", balloon.Transform, Mesh.Cube, new Vector3(0f, -0.6f, 0f), new Vector3(1.4f, 1.1f, 1.4f), basket);
        foreach (var corner in (ReadOnlySpan<Vector3>)[new(-0.6f, 0f, -0.6f), new(0.6f, 0f, -0.6f), new(-0.6f, 0f, 0.6f), new(0.6f, 0f, 0.6f)])
        {
            // Ropes span -0.1 to 1.1, reaching into both the basket (top at -0.05) and the
            // envelope, so no gap shows.
            ContentBlocks.Shape("Rope", balloon.Transform, Mesh.Cube, corner + new Vector3(0f, 0.5f, 0f), new Vector3(0.05f, 1.2f, 0.05f), basket);
        }
    }

    private void CloudAt(Vector3 centre) => CloudPuffs.Build(kit, centre, 6f, 12f, cloud);
}
