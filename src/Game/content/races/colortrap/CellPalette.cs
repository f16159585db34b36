using Engine.Core;
using Engine.Rendering;
using Game.Modes.ColorTrap;

namespace Game.Content.Races.ColorTrap;

/// <summary>
/// The colours of the colour trap, each with its symbol. They are spaced by lightness, from a
/// pale yellow to a deep violet, so they stay apart for players who do not see some hues (and
/// in grey); the order puts the most different first, so a floor of its first few colours is
/// the easiest to read. Symbols are drawn dark on light colours and white on dark ones.
/// </summary>
internal sealed class CellPalette
{
    /// <summary>The colours in the order floors take them, with their symbols.</summary>
    public static readonly IReadOnlyList<(Color Color, CellSymbol Symbol)> Colours =
    [
        (Color.FromBytes(255, 235, 60), CellSymbol.Circle),
        (Color.FromBytes(20, 70, 180), CellSymbol.Triangle),
        (Color.FromBytes(240, 135, 30), CellSymbol.Square),
        (Color.FromBytes(70, 25, 100), CellSymbol.Star),
        (Color.FromBytes(120, 210, 250), CellSymbol.Diamond),
        (Color.FromBytes(210, 50, 150), CellSymbol.Cross),
    ];

    public static readonly Color DarkInk = Color.FromBytes(20, 24, 52);
    public static readonly Color LightInk = Color.White;

    /// <summary>How far towards white a cell turns while it blinks before it drops.</summary>
    private const float WarningWash = 0.6f;

    private readonly ColorTrapData.ColorTrap[] colours;

    public CellPalette()
    {
        colours = new ColorTrapData.ColorTrap[Colours.Count];
        for (var i = 0; i < colours.Length; i++)
        {
            var (colour, symbol) = Colours[i];
            var ink = InkOn(colour);
            colours[i] = new ColorTrapData.ColorTrap
            {
                color = colour,
                symbol = symbol,
                material = new Material(Color.White, "Cell " + symbol) { MainTexture = SymbolPictures.Cell(symbol, colour, ink) },
                warningMaterial = new Material(Color.White, "Cell " + symbol + " warning") { MainTexture = SymbolPictures.Cell(symbol, Color.Lerp(colour, Color.White, WarningWash), ink) },
                symbolPicture = SymbolPictures.Symbol(symbol, ink),
            };
        }
    }

    /// <summary>The ink a symbol is drawn in on <paramref name="ground"/>: dark on light colours, white on dark ones.</summary>
    public static Color InkOn(Color ground) => Luminance(ground) > 0.3f ? DarkInk : LightInk;

    /// <summary>The colours of a floor of the first <paramref name="count"/> colours, with a bag of its own.</summary>
    public ColorTrapData Floor(int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, colours.Length);
        var data = new ColorTrapData();
        for (var i = 0; i < count; i++)
        {
            data.colors.Add(colours[i]);
        }

        return data;
    }

    /// <summary>The relative luminance of a colour given in sRGB components.</summary>
    private static float Luminance(Color colour) => (0.2126f * Linear(colour.R)) + (0.7152f * Linear(colour.G)) + (0.0722f * Linear(colour.B));

    private static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
