using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// How a surface looks through the engine's one lit shader: a colour (with alpha), an optional
/// main texture, the blend factors, depth writes, the render queue and a set of keywords. A new
/// material is opaque; <see cref="Transparent"/> makes a see-through one. The shader reads the
/// <see cref="UnlitKeyword"/> and <see cref="SoftLitKeyword"/>; other keywords are kept for game code that sets them.
/// </summary>
public sealed class Material
{
    /// <summary>With it the surface shows its colour as is, without sun or ambient light (fog still applies).</summary>
    public const string UnlitKeyword = "_UNLIT";

    /// <summary>
    /// With it the surface is lit softly all round, as a cloud is: the sun's light wraps past its
    /// edge, the sky's light comes from every side and no shadow falls on it (it still casts one).
    /// </summary>
    public const string SoftLitKeyword = "_SOFTLIT";

    private readonly HashSet<string> keywords = new(StringComparer.Ordinal);
    private Color color = Color.White;
    private int renderQueue = Rendering.RenderQueue.Geometry;
    private BlendMode srcBlend = BlendMode.One;
    private BlendMode dstBlend = BlendMode.Zero;
    private bool zWrite = true;
    private Texture? mainTexture;
    private MovingSurface? surface;
    private bool castsShadows = true;

    public Material(Color color, string name = "Material")
    {
        this.color = color;
        Name = name;
    }

    public Material(string name = "Material")
        : this(Color.White, name)
    {
    }

    /// <summary>A copy of <paramref name="source"/>, keywords included.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        color = source.color;
        renderQueue = source.renderQueue;
        srcBlend = source.srcBlend;
        dstBlend = source.dstBlend;
        zWrite = source.zWrite;
        mainTexture = source.mainTexture;
        surface = source.surface;
        castsShadows = source.castsShadows;
        keywords.UnionWith(source.keywords);
        IsUnlit = source.IsUnlit;
        IsSoftLit = source.IsSoftLit;
    }

    public string Name { get; set; }

    public Color Color
    {
        get => color;
        set => Change(ref color, value);
    }

    /// <summary>Lower queues draw first; <see cref="Rendering.RenderQueue.Transparent"/> and above draw last, back to front.</summary>
    public int RenderQueue
    {
        get => renderQueue;
        set => Change(ref renderQueue, Math.Clamp(value, 0, 5000));
    }

    public BlendMode SrcBlend
    {
        get => srcBlend;
        set => Change(ref srcBlend, value);
    }

    public BlendMode DstBlend
    {
        get => dstBlend;
        set => Change(ref dstBlend, value);
    }

    /// <summary>Whether the surface hides what is drawn behind it later; see-through surfaces usually turn it off.</summary>
    public bool ZWrite
    {
        get => zWrite;
        set => Change(ref zWrite, value);
    }

    /// <summary>Multiplies the colour; sampled with the mesh's texture coordinates.</summary>
    public Texture? MainTexture
    {
        get => mainTexture;
        set
        {
            if (mainTexture != value)
            {
                mainTexture = value;
                Version++;
            }
        }
    }

    /// <summary>Makes the surface move and glow (water, lava, a live floor); shared, not copied, by a copy of the material. Null for a still surface.</summary>
    public MovingSurface? Surface
    {
        get => surface;
        set
        {
            if (surface != value)
            {
                surface = value;
                Version++;
            }
        }
    }

    /// <summary>
    /// Whether the surface casts the sun's shadow (it is always shadowed itself). A ground nothing
    /// stands under, a sea, turns it off: drawn into the shadow map from below, it would fill the map for nothing.
    /// </summary>
    public bool CastsShadows
    {
        get => castsShadows;
        set => Change(ref castsShadows, value);
    }

    public bool IsTransparent => renderQueue >= Rendering.RenderQueue.Transparent;

    internal bool IsUnlit { get; private set; }

    internal bool IsSoftLit { get; private set; }

    /// <summary>Counts every change, so geometry that carries the colour knows to build again.</summary>
    internal int Version { get; private set; }

    /// <summary>A see-through material: alpha blending, no depth writes, drawn in the transparent queue.</summary>
    public static Material Transparent(Color color, string name = "Transparent") => new(color, name)
    {
        RenderQueue = Rendering.RenderQueue.Transparent,
        SrcBlend = BlendMode.SrcAlpha,
        DstBlend = BlendMode.OneMinusSrcAlpha,
        ZWrite = false,
    };

    public void EnableKeyword(string keyword)
    {
        if (keywords.Add(keyword))
        {
            KeywordsChanged();
        }
    }

    public void DisableKeyword(string keyword)
    {
        if (keywords.Remove(keyword))
        {
            KeywordsChanged();
        }
    }

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public override string ToString() => Name;

    private void KeywordsChanged()
    {
        IsUnlit = keywords.Contains(UnlitKeyword);
        IsSoftLit = keywords.Contains(SoftLitKeyword);
        Version++;
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Version++;
        }
    }
}
