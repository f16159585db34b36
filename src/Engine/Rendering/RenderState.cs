namespace Engine.Rendering;

/// <summary>What changes GPU state between draws: geometry that agrees on all of it can be drawn in one call.</summary>
internal readonly record struct RenderState(BlendMode SrcBlend, BlendMode DstBlend, bool ZWrite, Texture? Texture, bool Unlit, bool SoftLit, MovingSurface? Surface, bool CastsShadows)
{
    public static RenderState Of(Material material) =>
        new(material.SrcBlend, material.DstBlend, material.ZWrite, material.MainTexture, material.IsUnlit, material.IsSoftLit, material.Surface, material.CastsShadows);
}
