/*
 * Checks how markup is split into plain text and styled spans. Each case parses a string and
 * compares a compact description of the spans, built by Describe and Hex, with the expected one.
 * Known tags vanish from the text, nested ones restore the outer style when closed, and unknown,
 * malformed or unmatched ones stay as literal text.
 */
using System.Globalization;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests;

public sealed class RichTextTests
{
    // Spans written as text@colour/size, '-' for the label's own colour and 0 for its own size.
    [Theory]
    [InlineData("Officer down", "Officer down@-/0")]
    [InlineData("<color=#FF0000>Stop</color> now", "Stop@FF0000FF/0| now@-/0")]
    [InlineData("<color=#00FF0080>go</color>", "go@00FF0080/0")]
    [InlineData("<COLOR=\"#0000FF\">quoted</COLOR>", "quoted@0000FFFF/0")]
    [InlineData("<color=white>named</color>", "named@FFFFFFFF/0")]
    [InlineData("<size=30>big <color=#0000FF>blue</color> big</size> small", "big @-/30|blue@0000FFFF/30| big@-/30| small@-/0")]
    [InlineData("<color=#FF0000>a<color=#00FF00>b</color>c</color>", "a@FF0000FF/0|b@00FF00FF/0|c@FF0000FF/0")]
    [InlineData("<b>bold</b> and <i>slanted</i>", "bold and slanted@-/0")]
    [InlineData("<color=#FF0000>left open", "left open@FF0000FF/0")]
    [InlineData("<blink>hi</blink>", "<blink>hi</blink>@-/0")]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x</color>@-/0")]
    [InlineData("<color=puce>x</color>", "<color=puce>x</color>@-/0")]
    [InlineData("<size=-3>x</size>", "<size=-3>x</size>@-/0")]
    [InlineData("a</size>b", "a</size>b@-/0")]
    [InlineData("3 < 4 and 5 > 2", "3 < 4 and 5 > 2@-/0")]
    [InlineData("<<color=#FF0000>x", "<@-/0|x@FF0000FF/0")]
    [InlineData("one\ntwo<br>three", "one\ntwo\nthree@-/0")]
    [InlineData("<color=#FF0000></color>", "")]
    public void MarkupIsReadIntoStyledSpans(string markup, string expected)
    {
        var rich = RichText.Parse(markup);

        Assert.Equal(expected, Describe(rich));
        // The span lengths add up to the whole text, so no characters are left without a style.
        // Markup with no text inside gives no spans at all.
        Assert.Equal(rich.Text.Length, rich.Spans.Sum(s => s.Length));
    }

    static string Describe(RichText rich) => string.Join("|", rich.Spans.Select(span =>
        rich.Text.Substring(span.Start, span.Length) + "@" + (span.Color is { } c ? Hex(c) : "-") + "/" + span.Size.ToString(CultureInfo.InvariantCulture)));

    static string Hex(Color color)
    {
        // Converting to byte channels lets a colour be compared as eight hex digits, alpha last,
        // so a half-transparent green reads 00FF0080.
        Color32 c = color;
        return $"{c.r:X2}{c.g:X2}{c.b:X2}{c.a:X2}";
    }
}
