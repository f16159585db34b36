namespace Game.Player;

/// <summary>How trigger volumes know the player's body from bots and props.</summary>
public static class PlayerBody
{
    /// <summary>The tag the player's body carries.</summary>
    public const string Tag = "Player";
}
