using System.Numerics;
using Engine.Core;

namespace Game.Obstacles;

/// <summary>
/// A marker that hovers over what it marks, turning slowly and bobbing a little about
/// <see cref="Height"/> above its parent: the arrow over the player's head that tells them from
/// the bots at a glance, the arrow over a goal.
/// </summary>
public sealed class HoveringMarker : Behaviour
{
    private const float BobsPerSecond = 0.8f;
    private const float DegreesPerSecond = 120f;

    public float Height { get; set; }

    public float BobMetres { get; set; } = 0.12f;

    protected override void Update()
    {
        var t = Time.CurrentTime;
        Transform.LocalPosition = new Vector3(0f, Height + (BobMetres * MathF.Sin(t * BobsPerSecond * 2f * MathF.PI)), 0f);
        Transform.LocalRotation = Euler.ToQuaternion(0f, t * DegreesPerSecond, 0f);
    }
}
