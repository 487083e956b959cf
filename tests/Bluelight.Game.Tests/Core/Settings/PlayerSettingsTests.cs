/*
 * Exercises the sensitivity, volume and chosen officer of PlayerSettings: what they read from the
 * profile, what a change stores, and which changes raise Changed. Run opens a SceneFixture with an
 * empty scene, and its callback fills the preferences before the settings are read. The settings
 * belong to the current runtime, so PlayerSettings.Current is taken after Run has started one.
 * Listeners gather what they hear in a list, so a missing, repeated or misordered event shows up
 * in one comparison.
 */
using Bluelight.Engine;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Settings;

namespace Bluelight.Game.Tests.Core.Settings;

public sealed class PlayerSettingsTests
{
    static SceneFixture Run(Action<MemoryPreferenceStore>? profile = null) => new(() => { }, profile);

    [Fact]
    public void The_sensitivity_reads_the_stored_value_and_a_change_is_stored_and_heard_once()
    {
        using var run = Run(store => store.SetFloat(ProfileKeys.CameraSens.Name, 6f));
        var sensitivity = PlayerSettings.Current.CameraSensitivity;
        var heard = new List<float>();
        sensitivity.Changed += heard.Add;

        Assert.Equal(6f, sensitivity.Value);
        sensitivity.Set(2f);
        // Setting the value it already has must not raise Changed a second time.
        sensitivity.Set(2f);

        Assert.Equal(2f, run.Preferences.GetFloat(ProfileKeys.CameraSens.Name));
        Assert.Equal([2f], heard);
    }

    [Fact]
    public void A_fresh_profile_gets_the_first_sensitivity_written()
    {
        using var run = Run();

        // Nothing calls Set here: reading the setting is enough to put the initial value into the
        // empty profile.
        Assert.Equal(ProfileKeys.CameraSens.Initial, PlayerSettings.Current.CameraSensitivity.Value);
        Assert.Equal(ProfileKeys.CameraSens.Initial, run.Preferences.GetFloat(ProfileKeys.CameraSens.Name));
    }

