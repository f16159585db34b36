namespace Game.Player;

/// <summary>The names of the animation parameters every animated character (the player and the bots) has.</summary>
public static class AnimatorFields
{
    /// <summary>Float: 0 idle, 1 full running speed; on a ladder -1, 0 or 1 for down, still, up.</summary>
    public const string Velocity = "Velocity";

    /// <summary>Bool: standing on ground.</summary>
    public const string IsGrounded = "IsGrounded";

    /// <summary>Bool: crouching.</summary>
    public const string IsCrouching = "IsCrouching";

    /// <summary>Trigger: a jump or a fall started.</summary>
    public const string Jumped = "Jumped";

    /// <summary>Bool: on a ladder.</summary>
    public const string IsClimbing = "IsClimbing";
}
