using System.Runtime.InteropServices;

namespace Bluelight.Engine;

/// <summary>
/// The few file calls .NET lacks on Linux: the type of a path without opening it (opening a pipe
/// blocks) and syncing a folder so a rename in it survives a power cut.
/// </summary>
static unsafe partial class NativeFiles
{
    const string Library = "libc";
    const int CurrentFolder = -100;
    const int DoNotFollowLinks = 0x100;
    const uint WantTypeAndSize = 0x1 | 0x200;
    const int NoSuchFile = 2;
    const int StatxSize = 256;
    const int ModeOffset = 28;
    const int SizeOffset = 40;
    const int TypeMask = 0xF000;
    const int RegularType = 0x8000;
    const int DirectoryType = 0x4000;
    const int LinkType = 0xA000;

    /// <summary>The kind of file at <paramref name="path"/> (following links) and its size in bytes.</summary>
    public static (FileKind Kind, long Size) Look(string path)
    {
        var buffer = stackalloc byte[StatxSize];
        if (Statx(CurrentFolder, path, 0, WantTypeAndSize, buffer) != 0)
        {
            if (Marshal.GetLastPInvokeError() != NoSuchFile)
                return (FileKind.Unreachable, 0);
            var isLink = Statx(CurrentFolder, path, DoNotFollowLinks, WantTypeAndSize, buffer) == 0
                && (*(ushort*)(buffer + ModeOffset) & TypeMask) == LinkType;
            return (isLink ? FileKind.DanglingLink : FileKind.Missing, 0);
        }
        var kind = (*(ushort*)(buffer + ModeOffset) & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Special,
        };
        return (kind, *(long*)(buffer + SizeOffset));
    }

    /// <summary>Flushes a folder's entries to disk; where that is not possible nothing happens.</summary>
    public static void SyncFolder(string folder)
    {
        var descriptor = Open(folder, 0);
        if (descriptor < 0)
            return;
        _ = Fsync(descriptor);
        _ = Close(descriptor);
    }

    [LibraryImport(Library, EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte* result);

    [LibraryImport(Library, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport(Library, EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int descriptor);

    [LibraryImport(Library, EntryPoint = "close", SetLastError = true)]
    private static partial int Close(int descriptor);
}
