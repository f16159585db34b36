namespace Engine.Rendering;

/// <summary>How a texture is read at coordinates outside 0 to 1.</summary>
public enum TextureWrapMode
{
    /// <summary>The edge pixels stretch on: a picture drawn once.</summary>
    Clamp,

    /// <summary>The picture tiles: coordinate 2.5 reads the middle of the third copy.</summary>
    Repeat,
}
