namespace Bluelight.Engine;

/// <summary>
/// Frame durations gathered without keeping them: a count, a sum and a histogram of fixed bins,
/// so a session of any length costs the same memory and no allocation per frame. Percentiles are
/// read to the bin's width.
/// </summary>
public sealed class FrameTimes
{
    /// <summary>The histogram's resolution in milliseconds.</summary>
    public const double BinMilliseconds = 0.02;

    /// <summary>Frames longer than this all land in the last bin (their sum stays exact).</summary>
    public const double RangeMilliseconds = 1000.0;

    readonly int[] bins = new int[(int)(RangeMilliseconds / BinMilliseconds)];
    double sum;
    double longest;

    public int Count { get; private set; }

    public double Mean => Count == 0 ? 0.0 : sum / Count;

    public double Longest => longest;

    public void Add(double milliseconds)
    {
        var bin = (int)(Math.Max(milliseconds, 0.0) / BinMilliseconds);
        bins[Math.Min(bin, bins.Length - 1)]++;
        sum += milliseconds;
        longest = Math.Max(longest, milliseconds);
        Count++;
    }

    /// <summary>The duration that <paramref name="fraction"/> of the frames did not exceed (0.99 for the 99th percentile), at most the longest frame.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0)
            return 0.0;
        var rank = Math.Max(1, (int)Math.Ceiling(Count * Math.Clamp(fraction, 0.0, 1.0)));
        var seen = 0;
        for (var i = 0; i < bins.Length; i++)
        {
            seen += bins[i];
            if (seen >= rank)
                return i == bins.Length - 1 ? longest : Math.Min((i + 1) * BinMilliseconds, longest);
        }
        return longest;
    }

    public void Clear()
    {
        Array.Clear(bins);
        sum = 0.0;
        longest = 0.0;
        Count = 0;
    }
}
