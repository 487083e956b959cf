namespace Bluelight.Game.Promotion;

/// <summary>
/// A presentation's descriptor text and icon bytes in a folder, each kept byte for byte as downloaded.
/// A cached descriptor that no longer parses is deleted, so the next fetch replaces it.
/// </summary>
public sealed class PromotionCache(string folder, PromotionCacheNames names)
{
    public string DescriptorPath => Path.Combine(folder, names.DescriptorFile);

    public bool HasDescriptor => File.Exists(DescriptorPath);

    public string IconPath(int index) => Path.Combine(folder, names.IconFile(index));

    public bool HasIcon(int index) => File.Exists(IconPath(index));

    /// <summary>The cached descriptor, or null when there is none or it was corrupt (and is now gone); bare icon names lie beside <paramref name="origin"/>.</summary>
    public MoreAppsDescriptor? Load(Uri? origin = null)
    {
        string text;
        try
        {
            text = File.ReadAllText(DescriptorPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (DescriptorParser.Parse(text, origin) is { } descriptor)
            return descriptor;
        Log.Warning($"Promotion: dropped a corrupt cached descriptor {names.DescriptorFile}");
        File.Delete(DescriptorPath);
        return null;
    }

    public void SaveDescriptor(byte[] text) => Replace(DescriptorPath, text);

    public void SaveIcon(int index, byte[] bytes) => Replace(IconPath(index), bytes);

    // Written beside and moved over, so a reader on the main thread never sees half a file (and drops it as corrupt).
    void Replace(string path, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        var partial = path + ".part";
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, path, overwrite: true);
    }

    /// <summary>Deletes the icons of indices from <paramref name="from"/> up to, not including, <paramref name="to"/>.</summary>
    public void DeleteIcons(int from, int to)
    {
        for (var index = from; index < to; index++)
            File.Delete(IconPath(index));
    }
}
