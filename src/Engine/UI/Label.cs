using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Text in its object's rectangle. With <see cref="RichText"/> the text may hold
/// &lt;color=#RRGGBB&gt;…&lt;/color&gt;, &lt;b&gt;…&lt;/b&gt; and &lt;br&gt;; "\n" always breaks the
/// line. The layout is kept until the text, a size or style setting, the rectangle or its scale
/// changes, so a label whose text stays the same draws without allocating. Labels are not
/// raycast targets unless asked to be.
/// </summary>
public sealed class Label : UiGraphic
{
    private const int AutoSizeSteps = 8;
    private const float FitTolerance = 0.01f;

    private readonly TextLayout layout = new();
    private char[] characters = [];
    private int length;
    private string? text = string.Empty;
    private float fontSize = 36f;
    private float minFontSize = 12f;
    private bool bold;
    private bool wrap;
    private bool autoSize;
    private bool richText = true;
    private bool textChanged = true;
    private bool styleChanged = true;
    private Vector2 arrangedSize;
    private float arrangedScale;
    private float arrangedCap = float.PositiveInfinity;
    private float fittedSize;

    public Label()
    {
        RaycastTarget = false;
    }

    public string Text
    {
        get => text ??= new string(Characters);
        set
        {
            value ??= string.Empty;
            if (Store(value))
            {
                text = value;
            }
        }
    }

    private ReadOnlySpan<char> Characters => characters.AsSpan(0, length);

    /// <summary>
    /// Shows <paramref name="value"/> without a string being made of it, for text that changes often (a
    /// clock's time): the characters are copied into the label's own buffer, and <see cref="Text"/> makes
    /// the string only if it is read.
    /// </summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (Store(value))
        {
            text = null;
        }
    }

    public bool RichText
    {
        get => richText;
        set
        {
            if (richText != value)
            {
                richText = value;
                textChanged = true;
            }
        }
    }

    /// <summary>In canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetStyle(ref fontSize, value);
    }

    public bool Bold
    {
        get => bold;
        set => SetStyle(ref bold, value);
    }

    /// <summary>Breaks lines between words to keep them within the rectangle's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => SetStyle(ref wrap, value);
    }

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits the rectangle in both width and height.</summary>
    public bool AutoSize
    {
        get => autoSize;
        set => SetStyle(ref autoSize, value);
    }

    public float MinFontSize
    {
        get => minFontSize;
        set => SetStyle(ref minFontSize, value);
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>The row or grid this label is drawn the same size as; none draws it at its own size.</summary>
    public LabelSizeGroup? SizeGroup { get; set; }

    /// <summary>The size, in canvas units, the text was last laid out at: <see cref="FontSize"/> unless auto size shrank it.</summary>
    public float DrawnFontSize { get; private set; }

    /// <summary>How many times the layout was built; it should only grow when something it depends on changed.</summary>
    internal int LayoutBuilds { get; private set; }

    internal override void Draw(IUiPainter painter, float alpha)
    {
        var rect = Rect.ScreenRect;
        var scale = Rect.PixelScale.Y;
        UpdateLayout(painter, rect, scale);
        SizeGroup?.Report(fittedSize);
        var pixelSize = DrawnFontSize * scale;
        var lineHeight = layout.LineHeight;

        // Alignments are ordered by row then column: each step is half the free space.
        var column = (int)Alignment % 3 * 0.5f;
        var row = (int)Alignment / 3 * 0.5f;
        var y = rect.Y + ((rect.Height - layout.Height) * row) + ((lineHeight - pixelSize) * 0.5f);
        var lines = layout.Lines;
        var pieces = layout.Pieces;
        var runs = layout.Runs;
        for (var l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            var x = rect.X + ((rect.Width - line.Width) * column);
            for (var p = line.FirstPiece; p < line.FirstPiece + line.PieceCount; p++)
            {
                var piece = pieces[p];
                var run = runs[piece.Run];
                var color = run.Color is { } runColor ? runColor.WithAlpha(runColor.A * Color.A) : Color;
                painter.DrawText(layout.BytesOf(piece), new Vector2(x + piece.X, y), pixelSize, Shade(color, alpha), bold || run.Bold);
            }

            y += lineHeight;
        }
    }

    private void SetStyle<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            styleChanged = true;
        }
    }

    /// <summary>Keeps <paramref name="value"/> as the text; false when it is the text already.</summary>
    private bool Store(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Characters))
        {
            return false;
        }

        if (characters.Length < value.Length)
        {
            characters = new char[Math.Max(value.Length, 2 * characters.Length)];
        }

        value.CopyTo(characters);
        length = value.Length;
        textChanged = true;
        return true;
    }

    private void UpdateLayout(IUiPainter painter, Rect rect, float scale)
    {
        // The height only matters when it limits the size.
        var size = new Vector2(rect.Width, autoSize ? rect.Height : 0f);
        var cap = SizeGroup?.Size ?? float.PositiveInfinity;
        if (!textChanged && !styleChanged && size == arrangedSize && scale == arrangedScale && cap == arrangedCap)
        {
            return;
        }

        if (textChanged)
        {
            layout.SetText(Characters, richText);
        }

        var maxWidth = wrap ? rect.Width : float.PositiveInfinity;
        var chosen = fontSize;
        layout.Arrange(painter, chosen * scale, bold, maxWidth);
        if (autoSize && !Fits(rect))
        {
            var low = MathF.Min(minFontSize, fontSize);
            var high = fontSize;
            chosen = low;
            for (var step = 0; step < AutoSizeSteps; step++)
            {
                var middle = (low + high) * 0.5f;
                layout.Arrange(painter, middle * scale, bold, maxWidth);
                if (Fits(rect))
                {
                    chosen = middle;
                    low = middle;
                }
                else
                {
                    high = middle;
                }
            }

            layout.Arrange(painter, chosen * scale, bold, maxWidth);
        }

        fittedSize = chosen;
        if (cap < chosen)
        {
            chosen = cap;
            layout.Arrange(painter, chosen * scale, bold, maxWidth);
        }

        DrawnFontSize = chosen;
        textChanged = false;
        styleChanged = false;
        arrangedSize = size;
        arrangedScale = scale;
        arrangedCap = cap;
        LayoutBuilds++;
    }

    private bool Fits(Rect rect) => layout.Width <= rect.Width + FitTolerance && layout.Height <= rect.Height + FitTolerance;
}
