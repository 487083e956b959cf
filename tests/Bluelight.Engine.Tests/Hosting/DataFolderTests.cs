namespace Bluelight.Engine.Tests.Hosting;

public sealed class DataFolderTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("bluelight-folder-").FullName;

    // Where no folder can be made, the reason comes back as one line instead of an exception.
    [Theory]
    [InlineData("a-file", "is a file")]
    [InlineData("/dev/null", "is a file")]
    [InlineData("a-file/under-it", "cannot be made")]
    [InlineData("LONG", "cannot be made")]
    // Refused even to root: nothing could be saved there.
    [InlineData("/sys/kernel", "cannot be written")]
    public void AFolderThatCannotBeMadeIsOneLineOfWhy(string name, string reason)
    {
        File.WriteAllText(Path.Combine(root, "a-file"), "");
        var folder = Path.Combine(root, name == "LONG" ? new string('x', 300) : name);

        var problem = DataFolder.Prepare(folder);

        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void AMissingFolderIsMadeWithItsParents()
    {
        var folder = Path.Combine(root, "one", "two");

        Assert.Null(DataFolder.Prepare(folder));
        Assert.True(Directory.Exists(folder));
        Assert.Null(DataFolder.Prepare(folder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
