using Engine.Core;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Backends.Raylib;

/// <summary>
/// The UI's two faces, regular and bold, rasterised once into atlases large enough to stay sharp
/// at heading sizes. A missing or broken file falls back to raylib's built-in font, so the game
/// still shows its text. Needs an open window: the atlases live on the GPU.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    // Big enough that titles (about 100 px on a 1080p window) are drawn downscaled, never blurred up.
    private const int AtlasGlyphSize = 112;
    private const string RegularFile = "DejaVuSans.ttf";
    private const string BoldFile = "DejaVuSans-Bold.ttf";

    // « and » come with Latin-1; these are the other symbols the UI uses.
    private const string Symbols = "•…—←→↑↓✓✕★♥€";

    private static readonly int[] Codepoints = BuildCodepoints();

    private FontLibrary(Font regular, Font bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public Font Regular { get; }

    public Font Bold { get; }

    public static FontLibrary Load(string directory) =>
        new(LoadOrFallBack(Path.Combine(directory, RegularFile)), LoadOrFallBack(Path.Combine(directory, BoldFile)));

    public void Dispose()
    {
        // raylib leaves its built-in font alone here, so a fallback needs no special case.
        UnloadFont(Regular);
        UnloadFont(Bold);
    }

    private static Font LoadOrFallBack(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error("Font " + path + " is missing: the UI falls back to raylib's built-in font.");
            return GetFontDefault();
        }

        // An unreadable file gives an empty font; unparsable data gives raylib's own fallback.
        var font = LoadFontEx(path, AtlasGlyphSize, Codepoints, Codepoints.Length);
        if (!IsFontValid(font) || font.Texture.Id == GetFontDefault().Texture.Id)
        {
            Log.Error("Font " + path + " could not be loaded: the UI falls back to raylib's built-in font.");
            return GetFontDefault();
        }

        SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static int[] BuildCodepoints()
    {
        var codepoints = new List<int>(320);
        AddRange(codepoints, 32, 126);
        AddRange(codepoints, 160, 255);
        AddRange(codepoints, 0x400, 0x45F);
        for (var i = 0; i < Symbols.Length; i++)
        {
            codepoints.Add(Symbols[i]);
        }

        return codepoints.ToArray();
    }

    private static void AddRange(List<int> codepoints, int first, int last)
    {
        for (var c = first; c <= last; c++)
        {
            codepoints.Add(c);
        }
    }
}
