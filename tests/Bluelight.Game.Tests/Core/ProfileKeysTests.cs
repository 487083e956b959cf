/*
 * Pins the names, defaults and marker values that the profile keys use in PlayerPrefs, mostly as
 * literals, so that a change to the stored format fails here. Tests that read or write values open
 * a GameHost with an empty profile, while those that look at names alone run without one. The two
 * tables are static because MemberData reads them by name, and their keys are composed with no
 * host running.
 */
using Bluelight.Engine;
using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Tests.Core;

public class ProfileKeysTests
{
    [Fact]
    public void The_first_reader_of_an_empty_profile_creates_the_starting_coins()
    {
        using var host = new GameHost();
        Assert.False(PlayerPrefs.HasKey("coins"));
        Assert.Equal(1000, ProfileKeys.ReadCoins());
        Assert.Equal(1000, PlayerPrefs.GetInt("coins"));

        // The key is present now, so its 0 is a real balance and ReadCoins must not replace it
        // with 1000 again.
        PlayerPrefs.SetInt("coins", 0);
        Assert.Equal(0, ProfileKeys.ReadCoins());
    }

    [Fact]
    public void Absent_keys_read_as_their_defaults()
    {
        using var host = new GameHost();
        Assert.Equal(0, ProfileKeys.SpawnPoint.Get());
        Assert.Equal(0, ProfileKeys.DealerMission("DockDealer").Get());
        // Get and GetOrCreate disagree on an absent key: here the first gives 0 and the second the
        // initial 1.
        Assert.Equal(0f, ProfileKeys.Volume.Get());
        Assert.Equal(1f, ProfileKeys.Volume.GetOrCreate());
        Assert.Equal(3.5f, ProfileKeys.CameraSens.GetOrCreate());
        Assert.False(ProfileKeys.IntroMission.IsPresent);
    }

    /// <summary>
    /// An empty name is allowed and leaves the bare suffix, while a character's ads-left key has no
    /// suffix and equals the name itself.
    /// </summary>
    public static TheoryData<ProfileKey, string> ComposedKeys => new()
    {
        { ProfileKeys.DealerMission("MCarStollenDealer"), "MCarStollenDealerMission" },
        { ProfileKeys.DealerTotal("BustedDealer"), "BustedDealerTotal" },
        { ProfileKeys.DealerMission(""), "Mission" },
        { ProfileKeys.CharacterAdsLeft("PoliceOfficerTwo"), "PoliceOfficerTwo" },
        { ProfileKeys.CharacterTotal("PoliceOfficerTwo"), "PoliceOfficerTwoTotal" },
        { ProfileKeys.WeaponUnlocked("Rifle"), "RifleUnlocked" },
        { ProfileKeys.WeaponAds("Rifle"), "RifleAd" },
        { ProfileKeys.WeaponPrice("Rifle"), "RiflePrice" },
        { ProfileKeys.ShowroomCar("SportsCar"), "SportsCar" },
    };

    [Theory]
    [MemberData(nameof(ComposedKeys))]
    public void Composed_keys_join_the_name_and_the_suffix_without_a_separator(ProfileKey key, string expected) =>
        Assert.Equal(expected, key.Name);

    public static TheoryData<FlagKey, int> Flags => new()
    {
        { ProfileKeys.IntroMission, 1 },
        { ProfileKeys.TessikIntro, 1 },
        { ProfileKeys.PoliceStation, 123 },
        { ProfileKeys.CheatSystemCompleted, 123 },
        { ProfileKeys.RateUs, 6676 },
        { ProfileKeys.ShowroomCar("SportsCar"), 1122 },
        { ProfileKeys.WeaponUnlocked("Rifle"), 1 },
    };

    /// <summary>
    /// Reading a flag asks just whether the key is present, so the markers can differ from key to
    /// key, but the number written is still part of the stored format.
    /// </summary>
    [Theory]
    [MemberData(nameof(Flags))]
    public void Flags_are_written_with_their_marker(FlagKey flag, int marker)
    {
        using var host = new GameHost();
        flag.Set();
        Assert.True(flag.IsPresent);
        Assert.Equal(marker, PlayerPrefs.GetInt(flag.Name));
    }

    [Fact]
    public void Fixed_keys_are_distinct_and_match_the_stored_format()
    {
        var names = ProfileKeys.Fixed.Select(k => k.Name).ToList();
        // Distinct compares strings by case, which it must here: "volume" and "Volume" are two
        // separate keys.
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Contains("TrafficDenisty", names);
        Assert.Contains("volume", names);
        Assert.Contains("Volume", names);
    }

    [Fact]
    public void Finishing_a_mission_with_no_active_giver_counts_under_the_bare_suffix()
    {
        using var host = new GameHost();
        // Add on an absent key counts from 0, so the first call stores 1.
        ProfileKeys.DealerMission("").Add(1);
        ProfileKeys.TotalMissionDone.Add(1);
        Assert.Equal(1, PlayerPrefs.GetInt("Mission"));
        Assert.Equal(1, PlayerPrefs.GetInt("TotalMissionDone"));
    }
}
