namespace Engine.Rendering;

/// <summary>
/// Common values of <see cref="Material.RenderQueue"/>: lower queues draw first. Queues from
/// <see cref="Transparent"/> on draw after everything else, back to front.
/// </summary>
public static class RenderQueue
{
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;

    /// <summary>Soft shadows: over the ground, under anything see-through.</summary>
    public const int Shadows = 2900;

    public const int Transparent = 3000;
}
