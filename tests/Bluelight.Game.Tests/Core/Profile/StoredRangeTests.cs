/*
 * Puts unusable numbers into the preference store, through its setters or as a JSON file, and
 * checks what the profile keys then read, log and write. A GameHost is opened over the store, and
 * the static keys work against that host's preferences, so they are used while it is alive.
 * Profile supplies a store with two good values, and AssertOthersKept confirms that a bad
 * neighbour did not disturb them. The temporary folder belongs to one test instance and is deleted
 * with it in Dispose.
 */
using Bluelight.Engine;
using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Tests.Core.Profile;

/// <summary>A stored value that is not a number, out of range or of the wrong kind reads as its key's default, and the log names the key once.</summary>
public sealed class StoredRangeTests : IDisposable
{
    /// <summary>
    /// Differs from both 0 and the starting 1000, so a balance that fell back to a default would be
    /// noticed.
    /// </summary>
    const int KeptCoins = 1234;

    readonly string folder = Directory.CreateTempSubdirectory("bluelight-ranges-").FullName;

    /// <summary>
    /// A row is a key, the value stored under it and the value it should read as. A value can fail
    /// by not being finite, by lying outside the range, or by its kind alone: Int(3) is refused for
    /// the sensitivity although 2 and 6 are accepted as floats. The expected value is boxed, so its
    /// type must match the key's, 0 for an int key and 1f for a float key.
    /// </summary>
    public static TheoryData<ProfileKey, PreferenceValue, object> BadValues => new()
    {
        { ProfileKeys.CameraSens, PreferenceValue.Float(float.NaN), 3.5f },
        { ProfileKeys.CameraSens, PreferenceValue.Float(float.PositiveInfinity), 3.5f },
        { ProfileKeys.CameraSens, PreferenceValue.Float(float.NegativeInfinity), 3.5f },
        { ProfileKeys.CameraSens, PreferenceValue.Float(float.MaxValue), 3.5f },
        { ProfileKeys.CameraSens, PreferenceValue.Float(0.1f), 3.5f },
        { ProfileKeys.CameraSens, PreferenceValue.Int(3), 3.5f },
        { ProfileKeys.Volume, PreferenceValue.Float(float.NaN), 1f },
        { ProfileKeys.Volume, PreferenceValue.Float(-0.5f), 1f },
        { ProfileKeys.Volume, PreferenceValue.Float(1.01f), 1f },
        { ProfileKeys.SimpleVolume, PreferenceValue.Float(float.PositiveInfinity), 1f },
        { ProfileKeys.Resolution, PreferenceValue.Float(0.2f), 1f },
        { ProfileKeys.TrafficDenisty, PreferenceValue.Int(2000), ProfileKeys.StartingTrafficDenisty },
        { ProfileKeys.TrafficDenisty, PreferenceValue.Int(int.MaxValue), ProfileKeys.StartingTrafficDenisty },
        { ProfileKeys.TrafficDenisty, PreferenceValue.Int(-1), ProfileKeys.StartingTrafficDenisty },
        { ProfileKeys.TrafficDenisty, PreferenceValue.Float(20f), ProfileKeys.StartingTrafficDenisty },
        { ProfileKeys.SpawnPoint, PreferenceValue.Int(int.MinValue), 0 },
        { ProfileKeys.IsAppRated, PreferenceValue.Int(7), 0 },
        { ProfileKeys.TotalMissionDone, PreferenceValue.Float(float.NaN), 0 },
        { ProfileKeys.WeaponPrice("Rifle"), PreferenceValue.Int(-500), 0 },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_bad_stored_value_reads_as_the_default_and_is_logged_once_while_the_other_keys_keep(ProfileKey key, PreferenceValue stored, object expected)
    {
        using var log = new LogCapture();
        var store = Profile();
        // Goes straight to the store by name, because the key's own Set would clamp or drop the
        // bad value before it was stored.
        if (stored.IsFloat)
            store.SetFloat(key.Name, stored.FloatValue);
        else
            store.SetInt(key.Name, stored.IntValue);
        using var host = new GameHost(store);

        Assert.Equal(expected, Read(key));
        // The second read must give the same default without adding a second warning.
        Assert.Equal(expected, Read(key));

        // The name is matched together with its quotes, so a warning about a longer key name that
        // contains it does not count.
        Assert.Single(log.Warnings, line => line.Contains($"\"{key.Name}\""));
        AssertOthersKept();
    }

    // The numbers as a hand-edited or damaged file has them: too big for a float, or spelled out.
    [Theory]
    [InlineData("1e400")]
    [InlineData("-1e39")]
    [InlineData("3.5e38")]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("\"-Infinity\"")]
    public void A_sensitivity_from_the_file_that_is_not_a_usable_number_reads_as_the_first_one(string json)
    {
        using var log = new LogCapture();
        var path = Path.Combine(folder, "prefs.json");
        // With three dollar signs a hole needs three braces, so the JSON's own single and double
        // braces stay literal. The argument goes in as written: 1e400 becomes a bare number and
        // "NaN" keeps its quotes as a JSON string. 3.5e38 is just past the largest float, about
        // 3.4e38.
        File.WriteAllText(path, $$$"""{"ints":{"coins":{{{KeptCoins}}},"ConsentAnswer":1},"floats":{"CameraSens":{{{json}}},"Volume":0.25}}""");
        using var host = new GameHost(new FilePreferenceStore(path));

        Assert.Equal(ProfileKeys.CameraSens.Initial, ProfileKeys.CameraSens.GetOrCreate());
        Assert.Single(log.Warnings, line => line.Contains("\"CameraSens\""));
        Assert.Equal(0.25f, ProfileKeys.Volume.Get());
        AssertOthersKept();
    }

