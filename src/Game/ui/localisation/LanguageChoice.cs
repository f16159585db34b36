namespace Game.UI;

/// <summary>Which language the player reads the game in: the device's, or one chosen on the settings screen.</summary>
public enum LanguageChoice
{
    Device,
    English,
    Russian,
}
