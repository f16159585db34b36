using System.Numerics;
using Engine.Audio;

namespace Game.UI;

/// <summary>A clip with the volume it plays at and the range its pitch is drawn from (min, max).</summary>
public sealed record SimpleSound(AudioClip clip)
{
    public AudioClip clip = clip;

    public float volume = 1f;

    public Vector2 pitchRange = Vector2.One;
}
