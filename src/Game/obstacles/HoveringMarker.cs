using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Obstacles;

/// <summary>
/// A marker that hovers over what it marks, turning slowly and bobbing a little about
/// <see cref="Height"/> above its parent: the arrow over the player's head that tells them from
/// the bots at a glance, the arrow over a goal. It hides while the camera is nearer than
/// <see cref="HiddenWithin"/>, where it would fill the view (a camera pulled in by a wall).
/// </summary>
public sealed class HoveringMarker : Behaviour
{
    private const float BobsPerSecond = 0.8f;
    private const float DegreesPerSecond = 120f;

    private Renderer? look;

    public float Height { get; set; }

    public float BobMetres { get; set; } = 0.12f;

    /// <summary>Metres from the camera within which the marker is not drawn; 0 draws it always.</summary>
    public float HiddenWithin { get; set; }

    protected override void Awake() => look = GetComponent<Renderer>();

    protected override void Update()
    {
        var t = Time.CurrentTime;
        Transform.LocalPosition = new Vector3(0f, Height + (BobMetres * MathF.Sin(t * BobsPerSecond * 2f * MathF.PI)), 0f);
        Transform.LocalRotation = Euler.ToQuaternion(0f, t * DegreesPerSecond, 0f);
        if (look is not null && HiddenWithin > 0f && Camera.Main is { } camera)
        {
            look.Enabled = Vector3.DistanceSquared(camera.Transform.Position, Transform.Position) > HiddenWithin * HiddenWithin;
        }
    }
}
