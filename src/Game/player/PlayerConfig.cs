using Engine.Core;

namespace Game.Player;

/// <summary>
/// The player character's tuning, read-only while playing. The defaults are the record's own;
/// the game ships its values from its content (registered at <see cref="ResourcePath"/>).
/// Lengths are in metres, speeds in metres per second.
/// </summary>
public sealed class PlayerConfig
{
    public const string ResourcePath = "Settings/Player/PlayerConfig";

    /// <summary>Horizontal speed when not running.</summary>
    public float WalkSpeed { get; init; } = 1f;

    /// <summary>Horizontal speed when running; also the speed shown as the animation's full run.</summary>
    public float RunSpeed { get; init; } = 2f;

    public float CrouchSpeed { get; init; } = 0.5f;

    /// <summary>Vertical speed on a ladder at full joystick deflection.</summary>
    public float ClimbingLadderSpeed { get; init; } = 1f;

    /// <summary>The steepest ground, in degrees, that still counts as ground.</summary>
    public float SlopeLimit { get; init; } = 45f;

    /// <summary>Gravity multiplier while not rising (1 = normal gravity).</summary>
    public float FallGravityModifier { get; init; } = 1.1f;

    /// <summary>The selectable character models, identified by their names; the first is the fallback.</summary>
    public IReadOnlyList<Template> SkinPrefabs { get; init; } = [];

    /// <summary>Height of a normal jump.</summary>
    public float JumpHeight { get; init; } = 1f;

    /// <summary>Seconds after leaving the ground during which a jump is still accepted.</summary>
    public float CoyoteJumpDelay { get; init; } = 0.3f;

    /// <summary>Seconds after walking off an edge from which gravity pulls again.</summary>
    public float CoyoteFallDelay { get; init; } = 0.15f;

    /// <summary>Capsule height while crouching.</summary>
    public float CrouchColliderHeight { get; init; } = 1f;
}
