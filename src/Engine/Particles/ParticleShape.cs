namespace Engine.Particles;

/// <summary>What one particle looks like.</summary>
public enum ParticleShape
{
    /// <summary>A round puff, solid in the middle and fading to its rim: dust, smoke, sparks.</summary>
    SoftDisc,

    /// <summary>A flat square of solid colour: confetti.</summary>
    Square,
}
