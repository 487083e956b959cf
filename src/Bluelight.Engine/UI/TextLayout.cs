using System.Numerics;

namespace Bluelight.Engine.UI;

/// <summary>
/// Sets rich text into a box: breaks lines at '\n' and, when wrapping, between words (a word wider
/// than the box is broken between letters), sits the runs of a line on one baseline, and aligns
/// lines and the block as asked. Text never shrinks to fit; what does not fit overflows the box.
/// </summary>
public sealed class TextLayout
{
    /// <summary>From one baseline to the next, in multiples of the line's largest size.</summary>
    public const float LineSpacing = 1.2f;

    readonly List<Piece> line = [];
    readonly List<(int FirstRun, float Width)> lines = [];
    readonly List<float> lineSizes = [];
    readonly List<TextRun> output;
    readonly ITextMeasurer measurer;
    RichText rich = RichText.Plain("");
    float baseSize;
    float scale;
    int spanCursor;
    float lineWidth;
    float lineTop;
    bool wrapped;

    public TextLayout(ITextMeasurer measurer, List<TextRun> output)
    {
        this.measurer = measurer;
        this.output = output;
    }

    /// <summary>Replaces the output with <paramref name="text"/> set in a box of <paramref name="box"/> pixels.</summary>
    /// <param name="fontSize">The label's size in reference pixels; runs with their own size use theirs.</param>
    /// <param name="scale">Reference pixels to screen pixels.</param>
    public void Run(RichText text, float fontSize, float scale, Vector2 box, TextAlignment alignment, bool wrap)
    {
        rich = text;
        baseSize = fontSize * scale;
        this.scale = scale;
        output.Clear();
        line.Clear();
        spanCursor = 0;
        lineWidth = 0f;
        lineTop = 0f;
        wrapped = false;
        lines.Clear();
        lineSizes.Clear();
        var maxWidth = wrap ? box.X : float.PositiveInfinity;

        var source = text.Text;
        var position = 0;
        var pendingSpaces = -1;
        while (position < source.Length)
        {
            var c = source[position];
            if (c == '\n')
            {
                EndLine();
                wrapped = false;
                pendingSpaces = -1;
                position++;
                continue;
            }
            var end = position;
            if (c == ' ')
            {
                while (end < source.Length && source[end] == ' ')
                    end++;
                // Spaces count once a word follows them on the same line.
                pendingSpaces = position;
                position = end;
                continue;
            }
            while (end < source.Length && source[end] != ' ' && source[end] != '\n')
                end++;
            var spaces = pendingSpaces >= 0 ? position - pendingSpaces : 0;
            var spaceWidth = spaces > 0 ? Width(pendingSpaces, position) : 0f;
            var wordWidth = Width(position, end);
            if (line.Count > 0 && lineWidth + spaceWidth + wordWidth > maxWidth)
            {
                EndLine();
                wrapped = true;
                spaces = 0;
            }
            if (spaces > 0 && !(wrapped && line.Count == 0))
                Add(pendingSpaces, position);
            pendingSpaces = -1;
            AddWord(position, end, maxWidth);
            position = end;
        }
        EndLine();
        Align(box, alignment);
    }

    void AddWord(int start, int end, float maxWidth)
    {
        while (start < end)
        {
            if (lineWidth + Width(start, end) <= maxWidth)
            {
                Add(start, end);
                return;
            }
            // Too wide for a whole line: as many letters as fit, at least one.
            var fit = start + 1;
            while (fit < end && lineWidth + Width(start, fit + 1) <= maxWidth)
                fit++;
            Add(start, fit);
            EndLine();
            wrapped = true;
            start = fit;
        }
    }

    // Adds [start, end) to the current line, one piece per span it crosses.
    void Add(int start, int end)
    {
        while (start < end)
        {
            var span = SpanAt(start);
            var pieceEnd = Math.Min(end, span.End);
            var size = SizeOf(span);
            var width = measurer.Measure(rich.Text.AsSpan(start, pieceEnd - start), size);
            if (line.Count > 0 && line[^1].Span == spanCursor && line[^1].End == start)
            {
                var last = line[^1];
                line[^1] = last with { End = pieceEnd, Width = measurer.Measure(rich.Text.AsSpan(last.Start, pieceEnd - last.Start), size) };
                lineWidth += line[^1].Width - last.Width;
            }
            else
            {
                line.Add(new Piece(spanCursor, start, pieceEnd, lineWidth, width, size));
                lineWidth += width;
            }
            start = pieceEnd;
        }
    }

    float Width(int start, int end)
    {
        var saved = spanCursor;
        var width = 0f;
        while (start < end)
        {
            var span = SpanAt(start);
            var pieceEnd = Math.Min(end, span.End);
            width += measurer.Measure(rich.Text.AsSpan(start, pieceEnd - start), SizeOf(span));
            start = pieceEnd;
        }
        spanCursor = saved;
        return width;
    }

    RichTextSpan SpanAt(int position)
    {
        while (rich.Spans[spanCursor].End <= position)
            spanCursor++;
        return rich.Spans[spanCursor];
    }

    float SizeOf(RichTextSpan span) => span.Size > 0f ? span.Size * scale : baseSize;

    void EndLine()
    {
        var size = 0f;
        var ascent = 0f;
        foreach (var piece in line)
        {
            size = Math.Max(size, piece.Size);
            ascent = Math.Max(ascent, measurer.Ascent(piece.Size));
        }
        if (line.Count == 0)
            size = baseSize;
        lines.Add((output.Count, lineWidth));
        lineSizes.Add(size);
        foreach (var piece in line)
        {
            var span = rich.Spans[piece.Span];
            var top = lineTop + ascent - measurer.Ascent(piece.Size);
            output.Add(new TextRun(Slice(piece.Start, piece.End), new Rect(piece.X, top, piece.Width, piece.Size), span.Color, piece.Size));
        }
        lineTop += size * LineSpacing;
        line.Clear();
        lineWidth = 0f;
    }

    // A run of the whole text is the text itself: a one-line label lays out without a copy.
    string Slice(int start, int end) => start == 0 && end == rich.Text.Length ? rich.Text : rich.Text[start..end];

    void Align(Vector2 box, TextAlignment alignment)
    {
        var lastSize = lineSizes[^1];
        var blockHeight = lineTop - lastSize * LineSpacing + lastSize;
        var dy = ((int)alignment / 3) switch
        {
            0 => 0f,
            1 => (box.Y - blockHeight) / 2f,
            _ => box.Y - blockHeight,
        };
        for (var i = 0; i < lines.Count; i++)
        {
            var (first, width) = lines[i];
            var last = i + 1 < lines.Count ? lines[i + 1].FirstRun : output.Count;
            var dx = ((int)alignment % 3) switch
            {
                0 => 0f,
                1 => (box.X - width) / 2f,
                _ => box.X - width,
            };
            for (var r = first; r < last; r++)
            {
                var run = output[r];
                output[r] = run with { Rect = run.Rect with { x = run.Rect.x + dx, y = run.Rect.y + dy } };
            }
        }
    }

    readonly record struct Piece(int Span, int Start, int End, float X, float Width, float Size);
}
