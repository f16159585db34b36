/*
 * Each frame turns the joystick's deflection into a step on the XZ plane, a heading and a playback
 * speed for the animator.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Game.Content.Playground;

/// <summary>Walks the showcase skeleton where the joystick points, its walk cycle keeping pace.</summary>
public sealed class PlaygroundWalker : Behaviour
{
    private const float Speed = 3f;
    private const float TurnDegreesPerSecond = 540f;
    private const float Bounds = 9f;

    public Joystick? joystick;

    public Animator? animator;

    protected override void Update()
    {
        if (joystick is null)
        {
            return;
        }

        var direction = joystick.Direction;
        var move = new Vector3(direction.X, 0f, direction.Y);
        var amount = Math.Min(1f, move.Length());
        if (animator is not null)
        {
            // Set before the early return below, so that letting go of the stick also stops the
            // walk cycle.
            animator.Speed = amount;
        }

        if (amount < 0.01f)
        {
            return;
        }

        var position = Transform.Position + (move * (Speed * Time.DeltaTime));
        // Both limits carry the same Y, so only X and Z are held within 9 m of the origin.
        Transform.Position = Vector3.Clamp(position, new Vector3(-Bounds, position.Y, -Bounds), new Vector3(Bounds, position.Y, Bounds));
        var facing = Transform.LookRotation(move, Vector3.UnitY);
        // Takes a share of the remaining angle: 0.02 s gives 0.06, or 10.8 degrees of a half turn.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, Math.Min(1f, TurnDegreesPerSecond * Time.DeltaTime / 180f));
    }
}
