using Engine.Core;
using Game.Player;

namespace Game.Content.Player;

/// <summary>The player character's shipped tuning.</summary>
public static class PlayerContent
{
    /// <summary>Registers the shipped <see cref="PlayerConfig"/> at its resource path, with the selectable skins if given.</summary>
    public static void Register(IReadOnlyList<Template>? skinPrefabs = null) => Resources.Register(PlayerConfig.ResourcePath, Shipped(skinPrefabs));

    /// <summary>
    /// Tuned for a character 2 m tall among bots that run at 4 m/s and jump at 6 m/s.
    /// </summary>
    public static PlayerConfig Shipped(IReadOnlyList<Template>? skinPrefabs = null) => new()
    {
        SkinPrefabs = skinPrefabs ?? [],

        // Walking keeps pace with the bots; running is clearly faster and above 5 m/s, where the
        // running dust and steps start.
        WalkSpeed = 4f,
        RunSpeed = 7f,

        // Slow enough to feel careful, fast enough that a tunnel is not a chore.
        CrouchSpeed = 2.5f,

        // A 4 m wall takes under 1.5 s at full deflection (a little less while gravity pulls).
        ClimbingLadderSpeed = 3f,

        // The record's defaults: 45 degrees walkable, falls a tenth heavier than rises.
        SlopeLimit = 45f,
        FallGravityModifier = 1.1f,

        // 1.4 m clears a 1 m block with room to spare, stays under a bot's 1.8 m, and at run
        // speed carries the character about 7 m: a 5 m gap is a sure jump, a 7 m one a risk.
        JumpHeight = 1.4f,

        CoyoteJumpDelay = 0.3f,
        CoyoteFallDelay = 0.15f,

        // Half the standing capsule: under a 1.5 m tunnel.
        CrouchColliderHeight = 1f,
    };
}
