using System.Text;

namespace Bluelight.Engine.Tests;

public sealed class FilePreferenceStoreTests : IDisposable
{
    const string AsidePattern = "prefs.json.corrupt-*";

    static readonly (string Key, int Value)[] Ints =
    [
        ("zero", 0),
        ("negative", -42),
        ("smallest", int.MinValue),
        ("largest", int.MaxValue),
    ];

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
        foreach (var (key, value) in Ints)
            Assert.Equal(value, store.GetInt(key, 12345));
        foreach (var (key, value) in Floats)
        {
            var read = store.GetFloat(key, 12345f);
            Assert.True(float.IsNaN(value) ? float.IsNaN(read) : BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(read),
                $"{key}: wrote {value}, read {read}");
        }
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
        Assert.False(second.IsDirty);
        second.Save();

        AssertHoldsEverything(new FilePreferenceStore(PrefsPath));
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
        using (var host = new GameHost(reopened))
            host.StepFrames(3);

        Assert.Equal(saved, File.ReadAllBytes(PrefsPath));
    }

    [Fact]
    public void AFileWithAByteOrderMarkStillLoads()
    {
        File.WriteAllText(PrefsPath, "{\"ints\": {\"lives\": 3}, \"floats\": {\"volume\": 0.5}}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var store = new FilePreferenceStore(PrefsPath);

        Assert.Equal(3, store.GetInt("lives"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.Empty(AsideFiles());
    }

    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("{ \"ints\": { \"lives\": 3 ")]
    [InlineData("\u00ff\u00fe\u0000\u0001")]
    [InlineData("[1, 2, 3]")]
    [InlineData("\"ints\"")]
    [InlineData("{\"ints\": [1, 2]}")]
    [InlineData("{\"ints\": {\"lives\": \"three\"}}")]
    [InlineData("{\"ints\": {\"lives\": 2.5}}")]
    [InlineData("{\"ints\": {\"lives\": 99999999999}}")]
    [InlineData("{\"ints\": {\"lives\": null}}")]
    [InlineData("{\"floats\": {\"volume\": true}}")]
    [InlineData("{\"floats\": {\"volume\": \"loud\"}}")]
    public void AnUnreadableFileIsMovedAsideAndTheStoreStartsEmpty(string content)
    {
        // Latin-1 writes each character as one byte, so a case can also hold bytes that are not UTF-8.
        var bytes = Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(PrefsPath, bytes);

        var store = new FilePreferenceStore(PrefsPath);

        Assert.Empty(store.Values);
        Assert.False(store.IsDirty);
        Assert.False(File.Exists(PrefsPath));
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(AsideFiles())));
        Assert.Contains(logs.Errors, e => e.Contains(PrefsPath));

        store.SetInt("lives", 3);
        store.Flush();
        Assert.Equal(3, new FilePreferenceStore(PrefsPath).GetInt("lives"));
    }

    [Fact]
    public void ASecondBadFileDoesNotReplaceTheFirstOneMovedAside()
    {
        File.WriteAllText(PrefsPath, "first garbage");
        _ = new FilePreferenceStore(PrefsPath);
        File.WriteAllText(PrefsPath, "second garbage");
        _ = new FilePreferenceStore(PrefsPath);

        var kept = AsideFiles().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first garbage", "second garbage"], kept);
    }

    [Fact]
    public void TheRuntimeSavesAtTheEndOfAFrameThatChangedSomething()
    {
        using var host = new GameHost(new FilePreferenceStore(PrefsPath));

        PlayerPrefs.SetInt("highScore", 1200);
        Assert.False(File.Exists(PrefsPath));
        host.Step();
        Assert.Equal(1200, new FilePreferenceStore(PrefsPath).GetInt("highScore"));

        File.Delete(PrefsPath);
        host.StepFrames(2);
        Assert.False(File.Exists(PrefsPath));
    }
}
