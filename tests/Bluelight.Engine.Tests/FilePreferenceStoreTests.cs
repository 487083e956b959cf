/*
 * Exercises FilePreferenceStore against real files in a temporary folder. A typical test writes
 * prefs.json by hand or through one store, opens a new store on the same path, then checks the
 * values, the files left in the folder and the captured log lines. Opening a new store matters,
 * because the one that wrote could answer from memory. A file that cannot be parsed is expected to
 * move aside, a bad entry to cost only itself, and a device or pipe to stay put until a save. The
 * last test runs a store inside a GameHost to see when saving happens.
 */
using System.Text;

namespace Bluelight.Engine.Tests;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Matches the moved-aside copies but not prefs.json itself, so an empty result means nothing
    /// was set aside.
    /// </summary>
    const string AsidePattern = "prefs.json.corrupt-*";

    /// <summary>
    /// These keys must differ from those in Floats: AssertHoldsEverything reads "zero" as a float
    /// and "tenth" as an int and expects the defaults back.
    /// </summary>
    static readonly (string Key, int Value)[] Ints =
    [
        ("zero", 0),
        ("negative", -42),
        ("smallest", int.MinValue),
        ("largest", int.MaxValue),
    ];

    /// <summary>
    /// Values that text loses easily: 0.1f and 1f / 3f need enough digits to come back bit for bit,
    /// -0f needs its sign, and JSON has no number for NaN or the infinities.
    /// </summary>
    static readonly (string Key, float Value)[] Floats =
    [
        ("tenth", 0.1f),
        ("third", 1f / 3f),
        ("negativeZero", -0f),
        ("tiny", float.Epsilon),
        ("huge", float.MaxValue),
        ("notANumber", float.NaN),
        ("up", float.PositiveInfinity),
        ("down", float.NegativeInfinity),
    ];

    /// <summary>
    /// xUnit builds a new instance for each test and each theory case, so each starts with an empty
    /// folder and its own log capture.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bluelight-prefs-");
    readonly LogCapture logs = new();

    string PrefsPath => Path.Combine(folder.FullName, "prefs.json");

    string[] AsideFiles() => Directory.GetFiles(folder.FullName, AsidePattern);

    public void Dispose()
    {
        logs.Dispose();
        folder.Delete(recursive: true);
    }

    static void Fill(IPreferenceStore store)
    {
        foreach (var (key, value) in Ints)
            store.SetInt(key, value);
        foreach (var (key, value) in Floats)
            store.SetFloat(key, value);
    }

    static void AssertHoldsEverything(IPreferenceStore store)
    {
        // The default 12345 is none of the stored values, so a lost key fails here instead of
        // passing by luck.
        foreach (var (key, value) in Ints)
            Assert.Equal(value, store.GetInt(key, 12345));
        foreach (var (key, value) in Floats)
        {
            var read = store.GetFloat(key, 12345f);
            // Bits are compared because == treats -0f and 0f as equal. NaN gets its own check,
            // since it equals nothing, itself included.
            Assert.True(float.IsNaN(value) ? float.IsNaN(read) : BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(read),
                $"{key}: wrote {value}, read {read}");
        }
        // A key exists only for the type it was written with; asked for as the other type, it
        // gives the caller's default.
        Assert.Equal(-1f, store.GetFloat("zero", -1f));
        Assert.Equal(-1, store.GetInt("tenth", -1));
    }

    [Fact]
    public void EveryValueSurvivesLoadSaveUnchangedLoad()
    {
        var first = new FilePreferenceStore(PrefsPath);
        Fill(first);
        first.Flush();

        var second = new FilePreferenceStore(PrefsPath);
        AssertHoldsEverything(second);
        // Loading must not count as a change. The Save that follows therefore runs on a clean
        // store, and the third store proves it did no harm to the file.
        Assert.False(second.IsDirty);
        second.Save();

        AssertHoldsEverything(new FilePreferenceStore(PrefsPath));
        // One file in the folder means that neither a temporary file nor a moved-aside copy was
        // left behind.
        Assert.Equal([PrefsPath], Directory.GetFiles(folder.FullName));
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public void SavingWithoutChangesLeavesTheFileAsItWas()
    {
        var first = new FilePreferenceStore(PrefsPath);
        Fill(first);
        first.Flush();
        var saved = File.ReadAllBytes(PrefsPath);

        var reopened = new FilePreferenceStore(PrefsPath);
        reopened.Flush();
        // The host runs three frames and is disposed before the bytes are compared, so neither
        // frames nor shutdown may alter the file of an unchanged store.
        using (var host = new GameHost(reopened))
            host.StepFrames(3);

        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
    }

    [Fact]
    public void AFileWithAByteOrderMarkStillLoads()
    {
        // This encoding puts the bytes EF BB BF before the opening brace. The loader has to step
        // over them, or good preferences would be moved aside as unreadable.
        File.WriteAllText(PrefsPath, "{\"ints\": {\"lives\": 3}, \"floats\": {\"volume\": 0.5}}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var store = new FilePreferenceStore(PrefsPath);

        Assert.Equal(3, store.GetInt("lives"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.Empty(AsideFiles());
    }

    /// <summary>
    /// Each case fails as a whole document: nothing in it, cut short, not text, a root that is not
    /// an object, a trailing comma, or text after the end. Even where "lives" could be picked out,
    /// the store is expected to start empty.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("{ \"ints\": { \"lives\": 3 ")]
    [InlineData("\u00ff\u00fe\u0000\u0001")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"ints\"")]
    [InlineData("{\"ints\": {\"lives\": 3}, }")]
    [InlineData("{\"ints\": {\"lives\": 3}} trailing")]
    public void AnUnreadableFileIsMovedAsideAndTheStoreStartsEmpty(string content)
    {
        // Latin-1 writes each character as one byte, so a case can also hold bytes that are not UTF-8.
        var bytes = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(PrefsPath, bytes);

        var store = new FilePreferenceStore(PrefsPath);

        Assert.Empty(store.Values);
        Assert.False(store.IsDirty);
        Assert.False(File.Exists(PrefsPath));
        // The file is moved with its bytes unchanged, so its owner can still recover something
        // from it by hand.
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(AsideFiles())));
        Assert.Contains(logs.Warnings, e => e.Contains(PrefsPath));

        // The path is free after the move, so the same store can go on to save a new file there.
        store.SetInt("lives", 3);
        store.Flush();
        Assert.Equal(3, new FilePreferenceStore(PrefsPath).GetInt("lives"));
    }

    // The keys a player would miss most sit beside the bad one.
    const string GoodInts = "\"ConsentAnswer\": 1, \"coins\": 500";
    /// <summary>
    /// Both fragments have to be constants, because a theory below joins them inside InlineData,
    /// where only constant expressions are allowed.
    /// </summary>
    const string GoodFloats = "\"CameraSens\": 0.5";

    [Theory]
    [InlineData("ints", "\"three\"")]
    [InlineData("ints", "2.5")]
    [InlineData("ints", "99999999999")]
    [InlineData("ints", "null")]
    [InlineData("ints", "true")]
    [InlineData("ints", "{\"nested\": 1}")]
    [InlineData("ints", "[1, 2]")]
    [InlineData("floats", "true")]
    [InlineData("floats", "\"loud\"")]
    [InlineData("floats", "null")]
    [InlineData("floats", "[0.5]")]
    [InlineData("floats", "\"\\ud800\"")]
    public void AValueOfTheWrongKindReadsAsItsDefaultAndTheOtherKeysStay(string section, string badValue)
    {
        // The bad entry comes first, so the loader must get past it, nested object or array
        // included, to reach the good keys. For ("ints", "2.5") the section reads {"lives": 2.5,
        // "ConsentAnswer": 1, "coins": 500}.
        var ints = section == "ints" ? $"\"lives\": {badValue}, {GoodInts}" : GoodInts;
        var floats = section == "floats" ? $"\"lives\": {badValue}, {GoodFloats}" : GoodFloats;
        File.WriteAllText(PrefsPath, $"{{\"ints\": {{{ints}}}, \"floats\": {{{floats}}}}}");

        var store = new FilePreferenceStore(PrefsPath);

        Assert.False(store.HasKey("lives"));
        AssertGoodKeysHeld(store);
        Assert.Empty(AsideFiles());
        Assert.Contains(logs.Warnings, e => e.Contains("\"lives\"") && e.Contains(PrefsPath));
        // Saving after a partial load must write the good keys back together with the replaced
        // one.
        store.SetInt("lives", 3);
        store.Flush();
        var reopened = new FilePreferenceStore(PrefsPath);
        AssertGoodKeysHeld(reopened);
        Assert.Equal(3, reopened.GetInt("lives"));
    }

    [Theory]
    [InlineData("{\"ints\": [1, 2], \"floats\": {" + GoodFloats + "}}", "ints")]
    [InlineData("{\"ints\": {" + GoodInts + "}, \"floats\": \"none\"}", "floats")]
    public void ASectionThatIsNotAnObjectLosesOnlyItsOwnKeys(string content, string badSection)
    {
        File.WriteAllText(PrefsPath, content);

        var store = new FilePreferenceStore(PrefsPath);

        // With "ints" bad, coins falls back to 0 while CameraSens is still 0.5; with "floats" bad,
        // the results are 500 and 0.
        Assert.Equal(badSection == "ints" ? 0 : 500, store.GetInt("coins"));
        Assert.Equal(badSection == "floats" ? 0f : 0.5f, store.GetFloat("CameraSens"));
        Assert.Empty(AsideFiles());
        Assert.Contains(logs.Warnings, e => e.Contains($"\"{badSection}\""));
    }

    [Fact]
    public void ManyBadKeysAreNamedInAFewLines()
    {
        var bad = string.Join(", ", Enumerable.Range(0, 1000).Select(i => $"\"bad{i}\": \"x\""));
        File.WriteAllText(PrefsPath, $"{{\"ints\": {{{bad}, {GoodInts}}}}}");

        var store = new FilePreferenceStore(PrefsPath);

        Assert.Equal(500, store.GetInt("coins"));
        var lines = logs.Warnings.ToArray();
        // The line counting 990 more keys leaves 1000 - 990 = 10 to be named, so twenty lines are
        // ample, while a line per key would fail.
        Assert.InRange(lines.Length, 2, 20);
        Assert.Contains(lines, e => e.Contains("990 more keys"));
    }

    static void AssertGoodKeysHeld(IPreferenceStore store)
    {
        Assert.Equal(1, store.GetInt("ConsentAnswer"));
        Assert.Equal(500, store.GetInt("coins"));
        Assert.Equal(0.5f, store.GetFloat("CameraSens"));
    }

    [Fact]
    public void AFileLargerThanAnyProfileIsMovedAsideUnread()
    {
        // One byte over the limit is the smallest size to be refused. SetLength reaches it without
        // any content being written.
        using (var stream = File.Create(PrefsPath))
            stream.SetLength(FilePreferenceStore.MaximumFileSize + 1);

        var store = new FilePreferenceStore(PrefsPath);

        Assert.Empty(store.Values);
        Assert.False(File.Exists(PrefsPath));
        Assert.Single(AsideFiles());
        Assert.Contains(logs.Warnings, e => e.Contains("more than"));
    }

    /// <summary>
    /// Reading a device or the pipe would hang the test: the two devices have no end, and opening a
    /// pipe for reading waits for a writer.
    /// </summary>
    [Theory]
    [InlineData("dangling link")]
    [InlineData("link to /dev/zero")]
    [InlineData("link to /dev/urandom")]
    [InlineData("pipe")]
    public void ASpecialFileIsLeftUnreadAndTheFirstSaveReplacesIt(string kind)
    {
        MakeSpecial(kind);

        var store = new FilePreferenceStore(PrefsPath);

        Assert.Empty(store.Values);
        Assert.Empty(AsideFiles());
        Assert.Single(logs.Warnings, e => e.Contains(PrefsPath));
        store.SetInt("coins", 500);
        store.Flush();
        // For the devices and the pipe, 500 can only come back if the save put an ordinary file at
        // the path instead of writing into what was there.
        Assert.Equal(500, new FilePreferenceStore(PrefsPath).GetInt("coins"));
    }

    void MakeSpecial(string kind)
    {
        switch (kind)
        {
            case "dangling link":
                File.CreateSymbolicLink(PrefsPath, Path.Combine(folder.FullName, "gone.json"));
                break;
            case "pipe":
                // The wait ensures the pipe exists before the store looks at the path.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [PrefsPath]))
                    mkfifo.WaitForExit();
                break;
            default:
                // The rest of the case's text is the link's target: "link to /dev/zero" gives
                // /dev/zero.
                File.CreateSymbolicLink(PrefsPath, kind["link to ".Length..]);
                break;
        }
    }

    /// <summary>
    /// Being a link is no ground for refusal; what it leads to decides.
    /// </summary>
    [Fact]
    public void ALinkToARegularFileIsReadThroughIt()
    {
        var real = Path.Combine(folder.FullName, "real.json");
        File.WriteAllText(real, $"{{\"ints\": {{{GoodInts}}}}}");
        File.CreateSymbolicLink(PrefsPath, real);

        Assert.Equal(500, new FilePreferenceStore(PrefsPath).GetInt("coins"));
        Assert.Empty(logs.Errors);
    }

    [Fact]
    public void ASecondBadFileDoesNotReplaceTheFirstOneMovedAside()
    {
        File.WriteAllText(PrefsPath, "first garbage");
        _ = new FilePreferenceStore(PrefsPath);
        File.WriteAllText(PrefsPath, "second garbage");
        _ = new FilePreferenceStore(PrefsPath);

        // Sorted, because the order of a directory listing is not fixed. Two entries also show
        // that the aside names differ even when made in quick succession.
        var kept = AsideFiles().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first garbage", "second garbage"], kept);
    }

    [Fact]
    public void TheRuntimeSavesAtTheEndOfAFrameThatChangedSomething()
    {
        using var host = new GameHost(new FilePreferenceStore(PrefsPath));

        PlayerPrefs.SetInt("highScore", 1200);
        // Setting a value only changes memory; the file appears once the frame has been stepped.
        Assert.False(File.Exists(PrefsPath));
        host.Step();
        Assert.Equal(1200, new FilePreferenceStore(PrefsPath).GetInt("highScore"));

        // With the file deleted, a needless save in the next two frames would show itself by
        // bringing it back.
        File.Delete(PrefsPath);
        host.StepFrames(2);
        Assert.False(File.Exists(PrefsPath));
    }
}
