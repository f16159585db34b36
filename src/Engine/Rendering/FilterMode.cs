namespace Engine.Rendering;

/// <summary>How a texture is read between and across its pixels.</summary>
public enum FilterMode
{
    /// <summary>Neighbouring pixels blend smoothly.</summary>
    Bilinear,

    /// <summary>
    /// Each pixel stays a crisp square up close, for pixel art; seen from far away the picture
    /// is read from smaller copies of itself, so a tiled surface does not shimmer.
    /// </summary>
    Point,
}
