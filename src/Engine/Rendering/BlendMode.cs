namespace Engine.Rendering;

/// <summary>A factor of the blend equation: the drawn colour times the source factor plus what was there times the destination factor.</summary>
public enum BlendMode
{
    Zero,
    One,
    DstColor,
    SrcColor,
    OneMinusDstColor,
    SrcAlpha,
    OneMinusSrcColor,
    DstAlpha,
    OneMinusDstAlpha,
    SrcAlphaSaturate,
    OneMinusSrcAlpha,
}
