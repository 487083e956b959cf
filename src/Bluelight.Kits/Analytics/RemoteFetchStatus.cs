namespace Bluelight.Kits.Analytics;

public enum RemoteFetchStatus
{
    /// <summary>No fetch has ended yet.</summary>
    Pending,
    Success,
    Failure,
    Canceled,
}
