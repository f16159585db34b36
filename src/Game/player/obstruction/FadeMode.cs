namespace Game.Player;

/// <summary>Which alpha keyword a fading prop's materials switch on while they are see-through.</summary>
public enum FadeMode
{
    /// <summary>"_ALPHAPREMULTIPLY_ON".</summary>
    Transparent = 0,

    /// <summary>"_ALPHABLEND_ON".</summary>
    Fade = 1,
}
