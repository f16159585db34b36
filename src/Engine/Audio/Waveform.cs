namespace Engine.Audio;

/// <summary>The shape of an oscillator's wave.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>Random values held for one cycle of the tone's frequency: high frequencies hiss, low ones rumble.</summary>
    Noise,
}
