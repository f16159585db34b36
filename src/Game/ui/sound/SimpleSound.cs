using System.Numerics;
using Engine.Audio;

namespace Game.UI;

/// <summary>A clip with the volume it plays at, the range its pitch is drawn from (min, max) and the volume setting it follows.</summary>
public sealed record SimpleSound(AudioClip clip)
{
    public AudioClip clip = clip;

    public float volume = 1f;

    public Vector2 pitchRange = Vector2.One;

    /// <summary>Effects, unless it is a menu's own sound (<see cref="AudioGroup.Interface"/>).</summary>
    public AudioGroup group = AudioGroup.Effects;
}
