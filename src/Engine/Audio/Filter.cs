namespace Engine.Audio;

/// <summary>
/// A one-pole filter on a tone, its cutoff gliding from <see cref="Cutoff"/> to
/// <see cref="EndCutoff"/> (when set) over the tone, the way a "wah" opens and closes.
/// </summary>
public readonly record struct Filter(FilterKind Kind, float Cutoff, float? EndCutoff = null)
{
    public static Filter LowPass(float cutoff, float? endCutoff = null) => new(FilterKind.LowPass, cutoff, endCutoff);

    public static Filter HighPass(float cutoff, float? endCutoff = null) => new(FilterKind.HighPass, cutoff, endCutoff);
}
