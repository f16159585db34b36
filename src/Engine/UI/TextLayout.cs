using System.Runtime.InteropServices;
using System.Text;

namespace Engine.UI;

/// <summary>
/// A label's text, parsed into runs and encoded as UTF-8 once per text, then broken into lines
/// of pieces for a font size and a width. Lines break at line breaks and, when a width is given,
/// between words (a word may span runs of different styles); a word wider than the width
/// overflows its line. Everything is kept in lists that keep their capacity, so arranging the
/// same text again allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    private const byte Space = (byte)' ';

    private readonly RichTextParser parser = new();
    private readonly List<TextRun> runs = new();
    private readonly List<int> runByteStarts = new();
    private readonly List<Atom> atoms = new();
    private readonly List<TextPiece> pieces = new();
    private readonly List<TextLine> lines = new();
    private byte[] bytes = [];
    private float pen;
    private float lineWidth;
    private int lineFirstPiece;

    private enum AtomKind
    {
        Word,
        Spaces,
        LineBreak,
    }

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    public ReadOnlySpan<TextPiece> Pieces => CollectionsMarshal.AsSpan(pieces);

    public ReadOnlySpan<TextRun> Runs => CollectionsMarshal.AsSpan(runs);

    /// <summary>The widest line, in pixels.</summary>
    public float Width { get; private set; }

    public float Height => lines.Count * LineHeight;

    public float LineHeight { get; private set; }

    public ReadOnlySpan<byte> BytesOf(in TextPiece piece) => bytes.AsSpan(piece.ByteStart, piece.ByteLength);

    public void SetText(ReadOnlySpan<char> text, bool richText)
    {
        parser.Parse(text, richText, runs);
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (bytes.Length < needed)
        {
            bytes = new byte[needed];
        }

        runByteStarts.Clear();
        var offset = 0;
        for (var i = 0; i < runs.Count; i++)
        {
            runByteStarts.Add(offset);
            offset += Encoding.UTF8.GetBytes(text.Slice(runs[i].Start, runs[i].Length), bytes.AsSpan(offset));
        }

        runByteStarts.Add(offset);
    }

    /// <summary>Breaks the text into lines at <paramref name="fontSize"/> pixels, within <paramref name="maxWidth"/> pixels (infinity: no wrapping).</summary>
    public void Arrange(IUiPainter painter, float fontSize, bool bold, float maxWidth)
    {
        LineHeight = fontSize * LineSpacing;
        Width = 0f;
        pieces.Clear();
        lines.Clear();
        lineFirstPiece = 0;
        pen = 0f;
        lineWidth = 0f;
        if (runs.Count == 0)
        {
            return;
        }

        MeasureAtoms(painter, fontSize, bold);
        var pendingSpaces = -1;
        var pendingWidth = 0f;
        var lineHasWords = false;
        var i = 0;
        while (i < atoms.Count)
        {
            var atom = atoms[i];
            if (atom.Kind == AtomKind.LineBreak)
            {
                EndLine();
                pendingSpaces = -1;
                pendingWidth = 0f;
                lineHasWords = false;
                i++;
                continue;
            }

            if (atom.Kind == AtomKind.Spaces)
            {
                pendingSpaces = pendingSpaces < 0 ? i : pendingSpaces;
                pendingWidth += atom.Width;
                i++;
                continue;
            }

            var wordEnd = i;
            var wordWidth = 0f;
            while (wordEnd < atoms.Count && atoms[wordEnd].Kind == AtomKind.Word)
            {
                wordWidth += atoms[wordEnd].Width;
                wordEnd++;
            }

            if (lineHasWords && pen + pendingWidth + wordWidth > maxWidth)
            {
                // The spaces the line was broken at are dropped.
                EndLine();
                pendingSpaces = -1;
            }

            for (var k = pendingSpaces < 0 ? i : pendingSpaces; k < wordEnd; k++)
            {
                Place(atoms[k]);
            }

            pendingSpaces = -1;
            pendingWidth = 0f;
            lineHasWords = true;
            lineWidth = pen;
            i = wordEnd;
        }

        EndLine();
    }

    private void MeasureAtoms(IUiPainter painter, float fontSize, bool bold)
    {
        atoms.Clear();
        for (var r = 0; r < runs.Count; r++)
        {
            var end = runByteStarts[r + 1];
            var runBold = bold || runs[r].Bold;
            var start = runByteStarts[r];
            while (start < end)
            {
                var isSpace = bytes[start] == Space;
                var stop = start + 1;
                while (stop < end && (bytes[stop] == Space) == isSpace)
                {
                    stop++;
                }

                var width = painter.MeasureText(bytes.AsSpan(start, stop - start), fontSize, runBold);
                atoms.Add(new Atom(isSpace ? AtomKind.Spaces : AtomKind.Word, r, start, stop - start, width));
                start = stop;
            }

            if (runs[r].EndsLine)
            {
                atoms.Add(new Atom(AtomKind.LineBreak, r, end, 0, 0f));
            }
        }
    }

    private void Place(in Atom atom)
    {
        var last = pieces.Count - 1;
        if (last >= lineFirstPiece && pieces[last].Run == atom.Run && pieces[last].ByteStart + pieces[last].ByteLength == atom.ByteStart)
        {
            pieces[last] = pieces[last] with { ByteLength = pieces[last].ByteLength + atom.ByteLength };
        }
        else
        {
            pieces.Add(new TextPiece(atom.Run, atom.ByteStart, atom.ByteLength, pen));
        }

        pen += atom.Width;
    }

    private void EndLine()
    {
        lines.Add(new TextLine(lineFirstPiece, pieces.Count - lineFirstPiece, lineWidth));
        Width = MathF.Max(Width, lineWidth);
        lineFirstPiece = pieces.Count;
        pen = 0f;
        lineWidth = 0f;
    }

    private readonly record struct Atom(AtomKind Kind, int Run, int ByteStart, int ByteLength, float Width);
}
