namespace Game.Player;

/// <summary>The preferences that remember the chosen character.</summary>
public static class SkinPreferences
{
    /// <summary>Integer: the chosen skin's body style and character type.</summary>
    public const string PlayerType = "PlayerType";

    /// <summary>String: the chosen skin's template name.</summary>
    public const string PlayerName = "PlayerName";

    /// <summary>String: the chosen model's object name (the template name, possibly followed by "(Clone)").</summary>
    public const string CurrentPlayer = "CurrentPlayer";

    /// <summary>The template name "PlayerName" holds when first set.</summary>
    public const string DefaultPlayerName = "Boy_01_Prefab";
}
