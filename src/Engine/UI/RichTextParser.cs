/*
 * Scans the text once from left to right and closes the current run at each line break or
 * recognised tag. Parse drives the scan: TryReadTag recognises a tag, AddRun records the text
 * before it, and Apply then updates the open styles that later runs pick up. Runs hold offsets
 * into the parsed text, not characters, so they only make sense alongside that same text. The open
 * styles live in fields that Parse resets, so one instance can serve many texts, but one at a
 * time.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Splits a label's text into runs of one style. Line breaks are "\n" and, in rich text,
/// &lt;br&gt;; rich text also knows &lt;color=#RRGGBB&gt; (or #RRGGBBAA) … &lt;/color&gt; and
/// &lt;b&gt; … &lt;/b&gt;, which nest. Tag names ignore case; any other tag is shown as written.
/// </summary>
internal sealed class RichTextParser
{
    private const string ColorTagStart = "color=";

    /// <summary>
    /// Open colours, innermost last; when empty, runs get a null colour and the label draws them in
    /// its own.
    /// </summary>
    private readonly List<Color> colors = new();
    private int boldDepth;

    private enum Tag
    {
        Bold,
        EndBold,
        Color,
        EndColor,
        LineBreak,
    }

    public void Parse(ReadOnlySpan<char> text, bool richText, List<TextRun> runs)
    {
        runs.Clear();
        colors.Clear();
        boldDepth = 0;
        var runStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '\n')
            {
                AddRun(runs, runStart, i, endsLine: true);
                i++;
                runStart = i;
            }
            else if (richText && text[i] == '<' && TryReadTag(text, i, out var tag, out var tagLength, out var color))
            {
                // The run is added before the tag applies, so it keeps the earlier style: "a<b>c"
                // gives a plain run at 0 and a bold one at 4, each one character long.
                AddRun(runs, runStart, i, endsLine: tag == Tag.LineBreak);
                Apply(tag, color);
                i += tagLength;
                runStart = i;
            }
            else
            {
                // Steps a single character even past an unrecognised "<", so in "<<b>" the tag at
                // index 1 is still found.
                i++;
            }
        }

        AddRun(runs, runStart, text.Length, endsLine: false);
    }

    private static bool TryReadTag(ReadOnlySpan<char> text, int open, out Tag tag, out int length, out Color color)
    {
        tag = default;
        color = default;
        length = 0;
        var nameLength = text[(open + 1)..].IndexOf('>');
        if (nameLength < 0)
        {
            return false;
        }

        var close = open + 1 + nameLength;
        var name = text.Slice(open + 1, nameLength);
        length = close - open + 1;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.Bold;
        }
        else if (name.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.EndBold;
        }
        else if (name.Equals("br", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.LineBreak;
        }
        else if (name.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.EndColor;
        }
        else if (name.StartsWith(ColorTagStart, StringComparison.OrdinalIgnoreCase) && Color.TryParseHex(name[ColorTagStart.Length..], out color))
        {
            tag = Tag.Color;
        }
        else
        {
            return false;
        }

        return true;
    }

    private void Apply(Tag tag, Color color)
    {
        switch (tag)
        {
            case Tag.Bold:
                boldDepth++;
                break;
            case Tag.EndBold:
                // Stopping at zero keeps a stray closing tag from cancelling a later opening one.
                boldDepth = Math.Max(0, boldDepth - 1);
                break;
            case Tag.Color:
                colors.Add(color);
                break;
            case Tag.EndColor:
                if (colors.Count > 0)
                {
                    colors.RemoveAt(colors.Count - 1);
                }

                break;
            case Tag.LineBreak:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(tag));
        }
    }

    private void AddRun(List<TextRun> runs, int start, int end, bool endsLine)
    {
        // Empty runs are dropped unless they end a line, so "\n\n" still yields two blank lines.
        if (end > start || endsLine)
        {
            Color? color = colors.Count > 0 ? colors[^1] : null;
            runs.Add(new TextRun(start, end - start, color, boldDepth > 0, endsLine));
        }
    }
}
