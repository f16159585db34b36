namespace Engine.Rendering;

/// <summary>The drawing backend's way back from the GPU: reads what a camera drew into a render texture.</summary>
internal interface IRenderTargetReader
{
    /// <summary>Fills <paramref name="rgba"/> top row first; false when the texture has no GPU copy.</summary>
    bool TryRead(RenderTexture texture, Span<byte> rgba);
}
