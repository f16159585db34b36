namespace Engine.Audio;

/// <summary>Which of the player's volume settings a source follows.</summary>
public enum AudioGroup
{
    Effects,
    Music,

    /// <summary>The menus' and the HUD's own sounds: clicks and the like.</summary>
    Interface,
}
