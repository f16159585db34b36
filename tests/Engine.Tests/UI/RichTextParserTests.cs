/*
 * Pins down how RichTextParser cuts a string into styled runs. Runs parses with a new parser and
 * list and writes the result in a compact notation, so one expected string covers text, colour,
 * bold and line breaks together.
 */
using System.Globalization;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RichTextParserTests
{
    /// <summary>Each run as its text, then #RRGGBB when coloured, * when bold and | when a line break follows, joined by spaces.</summary>
    private static string Runs(string text, bool richText = true)
    {
        var runs = new List<TextRun>();
        new RichTextParser().Parse(text, richText, runs);
        return string.Join(" ", runs.Select(run =>
        {
            // Start and Length index the source text, tags included, so a run is a slice of the
            // input.
            var described = "[" + text.Substring(run.Start, run.Length) + "]";
            if (run.Color is { } color)
            {
                // Channels run from 0 to 1, so they are scaled and rounded to bytes. Alpha is not
                // written, which is why #00FF00cc is expected as #00FF00.
                described += string.Create(CultureInfo.InvariantCulture, $"#{(int)MathF.Round(color.R * 255):X2}{(int)MathF.Round(color.G * 255):X2}{(int)MathF.Round(color.B * 255):X2}");
            }

            return described + (run.Bold ? "*" : "") + (run.EndsLine ? "|" : "");
        }));
    }

    /// <summary>
    /// Closing an inner colour brings back the outer one, an empty line still yields an empty run,
    /// and a final line break adds no run after it.
    /// </summary>
    [Theory]
    [InlineData("plain text", "[plain text]")]
    [InlineData("", "")]
    [InlineData("a<b>bold</b>c", "[a] [bold]* [c]")]
    [InlineData("<Color=#FF8000>hot</COLOR> cold", "[hot]#FF8000 [ cold]")]
    [InlineData("<color=#00FF00cc>alpha</color>", "[alpha]#00FF00")]
    [InlineData("<b><color=#FF0000>r<color=#0000FF>b</color>r</color>x</b>y", "[r]#FF0000* [b]#0000FF* [r]#FF0000* [x]* [y]")]
    [InlineData("one<br>two\nthree", "[one]| [two]| [three]")]
    [InlineData("a\n\nb\n", "[a]| []| [b]|")]
    [InlineData("<i>x</i> <color=red>y</color>", "[<i>x</i> <color=red>y]")]
    [InlineData("1 < 2 > 0 <b", "[1 < 2 > 0 <b]")]
    [InlineData("</b></color>x", "[x]")]
    public void Rich_text_splits_into_styled_runs_and_shows_unknown_tags_as_written(string text, string expected)
    {
        Assert.Equal(expected, Runs(text));
    }

    [Fact]
    public void Plain_text_keeps_tags_as_written_and_breaks_only_at_new_lines()
    {
        Assert.Equal("[<b>x</b><br>]| [y]", Runs("<b>x</b><br>\ny", richText: false));
    }
}