    [Fact]
    public void Each_run_tells_about_a_bad_key_again()
    {
        var store = Profile();
        store.SetFloat(ProfileKeys.CameraSens.Name, float.NaN);
        // The same store serves both runs and still holds the NaN in the second. Each run has a
        // fresh log and must warn once, so the memory of keys already reported may not outlive the
        // host.
        for (var run = 0; run < 2; run++)
        {
            using var log = new LogCapture();
            using var host = new GameHost(store);
            ProfileKeys.CameraSens.Get();
            Assert.Single(log.Warnings);
        }
    }

    [Fact]
    public void Writes_are_kept_within_the_range_and_a_write_that_is_not_a_number_keeps_the_last_value()
    {
        using var host = new GameHost(Profile());

        // 6 is in range and becomes the last good value. NaN and negative infinity are dropped
        // rather than clamped, so 6 is still stored after both.
        ProfileKeys.CameraSens.Set(6f);
        ProfileKeys.CameraSens.Set(float.NaN);
        ProfileKeys.CameraSens.Set(float.NegativeInfinity);
        Assert.Equal(6f, host.Runtime.Preferences.GetFloat(ProfileKeys.CameraSens.Name));
        // This one is finite, so it is clamped to the top of the range instead of being dropped.
        ProfileKeys.CameraSens.Set(float.MaxValue);
        Assert.Equal(ProfileKeys.MaxCameraSens, host.Runtime.Preferences.GetFloat(ProfileKeys.CameraSens.Name));

        ProfileKeys.TrafficDenisty.Set(int.MaxValue);
        Assert.Equal(ProfileKeys.TrafficDenistyScale, ProfileKeys.TrafficDenisty.Get());

        // A balance at the top stays there rather than wrapping round to a debt.
        ProfileKeys.Coins.Set(int.MaxValue - 5);
        ProfileKeys.Coins.Add(100);
        Assert.Equal(int.MaxValue, ProfileKeys.Coins.Get());
        // int.MaxValue + int.MinValue is -1, which is below the range of the balance and is held
        // at 0.
        ProfileKeys.Coins.Add(int.MinValue);
        Assert.Equal(0, ProfileKeys.Coins.Get());
    }

    [Fact]
    public void Absent_keys_and_flags_read_as_before()
    {
        using var log = new LogCapture();
        using var host = new GameHost(new MemoryPreferenceStore());

        // Get does not fall back to the initial sensitivity when the key is absent, as GetOrCreate
        // does; it reads 0. The traffic key differs and gives its starting value through Get as
        // well.
        Assert.Equal(0f, ProfileKeys.CameraSens.Get());
        Assert.Equal(ProfileKeys.StartingTrafficDenisty, ProfileKeys.TrafficDenisty.Get());
        Assert.Equal(0, ProfileKeys.ConsentAnswer.Get());
        Assert.Equal(ProfileKeys.StartingCoins, ProfileKeys.ReadCoins());
        // Only a flag's presence counts, whatever it holds.
        PlayerPrefs.SetFloat(ProfileKeys.IntroMission.Name, float.NaN);
        Assert.True(ProfileKeys.IntroMission.IsPresent);
        Assert.Empty(log.Errors.Concat(log.Warnings));
    }

    static MemoryPreferenceStore Profile()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(ProfileKeys.Coins.Name, KeptCoins);
        store.SetInt(ProfileKeys.ConsentAnswer.Name, 1);
        return store;
    }

    static void AssertOthersKept() =>
        Assert.Equal((KeptCoins, 1), (ProfileKeys.ReadCoins(), ProfileKeys.ConsentAnswer.Get()));

    /// <summary>
    /// The cast to object in the first arm matters: without it the arms would share the type float,
    /// and an int key's value would come back boxed as a float instead of the int the table
    /// expects.
    /// </summary>
    static object Read(ProfileKey key) => key switch
    {
        IntKey integer => (object)integer.Get(),
        FloatKey number => number.Get(),
        _ => throw new ArgumentException($"{key} holds no number"),
    };

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
