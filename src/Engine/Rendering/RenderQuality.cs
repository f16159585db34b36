namespace Engine.Rendering;

/// <summary>
/// How much the world's picture costs: <see cref="Low"/> lights per vertex under soft round
/// shadows; <see cref="Medium"/> lights per pixel with the sun's shadow map, <see cref="High"/> with a
/// sharper map. The better the quality, the farther the fog and the view reach.
/// </summary>
public enum RenderQuality
{
    Low,
    Medium,
    High,
}

public static class RenderQualities
{
    /// <summary>At least this frame rate at <see cref="RenderQuality.Low"/> leaves 60 at medium, which costs up to 1.6 times as much.</summary>
    public const float MediumFrameRate = 100f;

    /// <summary>At least this frame rate at <see cref="RenderQuality.Low"/> leaves 60 at high, which costs up to 2.5 times as much.</summary>
    public const float HighFrameRate = 150f;

    /// <summary>The best quality that keeps 60 frames a second on a machine that draws <paramref name="lowQualityFrameRate"/> at low quality.</summary>
    public static RenderQuality ForFrameRate(float lowQualityFrameRate) =>
        lowQualityFrameRate >= HighFrameRate ? RenderQuality.High
        : lowQualityFrameRate >= MediumFrameRate ? RenderQuality.Medium
        : RenderQuality.Low;

    extension(RenderQuality quality)
    {
        /// <summary>The sun's shadow map's width and height in texels; 0 for none (soft round shadows instead).</summary>
        public int ShadowMapSize => quality switch
        {
            RenderQuality.Medium => 1024,
            RenderQuality.High => 2048,
            _ => 0,
        };

        /// <summary>How far the scene's fog (and the drawing, which ends where the fog is whole) is pushed out: low keeps the scene's own distances.</summary>
        public float ViewDistanceScale => quality switch
        {
            RenderQuality.Medium => 1.25f,
            RenderQuality.High => 1.5f,
            _ => 1f,
        };
    }
}
