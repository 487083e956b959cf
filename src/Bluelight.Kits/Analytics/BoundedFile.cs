namespace Bluelight.Kits.Analytics;

/// <summary>
/// Reads a small regular file whole, and nothing else: not a directory, a device, a pipe or a link
/// to one, and nothing over the limit. Blocking: call it off the main thread.
/// </summary>
public static class BoundedFile
{
    const int ChunkBytes = 16 * 1024;

    public static bool TryRead(string path, int limit, out byte[] bytes, out string error)
    {
        bytes = [];
        try
        {
            var target = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
            var file = new FileInfo(target);
            // Devices, pipes and sockets report no size, so this is decided before anything is
            // opened (opening a pipe waits for a writer); the read below stays bounded whatever the file turns out to be.
            if (!file.Exists || file.Length == 0)
            {
                error = Directory.Exists(target) ? "it is a directory" : file.Exists ? "it is empty or not a regular file" : "it does not exist";
                return false;
            }
            if (file.Length > limit)
            {
                error = $"it is larger than {limit} bytes";
                return false;
            }
            using var stream = new FileStream(target, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
            using var copy = new MemoryStream((int)file.Length);
            var chunk = new byte[ChunkBytes];
            int read;
            while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                if (copy.Length + read > limit)
                {
                    error = $"it is larger than {limit} bytes";
                    return false;
                }
                copy.Write(chunk, 0, read);
            }
            bytes = copy.ToArray();
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = e.Message;
            return false;
        }
    }
}
