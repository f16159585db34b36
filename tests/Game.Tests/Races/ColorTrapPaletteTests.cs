/*
 * Measures the colour trap's palette and draws from its colour bag. The palette tests compare each
 * pair once: colours by the value Lightness computes, symbols by masks sampled from
 * SymbolPictures.Coverage. The bag tests take the data that CellPalette.Floor returns for a number
 * of colours and follow its shuffledIndices and currentIndex, inside a GameTestHost kept for the
 * length of the test.
 */
using Engine.Core;
using Game.Content.Races.ColorTrap;
using Game.Modes.ColorTrap;
using Game.Tests.Support;

namespace Game.Tests.Races;

/// <summary>The colour trap's colours and symbols, for players who do not tell colours apart, and the colour bag they are drawn from.</summary>
public sealed class ColorTrapPaletteTests
{
    /// <summary>Two colours this far apart in CIE lightness read as different in grey, whatever hues a player sees.</summary>
    private const double DistinctLightness = 10.0;

    /// <summary>A symbol this much lighter or darker than its cell stands out from it.</summary>
    private const double ReadableInk = 40.0;

    /// <summary>The CIE L* of a colour given in sRGB components, from 0 (black) to 100 (white).</summary>
    private static double Lightness(Color colour)
    {
        // The weights of the next step apply to linear light, so each component is first taken out
        // of its sRGB encoding, which is a straight line up to 0.04045 and a power curve above it.
        static double Linear(double c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        var y = (0.2126 * Linear(colour.R)) + (0.7152 * Linear(colour.G)) + (0.0722 * Linear(colour.B));
        // The cube root holds only above 0.008856; darker colours follow a straight line. White
        // has y = 1 and gives 116 - 16 = 100, black has y = 0 and gives 0.
        return y > 0.008856 ? (116.0 * Math.Cbrt(y)) - 16.0 : 903.3 * y;
    }

    [Fact]
    public void Every_two_colours_differ_in_lightness_and_every_colour_has_a_symbol_of_its_own_drawn_in_an_ink_that_stands_out_from_it()
    {
        var colours = CellPalette.Colours;
        Assert.Equal(colours.Count, colours.Select(entry => entry.Symbol).Distinct().Count());
        for (var i = 0; i < colours.Count; i++)
        {
            var ink = CellPalette.InkOn(colours[i].Color);
            Assert.True(Math.Abs(Lightness(ink) - Lightness(colours[i].Color)) >= ReadableInk, colours[i].Symbol + "'s ink does not stand out");
            for (var j = i + 1; j < colours.Count; j++)
            {
                var apart = Math.Abs(Lightness(colours[i].Color) - Lightness(colours[j].Color));
                Assert.True(apart >= DistinctLightness, colours[i].Symbol + " and " + colours[j].Symbol + " are only " + apart.ToString("0.0") + " apart in lightness");
            }
        }
    }

    [Fact]
    public void Every_two_symbols_cover_clearly_different_parts_of_a_cell()
    {
        var symbols = Enum.GetValues<CellSymbol>();
        // Column is i % 64 and row is i / 64, so i = 131 samples (3, 2).
        var masks = symbols.ToDictionary(symbol => symbol, symbol => Enumerable.Range(0, 64 * 64).Select(i => SymbolPictures.Coverage(symbol, i % 64, i / 64) >= 0.5f).ToArray());
        foreach (var symbol in symbols)
        {
            Assert.InRange(masks[symbol].Count(covered => covered) / (64.0 * 64.0), 0.15, 0.7);
        }

        for (var i = 0; i < symbols.Length; i++)
        {
            for (var j = i + 1; j < symbols.Length; j++)
            {
                var differing = masks[symbols[i]].Zip(masks[symbols[j]]).Count(pair => pair.First != pair.Second);
                // Integer division makes the limit 341, so at least 342 of the 4096 samples must
                // differ.
                Assert.True(differing > 64 * 64 / 12, symbols[i] + " and " + symbols[j] + " differ in only " + differing + " pixels");
            }
        }
    }

    [Theory]
    [InlineData(3, 9)]
    [InlineData(4, 36)]
    [InlineData(6, 72)]
    public void A_fresh_bag_colours_cells_in_shuffled_full_sets_so_each_colour_comes_equally_often(int colourCount, int cells)
    {
        using var game = new GameTestHost();
        var data = new CellPalette().Floor(colourCount);
        data.ShuffleColors();
        var counts = new int[colourCount];

        for (var i = 0; i < cells; i++)
        {
            // The index is not wound back when a set runs out but by the draw after it: with 3
            // colours it still reads 3 just before the fourth draw.
            if (i % colourCount == 0)
            {
                Assert.Equal(i == 0 ? 0 : colourCount, data.currentIndex);
            }

            counts[data.GetRandomColor(out var colour)]++;
            // The draw has already moved currentIndex on, so the entry it used lies one before it.
            Assert.Same(data.colors[data.shuffledIndices[(data.currentIndex - 1) % colourCount]], colour);
        }

        Assert.All(counts, count => Assert.Equal(cells / colourCount, count));
    }

    [Fact]
    public void Shuffling_refills_the_bag_with_each_colour_once_and_leaves_the_place_in_it()
    {
        using var game = new GameTestHost();
        var data = new CellPalette().Floor(5);
        // A place other than 0 makes it show if shuffling winds the index back.
        data.currentIndex = 3;

        data.ShuffleColors();

        Assert.Equal([0, 1, 2, 3, 4], data.shuffledIndices.Order());
        Assert.Equal(3, data.currentIndex);
    }
}
