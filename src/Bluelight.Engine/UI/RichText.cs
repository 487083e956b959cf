using System.Globalization;
using System.Text;

namespace Bluelight.Engine.UI;

/// <summary>
/// Label text with its markup read: <c>&lt;color=#RRGGBB&gt;</c>, <c>#RRGGBBAA</c> or a name from
/// <see cref="RichTextColors"/> until <c>&lt;/color&gt;</c>; <c>&lt;size=N&gt;</c> (reference pixels)
/// until <c>&lt;/size&gt;</c>; <c>&lt;br&gt;</c> for a line break; <c>&lt;b&gt;</c> and <c>&lt;i&gt;</c>
/// are dropped (the typeface has one weight). Tags nest. A tag left open runs to the end; an
/// unknown or malformed tag, or a closing tag with nothing open, stays in the text as written.
/// </summary>
public sealed class RichText
{
    RichTextSpan[] spans;

    RichText(string text, RichTextSpan[] spans)
    {
        Text = text;
        this.spans = spans;
    }

    /// <summary>The text without its tags; '\n' breaks lines.</summary>
    public string Text { get; private set; }

    /// <summary>Covers <see cref="Text"/> in order, without gaps, one span per change of style.</summary>
    public IReadOnlyList<RichTextSpan> Spans => spans;

    public static RichText Plain(string text) => new(text, text.Length == 0 ? [] : [new RichTextSpan(0, text.Length, null, 0f)]);

    /// <summary>Whether <paramref name="markup"/> could hold a tag; text without one reads as written.</summary>
    internal static bool MayHaveTags(string markup) => markup.Contains('<');

    /// <summary>
    /// Turns this plain text into <paramref name="text"/>, keeping its span storage, so a label
    /// whose untagged text changes every frame (a speed, a timer) parses without allocating.
    /// </summary>
    internal void SetPlain(string text)
    {
        Text = text;
        if (text.Length == 0)
        {
            spans = [];
            return;
        }
        if (spans.Length != 1)
            spans = new RichTextSpan[1];
        spans[0] = new RichTextSpan(0, text.Length, null, 0f);
    }

    public static RichText Parse(string markup) => new Parser(markup).Run();

    sealed class Parser(string markup)
    {
        readonly StringBuilder text = new(markup.Length);
        readonly List<RichTextSpan> spans = [];
        readonly List<Color> colors = [];
        readonly List<float> sizes = [];
        int spanStart;

        public RichText Run()
        {
            var i = 0;
            while (i < markup.Length)
            {
                if (markup[i] == '<')
                {
                    var close = markup.IndexOf('>', i + 1);
                    if (close > i && TryApply(markup.AsSpan(i + 1, close - i - 1)))
                    {
                        i = close + 1;
                        continue;
                    }
                }
                text.Append(markup[i]);
                i++;
            }
            EndSpan();
            return new RichText(text.ToString(), [.. spans]);
        }

        bool TryApply(ReadOnlySpan<char> tag)
        {
            if (Is(tag, "b") || Is(tag, "/b") || Is(tag, "i") || Is(tag, "/i"))
                return true;
            if (Is(tag, "br"))
            {
                text.Append('\n');
                return true;
            }
            if (Is(tag, "/color"))
                return Pop(colors);
            if (Is(tag, "/size"))
                return Pop(sizes);
            if (TryValue(tag, "color=", out var name))
            {
                if (!TryColor(name, out var color))
                    return false;
                EndSpan();
                colors.Add(color);
                return true;
            }
            if (TryValue(tag, "size=", out var number))
            {
                if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !(size > 0f) || !float.IsFinite(size))
                    return false;
                EndSpan();
                sizes.Add(size);
                return true;
            }
            return false;
        }

        bool Pop<T>(List<T> stack)
        {
            if (stack.Count == 0)
                return false;
            EndSpan();
            stack.RemoveAt(stack.Count - 1);
            return true;
        }

        void EndSpan()
        {
            if (text.Length > spanStart)
                spans.Add(new RichTextSpan(spanStart, text.Length - spanStart, colors.Count > 0 ? colors[^1] : null, sizes.Count > 0 ? sizes[^1] : 0f));
            spanStart = text.Length;
        }

        static bool TryColor(ReadOnlySpan<char> value, out Color color)
        {
            if (value.Length > 1 && value[0] == '"' && value[^1] == '"')
                value = value[1..^1];
            if (value.StartsWith("#"))
                return Color.TryParseHex(value.ToString(), out color);
            return RichTextColors.TryGet(value.ToString(), out color);
        }

        static bool Is(ReadOnlySpan<char> tag, string name) => tag.Equals(name, StringComparison.OrdinalIgnoreCase);

        static bool TryValue(ReadOnlySpan<char> tag, string prefix, out ReadOnlySpan<char> value)
        {
            value = default;
            if (!tag.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) || tag.Length == prefix.Length)
                return false;
            value = tag[prefix.Length..];
            return true;
        }
    }
}
