using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Game.Obstacles;

namespace Game.Content.Obstacles;

/// <summary>The default looks of the small level props: trigger relays, a pulsing beacon, flags that wave and the level builder's markers.</summary>
public static class LevelProps
{
    private const string ClothBone = "Cloth";
    private const string WaveState = "Wave";
    private const string IdleState = "Idle";
    private const float PoleHeight = 3f;

    private static readonly Color PoleColor = Color.FromBytes(200, 200, 210);
    private static readonly Color BeaconColor = Color.FromBytes(255, 220, 90);
    private static readonly Color MarkerColor = Color.FromBytes(255, 0, 255);

    /// <summary>An invisible ball of <paramref name="radius"/> metres that tells the level when the player comes in and goes out.</summary>
    public static SphereColliderEnter Relay(Transform? parent, Vector3 centre, float radius)
    {
        var relay = ContentBlocks.Anchor("Relay", parent, centre);
        ObstacleParts.TriggerSphere(relay, radius);
        return relay.AddComponent<SphereColliderEnter>();
    }

    /// <summary>A glowing ball that swells and shrinks for ever: "here".</summary>
    public static PulseAnimation Beacon(Transform? parent, Vector3 centre)
    {
        var beacon = ContentBlocks.Anchor("Beacon", parent, centre);
        var ball = ContentBlocks.Shape("Glow", beacon.Transform, Mesh.Sphere, Vector3.Zero, Vector3.One, ObstacleParts.Glowing(BeaconColor, "Beacon"));
        var pulse = beacon.AddComponent<PulseAnimation>();
        pulse.target = ball.Transform;
        return pulse;
    }

    /// <summary>A flag on a pole waving in the wind, out of step with every other flag.</summary>
    public static Rnd_Animation WavingFlag(Transform? parent, Vector3 floor, Color color)
    {
        var flag = Flag(parent, floor, color).GameObject.AddComponent<Rnd_Animation>();
        flag.titleAnim = WaveState;
        return flag;
    }

    /// <summary>A flag on a pole stirring gently, all such flags in step.</summary>
    public static testanim StillFlag(Transform? parent, Vector3 floor, Color color) =>
        Flag(parent, floor, color).GameObject.AddComponent<testanim>();

    /// <summary>A bright box that helps while building a level and is gone once the level runs.</summary>
    public static AutoDestroy BuilderMarker(Transform? parent, Vector3 position)
    {
        var marker = ContentBlocks.Anchor("Builder marker", parent, position);
        ContentBlocks.Shape("Box", marker.Transform, Mesh.Cube, Vector3.Zero, new Vector3(0.5f), ObstacleParts.Glowing(MarkerColor, "Marker"));
        return marker.AddComponent<AutoDestroy>();
    }

    private static Animator Flag(Transform? parent, Vector3 floor, Color color)
    {
        var root = ContentBlocks.Anchor("Flag", parent, floor);
        ContentBlocks.Shape("Pole", root.Transform, Mesh.Cylinder, new Vector3(0f, PoleHeight / 2f, 0f), new Vector3(0.1f, PoleHeight / 2f, 0.1f), new Material(PoleColor, "Flag pole"));
        var cloth = ContentBlocks.Anchor(ClothBone, root.Transform, floor + new Vector3(0f, PoleHeight - 0.5f, 0f));
        ContentBlocks.Shape("Banner", cloth.Transform, Mesh.Cube, new Vector3(0.8f, 0f, 0f), new Vector3(1.6f, 0.9f, 0.04f), new Material(color, "Flag"));

        var animator = root.AddComponent<Animator>();
        animator.Controller = new AnimatorControllerBuilder("Flag")
            .AddState(IdleState, new ClipBuilder(IdleState, 2f).Swing(ClothBone, Vector3.UnitY, 8f).Build())
            .AddState(WaveState, new ClipBuilder(WaveState, 1.2f).Swing(ClothBone, Vector3.UnitY, 25f).Swing(ClothBone, Vector3.UnitX, 6f, cycles: 2f).Build())
            .Build();
        return animator;
    }
}
