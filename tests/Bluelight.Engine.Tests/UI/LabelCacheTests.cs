/*
 * Checks that a label cache lays text out afresh when a label's text changes, without leftovers
 * from the previous text and without allocating for plain strings. Both tests reuse one label and
 * one cache, since carrying state from one text to the next is what is under test.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests;

public sealed class LabelCacheTests
{
    static readonly Vector2 Box = new(400f, 40f);

    readonly LabelCache cache = new();

    string[] Texts(Label label) => [.. cache.Runs(label, Box, 1f, ApproximateTextMeasurer.Instance).Select(r => r.Text)];

    [Fact]
    public void AnUntaggedTextThatKeepsChangingLaysOutWithoutAllocating()
    {
        // A speed readout: a handful of ready-made strings, a new one most frames.
        string[] speeds = ["40 km/h", "41 km/h", "42 km/h"];
        var label = new Label { text = speeds[0] };
        // This first layout runs before the baseline is read, so whatever it allocates is not
        // counted.
        Texts(label);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i < 30; i++)
        {
            label.text = speeds[i % speeds.Length];
            cache.Runs(label, Box, 1f, ApproximateTextMeasurer.Instance);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The last pass has i = 29, and 29 % 3 = 2 picks the third string. Texts builds an array,
        // so it is called only after the allocation check.
        Assert.Equal(["42 km/h"], Texts(label));
    }

    [Theory]
    [InlineData(true, "<color=red>WANTED</color>", new[] { "WANTED" })]
    [InlineData(false, "<color=red>WANTED</color>", new[] { "<color=red>WANTED</color>" })]
    [InlineData(true, "", new string[0])]
    public void TaggedAndPlainTextsFollowEachOtherCleanly(bool rich, string markup, string[] expected)
    {
        var label = new Label { richText = rich, text = "plain first" };
        Assert.Equal(["plain first"], Texts(label));

        label.text = markup;
        Assert.Equal(expected, Texts(label));

        label.text = "plain again";
        Assert.Equal(["plain again"], Texts(label));
    }
}
