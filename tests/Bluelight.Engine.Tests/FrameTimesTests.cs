namespace Bluelight.Engine.Tests;

public sealed class FrameTimesTests
{
    [Fact]
    public void NothingRecordedReadsAsZero()
    {
        var times = new FrameTimes();
        Assert.Equal((0, 0.0, 0.0), (times.Count, times.Mean, times.Percentile(0.99)));
    }

    // A hundred frames of 10 ms and one slow frame: the 99th percentile stays at the common
    // frame until the slow one is more than one in a hundred.
    [Theory]
    [InlineData(99, 0.99, 10.0)]
    [InlineData(99, 1.0, 250.0)]
    [InlineData(9, 0.99, 250.0)]
    [InlineData(9, 0.5, 10.0)]
    public void PercentilesReadToTheBin(int commonFrames, double fraction, double expected)
    {
        var times = new FrameTimes();
        for (var i = 0; i < commonFrames; i++)
            times.Add(10.0);
        times.Add(250.0);

        Assert.Equal(expected, times.Percentile(fraction), FrameTimes.BinMilliseconds);
        Assert.Equal((commonFrames * 10.0 + 250.0) / (commonFrames + 1), times.Mean, 9);
    }

    [Fact]
    public void AFrameBeyondTheRangeKeepsItsDurationInTheMeanAndTheLongest()
    {
        var times = new FrameTimes();
        times.Add(5.0);
        times.Add(4000.0);

        Assert.Equal(4000.0, times.Percentile(1.0));
        Assert.Equal(2002.5, times.Mean, 9);

        times.Clear();
        Assert.Equal((0, 0.0), (times.Count, times.Longest));
    }
}
