using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;

namespace Game.Obstacles;

/// <summary>
/// A ball or barrel rolling under a gravity of its own: it grows in from nothing, is kicked
/// down its slope at a small random angle, then falls along <see cref="gravityDirection"/> with
/// its speed along that direction capped and its sideways motion left alone. Handed out again
/// by a pool, it starts over: at rest, grown in from nothing.
/// </summary>
public sealed class CustomGravityRoll : Behaviour, IRespawnable
{
    private const float GrowDuration = 1f;

    /// <summary>Which way its gravity pulls, in world space.</summary>
    public Vector3 gravityDirection = Vector3.UnitZ;

    public float gravityStrength = 9.81f;

    /// <summary>The fastest it moves along its gravity direction, either way.</summary>
    public float maxSpeed = 10f;

    /// <summary>The impulse it is launched with.</summary>
    public float kickForce = 5f;

    /// <summary>How far, in degrees either side, the launch may turn from the gravity direction about the vertical.</summary>
    public float allowedKickAngle = 15f;

    public Rigidbody? rb;

    private Vector3 grownScale;
    private ValueTween<Vector3>? growTween;

    private Vector3 Downhill => Vector3.Normalize(gravityDirection);

    public void Respawn()
    {
        if (rb is null)
        {
            return;
        }

        rb.Velocity = Vector3.Zero;
        rb.AngularVelocity = Vector3.Zero;
        Grow();
    }

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>();
        if (rb is null)
        {
            Enabled = false;
            Log.Error("The rolling obstacle \"" + Name + "\" has no rigid body.");
            return;
        }

        rb.UseGravity = false;
        grownScale = Transform.LocalScale;
        Grow();
    }

    protected override void FixedUpdate()
    {
        var downhill = Downhill;
        rb!.AddForce(downhill * gravityStrength, ForceMode.Acceleration);
        var velocity = rb.Velocity;
        var along = Vector3.Dot(velocity, downhill);
        if (MathF.Abs(along) > maxSpeed)
        {
            rb.Velocity = (downhill * MathF.CopySign(maxSpeed, along)) + (velocity - (downhill * along));
        }
    }

    /// <summary>No rolling until it has grown and been kicked; the grow tween is made once and replayed at every respawn.</summary>
    private void Grow()
    {
        Enabled = false;
        Transform.LocalScale = Vector3.Zero;
        if (growTween is null)
        {
            growTween = Transform.TweenScale(grownScale, GrowDuration).OnComplete(Launch);
        }
        else
        {
            growTween.Replay(grownScale, GrowDuration);
        }
    }

    private void Launch()
    {
        var angle = GameRandom.Range(-allowedKickAngle, allowedKickAngle) * (MathF.PI / 180f);
        var direction = Vector3.Transform(Downhill, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle));
        rb!.AddForce(direction * kickForce, ForceMode.Impulse);
        Enabled = true;
    }
}
