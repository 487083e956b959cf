namespace Bluelight.Engine;

/// <summary>
/// When the next save may run: not sooner than an interval after the last one, so a large file
/// does not cost every frame, and after a failure only once a growing back-off has passed.
/// </summary>
sealed class SaveSchedule(TimeProvider clock)
{
    public static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestRetry = TimeSpan.FromMinutes(1);

    long notBefore;
    TimeSpan retry = FirstRetry;

    public bool IsFailing { get; private set; }

    public bool IsDue => clock.GetTimestamp() >= notBefore;

    public void Saved()
    {
        IsFailing = false;
        retry = FirstRetry;
        Wait(Interval);
    }

    public void Failed()
    {
        IsFailing = true;
        Wait(retry);
        retry = TimeSpan.FromTicks(Math.Min(retry.Ticks * 2, LongestRetry.Ticks));
    }

    void Wait(TimeSpan span) => notBefore = clock.GetTimestamp() + (long)(span.TotalSeconds * clock.TimestampFrequency);
}
