namespace Bluelight.Engine;

/// <summary>
/// Keeps a second game off the same data folder: an exclusive OS lock on "prefs.lock" held until
/// disposed. The OS drops it when the process dies, so a killed game never leaves a stale lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "prefs.lock";
    // On Linux the exception carries the errno of the refused lock; on Windows a sharing violation.
    const int WouldBlock = 11;
    const int SharingViolation = unchecked((int)0x80070020);

    readonly FileStream? file;

    DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// The lock on <paramref name="folder"/>, or null when another process holds it. A folder where
    /// the lock file cannot be made is run unguarded, with a log line.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not lock {path} ({e.Message}); another game on this folder would not be kept out");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => file?.Dispose();
}
