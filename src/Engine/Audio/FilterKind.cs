namespace Engine.Audio;

public enum FilterKind
{
    None,

    /// <summary>Keeps what lies below the cutoff: softens and darkens.</summary>
    LowPass,

    /// <summary>Keeps what lies above the cutoff: thins and brightens.</summary>
    HighPass,
}
