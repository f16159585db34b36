using Engine.Physics;

namespace Game.Player;

/// <summary>
/// The physics layers the player's camera tells apart: the player's own body, which the camera
/// circles, and the see-through props (thin posts, boards, arches, beams, terraces) that fade
/// while they hide the player and never stop the camera, though it never rests inside one.
/// Bots stay on "Ignore Raycast", out of the ground probes, and are seen through as they pass.
/// </summary>
public static class ViewLayers
{
    public const int Player = 8;
    public const int SeeThrough = 9;

    /// <summary>What holds the camera back: level geometry, neither the player, the bots nor see-through props.</summary>
    public static LayerMask Solid => Physics.DefaultRaycastLayers & ~LayerMask.GetMask(Player, SeeThrough);

    public static LayerMask SeeThroughProps => LayerMask.GetMask(SeeThrough);

    /// <summary>What the fader looks for props in: everything on a ray but the player it ends at.</summary>
    public static LayerMask Props => Physics.DefaultRaycastLayers & ~LayerMask.GetMask(Player);

    public static LayerMask Bots => LayerMask.GetMask(Layers.IgnoreRaycast);
}
