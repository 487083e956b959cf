namespace Bluelight.Engine;

/// <summary>What a path names, looked at without opening it.</summary>
enum FileKind
{
    Missing,
    Regular,
    Directory,
    DanglingLink,
    /// <summary>A pipe, device, socket or anything else that is not plain data.</summary>
    Special,
    /// <summary>It cannot even be looked at (no permission, a loop of links, a name too long).</summary>
    Unreachable,
}