    [Fact]
    public void The_volume_plays_the_stored_value_until_set_and_is_heard_at_once()
    {
        using var run = Run(store => store.SetFloat(ProfileKeys.Volume.Name, 0.4f));
        var volume = PlayerSettings.Current.Volume;
        var heard = new List<float>();
        volume.Changed += heard.Add;
        Assert.Equal(0.4f, volume.Value);

        volume.Set(0.8f);
        Assert.Equal((0.8f, 0.8f), (AudioListener.volume, run.Preferences.GetFloat(ProfileKeys.Volume.Name)));

        // The simple panel's volume is heard and kept for the run, but is not the settings' stored one.
        volume.Hear(0.2f);
        Assert.Equal((0.2f, 0.2f, 0.8f), (volume.Value, AudioListener.volume, run.Preferences.GetFloat(ProfileKeys.Volume.Name)));

        // The listener is silenced behind the setting's back. Restore brings back the 0.2 last
        // heard, not the stored 0.8, and raises no event, so the list still ends at 0.2.
        AudioListener.volume = 0f;
        volume.Restore();
        Assert.Equal(0.2f, AudioListener.volume);
        Assert.Equal([0.8f, 0.2f], heard);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.MaxValue)]
    public void A_sensitivity_or_volume_that_is_not_usable_leaves_the_last_good_one(float bad)
    {
        using var run = Run(store =>
        {
            // The bad values are in the store before the settings are first read, so this covers
            // the fallback to the initial values; the calls further down cover bad input at run
            // time.
            store.SetFloat(ProfileKeys.CameraSens.Name, bad);
            store.SetFloat(ProfileKeys.Volume.Name, bad);
        });
        var settings = PlayerSettings.Current;
        var heard = new List<float>();
        settings.CameraSensitivity.Changed += heard.Add;
        settings.Volume.Changed += heard.Add;
        Assert.Equal((ProfileKeys.CameraSens.Initial, ProfileKeys.Volume.Initial), (settings.CameraSensitivity.Value, settings.Volume.Value));

        // 0.3 becomes the last good volume. The three calls after it are refused without a change
        // or an event, so 0.3 is the one value heard, although both settings report to the same
        // list.
        settings.Volume.Set(0.3f);
        settings.CameraSensitivity.Set(float.NaN);
        settings.Volume.Set(float.NaN);
        settings.Volume.Hear(float.PositiveInfinity);

        Assert.Equal((ProfileKeys.CameraSens.Initial, 0.3f, 0.3f), (settings.CameraSensitivity.Value, settings.Volume.Value, AudioListener.volume));
        Assert.Equal([0.3f], heard);
    }

    [Fact]
    public void A_setting_beyond_its_slider_is_kept_at_the_slider_end()
    {
        using var run = Run();
        var settings = PlayerSettings.Current;
        var heard = new List<float>();
        settings.CameraSensitivity.Changed += heard.Add;

        // A finite value past the end is clamped, unlike NaN or infinity, which are refused. The
        // event carries the clamped value and not the 1e30 passed in.
        settings.CameraSensitivity.Set(1e30f);
        settings.Volume.Set(4f);

        Assert.Equal((ProfileKeys.MaxCameraSens, 1f, 1f), (settings.CameraSensitivity.Value, settings.Volume.Value, AudioListener.volume));
        Assert.Equal([ProfileKeys.MaxCameraSens], heard);
    }

    [Fact]
    public void Each_runtime_has_its_own_settings()
    {
        PlayerSettings first;
        // The first run is disposed before the second starts, and just the reference to its
        // settings is kept for the comparison.
        using (Run())
            first = PlayerSettings.Current;
        using var second = Run();

        Assert.NotSame(first, PlayerSettings.Current);
    }

    /// <summary>
    /// Null leaves the key absent. The valid indexes are 0 to 2, so 3 is the first one past the end
    /// and -1 the last one before the start.
    /// </summary>
    [Theory]
    [InlineData(null, "PoliceOfficerOne")]
    [InlineData(0, "PoliceOfficerOne")]
    [InlineData(1, "PoliceOfficerTwo")]
    [InlineData(2, "PoliceOfficerThree")]
    [InlineData(3, "PoliceOfficerOne")]
    [InlineData(-1, "PoliceOfficerOne")]
    [InlineData(int.MaxValue, "PoliceOfficerOne")]
    public void The_chosen_officer_is_the_stored_index_and_one_out_of_range_reads_as_the_first(int? stored, string officer)
    {
        using var run = Run(store =>
        {
            if (stored is { } index)
                store.SetInt(ProfileKeys.LastSelected.Name, index);
        });

        Assert.Equal(officer, PlayerSettings.Current.Officer.Name);
        var named = run.Logs.Warnings.Count(line => line.Contains("\"LastSelected\""));
        // A null matches neither comparison, so an absent key expects no warning, as 0 to 2 do;
        // -1, 3 and int.MaxValue expect one.
        Assert.Equal(stored is < 0 or > 2 ? 1 : 0, named);
    }

    [Fact]
    public void Choosing_an_officer_stores_its_index_and_says_so_once()
    {
        using var run = Run();
        var officer = PlayerSettings.Current.Officer;
        var heard = new List<string>();
        officer.Changed += heard.Add;

        // The first call stores index 2 and is heard. The repeat changes nothing, and the unknown
        // name is ignored rather than falling back to the first officer, so the index stays 2.
        officer.Choose("PoliceOfficerThree");
        officer.Choose("PoliceOfficerThree");
        officer.Choose("NoSuchOfficer");

        Assert.Equal(2, run.Preferences.GetInt(ProfileKeys.LastSelected.Name));
        Assert.Equal((2, "PoliceOfficerThree"), (officer.Index, officer.Name));
        Assert.Equal(["PoliceOfficerThree"], heard);
    }
}
