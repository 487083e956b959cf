namespace Bluelight.Kits.Analytics;

/// <summary>How a fetch of the remote settings ended; <see cref="Error"/> says why when it failed.</summary>
public sealed record RemoteFetchResult(RemoteFetchStatus Status, string Error, DateTime FetchTime);
