/*
 * Checks how styled text is broken into lines and placed in a box. Layout parses the markup and
 * has TextLayout fill the shared runs list, which the tests read directly or turn into a string
 * through Lines. FixedMeasurer stands in for a real font, making each character half its size
 * wide, so the expected positions can be worked out by hand.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests;

public sealed class TextLayoutTests
{
    const float Size = 10f;

    readonly List<TextRun> runs = [];

    // Lines written with '/' between them; runs of one line with '|'.
    [Theory]
    [InlineData("aaa bbb ccc", 40f, true, "aaa bbb/ccc")]
    [InlineData("aaa bbb ccc", 40f, false, "aaa bbb ccc")]
    [InlineData("aaa  bbb", 30f, true, "aaa/bbb")]
    [InlineData("abcdefghij", 20f, true, "abcd/efgh/ij")]
    [InlineData("one\n\nthree", 500f, true, "one//three")]
    [InlineData("  indented\nx", 500f, true, "  indented/x")]
    [InlineData("red <color=#FF0000>alert</color> now", 500f, true, "red |alert| now")]
    [InlineData("re<color=#FF0000>d al</color>ert", 25f, true, "re|d/al|ert")]
    public void LinesBreakAtNewlinesAndBetweenWordsWhenWrapping(string markup, float width, bool wrap, string expected)
    {
        // At size 10 a character is 5 px wide, so 40 px hold eight. "aaa bbb" takes 35 px and
        // "ccc" moves down, while the spaces at a break are dropped. A word longer than the line
        // is cut, and one made of two runs, such as "al" and "ert", is kept whole.
        Layout(markup, new Vector2(width, 100f), TextAlignment.TopLeft, wrap);

        Assert.Equal(expected, Lines());
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Center, 42.5f, 39f)]
    [InlineData(TextAlignment.BottomRight, 85f, 78f)]
    public void TheBlockAndEachLineAreAligned(TextAlignment alignment, float shortLineX, float top)
    {
        // Two lines, 30 and 15 px wide, 12 + 10 px tall as a block, in a 100 × 100 box.
        Layout("abcdef\nabc", new Vector2(100f, 100f), alignment, wrap: true);

        // The last line counts only its size, so the block is 12 + 10 = 22 px tall: centred it
        // starts at (100 - 22) / 2 = 39, at the bottom at 78. The 15 px line starts at (100 - 15)
        // / 2 = 42.5 or at 85.
        Assert.Equal(top, runs[0].Rect.y, 3);
        Assert.Equal(top + Size * TextLayout.LineSpacing, runs[1].Rect.y, 3);
        Assert.Equal(shortLineX, runs[1].Rect.x, 3);
    }

    [Fact]
    public void RunsOfDifferentSizesShareTheLinesBaselineAndTheLineMakesRoomForTheLargest()
    {
        Layout("<size=30>BIG</size>small\nnext", new Vector2(500f, 100f), TextAlignment.TopLeft, wrap: true);

        var (big, small, next) = (runs[0], runs[1], runs[2]);
        Assert.Equal(30f, big.FontSize);
        Assert.Equal(Size, small.FontSize);
        // The ascents are 24 and 8 px, so the small run's top sits 16 px lower and both rest on
        // one baseline.
        Assert.Equal(big.Rect.y + FixedMeasurer.AscentRatio * 30f, small.Rect.y + FixedMeasurer.AscentRatio * Size, 3);
        Assert.Equal(big.Rect.xMax, small.Rect.x, 3);
        // The first line is as tall as its largest run requires, so the next one starts a full 30
        // px line lower, not a 10 px one.
        Assert.Equal(30f * TextLayout.LineSpacing, next.Rect.y, 3);
    }

    void Layout(string markup, Vector2 box, TextAlignment alignment, bool wrap) =>
        new TextLayout(new FixedMeasurer(), runs).Run(RichText.Parse(markup), Size, 1f, box, alignment, wrap);

    string Lines()
    {
        var text = new System.Text.StringBuilder();
        var lastTop = runs.Count > 0 ? runs[0].Rect.y : 0f;
        for (var i = 0; i < runs.Count; i++)
        {
            if (i > 0)
            {
                // Empty lines leave no run, so breaks are counted from the vertical gap: 24 px
                // over a 12 px line gives two slashes. This holds only while the runs share one
                // size, since mixed sizes on a line have different tops.
                var lineBreaks = (int)MathF.Round((runs[i].Rect.y - lastTop) / (Size * TextLayout.LineSpacing));
                text.Append(lineBreaks > 0 ? new string('/', lineBreaks) : "|");
            }
            text.Append(runs[i].Text);
            lastTop = runs[i].Rect.y;
        }
        return text.ToString();
    }

    /// <summary>Every character is the same width: half the size.</summary>
    sealed class FixedMeasurer : ITextMeasurer
    {
        public const float AscentRatio = 0.8f;

        public float Measure(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize / 2f;

        public float Ascent(float fontSize) => fontSize * AscentRatio;
    }
}
