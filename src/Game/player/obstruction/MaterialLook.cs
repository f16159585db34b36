using Engine.Rendering;

namespace Game.Player;

/// <summary>
/// How a material blends with what is behind it: the lit shader's transparency controls
/// ("_SrcBlend", "_DstBlend", "_ZWrite", the render queue and the alpha keywords), kept so that
/// a faded prop can be given back exactly the look it had.
/// </summary>
public readonly record struct MaterialLook(
    BlendMode SrcBlend,
    BlendMode DstBlend,
    bool ZWrite,
    int RenderQueue,
    bool AlphaTest,
    bool AlphaBlend,
    bool AlphaPremultiply)
{
    public const string AlphaTestKeyword = "_ALPHATEST_ON";
    public const string AlphaBlendKeyword = "_ALPHABLEND_ON";
    public const string AlphaPremultiplyKeyword = "_ALPHAPREMULTIPLY_ON";

    public static MaterialLook Of(Material material) => new(
        material.SrcBlend,
        material.DstBlend,
        material.ZWrite,
        material.RenderQueue,
        material.IsKeywordEnabled(AlphaTestKeyword),
        material.IsKeywordEnabled(AlphaBlendKeyword),
        material.IsKeywordEnabled(AlphaPremultiplyKeyword));

    /// <summary>Blends by the colour's alpha over what is behind, writes no depth and draws with the see-through queue; the keywords are left to the caller.</summary>
    public static void BlendByAlpha(Material material)
    {
        material.SrcBlend = BlendMode.SrcAlpha;
        material.DstBlend = BlendMode.OneMinusSrcAlpha;
        material.ZWrite = false;
        material.RenderQueue = Engine.Rendering.RenderQueue.Transparent;
    }

    public static void SetAlpha(Material material, float alpha) => material.Color = material.Color.WithAlpha(alpha);

    public void ApplyTo(Material material)
    {
        material.SrcBlend = SrcBlend;
        material.DstBlend = DstBlend;
        material.ZWrite = ZWrite;
        material.RenderQueue = RenderQueue;
        SetKeyword(material, AlphaTestKeyword, AlphaTest);
        SetKeyword(material, AlphaBlendKeyword, AlphaBlend);
        SetKeyword(material, AlphaPremultiplyKeyword, AlphaPremultiply);
    }

    private static void SetKeyword(Material material, string keyword, bool enabled)
    {
        if (enabled)
        {
            material.EnableKeyword(keyword);
        }
        else
        {
            material.DisableKeyword(keyword);
        }
    }
}
