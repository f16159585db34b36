namespace Engine.Rendering;

/// <summary>How much the world's picture costs: light per vertex at <see cref="Low"/>, per pixel from <see cref="Medium"/> on.</summary>
public enum RenderQuality
{
    Low,
    Medium,
    High,
}
