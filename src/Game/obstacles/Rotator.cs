using System.Numerics;
using Engine.Core;

namespace Game.Obstacles;

/// <summary>
/// Spins its object every physics step, about its own axes or the world's: a direction value
/// of d turns it 50 × d degrees a second at a speed multiplier of 1.
/// </summary>
public sealed class Rotator : Behaviour
{
    private const float DegreesPerSecondPerUnit = 50f;

    public float xForceDirection;

    public float yForceDirection;

    public float zForceDirection;

    public float speedMultiplier = 1f;

    /// <summary>Turn about the world's axes rather than the object's own.</summary>
    public bool worldPivote;

    /// <summary>The axes turned about, chosen from <see cref="worldPivote"/> at start.</summary>
    public RotationSpace spacePivot;

    /// <summary>Whose axes a rotation turns about.</summary>
    public enum RotationSpace
    {
        Self,
        World,
    }

    protected override void Start() => spacePivot = worldPivote ? RotationSpace.World : RotationSpace.Self;

    protected override void FixedUpdate()
    {
        var degrees = new Vector3(xForceDirection, yForceDirection, zForceDirection) * (speedMultiplier * DegreesPerSecondPerUnit * Time.FixedDeltaTime);
        if (degrees == Vector3.Zero)
        {
            return;
        }

        var turn = Euler.ToQuaternion(degrees);
        if (spacePivot == RotationSpace.World)
        {
            Transform.Rotation = turn * Transform.Rotation;
        }
        else
        {
            Transform.LocalRotation *= turn;
        }
    }
}
