namespace Bluelight.Game.Core.Profile;

/// <summary>
/// Every key the game keeps in the preference store, with its kind, its absent value, its range
/// and its marker. Counts and indices start at 0; banner indices keep every integer, since any
/// index outside the units means none. Composed keys are an object's name followed by a fixed
/// suffix, with no separator. Nothing is ever deleted.
/// </summary>
public static class ProfileKeys
{
    // Progress, economy and one-time flags.
    public const int StartingCoins = 1000;
    public static readonly IntKey Coins = new("coins", Min: 0);
    public static readonly IntKey TotalMissionDone = new("TotalMissionDone", Min: 0);
    public static readonly FlagKey IntroMission = new("IntroMission", ProfileMarkers.One);
    public static readonly FlagKey TessikIntro = new("TessikIntro", ProfileMarkers.One);
    public static readonly FlagKey PoliceStation = new("PoliceStation", ProfileMarkers.Visited);
    public static readonly IntKey SpawnPoint = new("SpawnPoint", Min: 0);
    public static readonly IntKey LastSelected = new("LastSelected", Min: 0);
    public static readonly IntKey SelectedWeapon = new("SelectedWeapon", Min: 0);
    public static readonly FlagKey PunchUnlocked = new("PunchUnlocked", ProfileMarkers.One);
    public static readonly IntKey Quest = new("quest", Min: 0);
    public const int StartingCheatAds = 5;
    public static readonly IntKey CheatAds = new("CheatAds", Min: 0);
    public static readonly FlagKey CheatSystemCompleted = new("CheatSystemCompleted", ProfileMarkers.Visited);
    public static readonly FlagKey RateUs = new("RateUs", ProfileMarkers.Rated);
    public static readonly IntKey GameOpenCounter = new("gameOpenCounter", Min: 0);

    /// <summary>Absent, it reads as the rating prompt's configured interval, which its reader passes in.</summary>
    public static readonly IntKey RemindRating = new("remindRating", Min: 0);
    public static readonly IntKey IsAppRated = new("isAppRated", Min: 0, Max: 1);

    // Settings, each written with its initial value when the settings dialog is created.
    // Their ranges are what the settings sliders allow.
    public const float MinCameraSens = 0.5f;
    public const float MaxCameraSens = 10f;
    public const float MinResolution = 0.5f;
    public const float MaxResolution = 1f;
    public static readonly FloatKey Volume = new("Volume", 1f, 0f, 1f);
    public const int StartingTrafficDenisty = 17;
    public const int TrafficDenistyScale = 25;

    /// <summary>Vehicles on the streets; absent or unusable it reads as the starting number.</summary>
    public static readonly IntKey TrafficDenisty = new("TrafficDenisty", StartingTrafficDenisty, 0, TrafficDenistyScale);
    public static readonly FloatKey Resolution = new("Resolution", 1f, MinResolution, MaxResolution);
    public static readonly FloatKey CameraSens = new("CameraSens", 3.5f, MinCameraSens, MaxCameraSens);

    /// <summary>Written by the simple volume panel; nothing reads it.</summary>
    public static readonly FloatKey SimpleVolume = new("volume", 1f, 0f, 1f);

    // Advertising settings from remote configuration.
    public static readonly IntKey SmallBannerIndex = new("SmallBannerIndex");
    public static readonly IntKey BigBannerIndex = new("BigBannerIndex");

    /// <summary>The player's answer to the consent dialog: absent until answered, then 1 accepted or 2 declined.</summary>
    public static readonly IntKey ConsentAnswer = new("ConsentAnswer", Min: 1, Max: 2);

    // Read but never written by the game; absent they select the ordinary paths.
    public static readonly IntKey Level = new("level", Min: 0);
    public static readonly IntKey LsModeSelection = new("lsModeSelection", Min: 0);
    public static readonly IntKey Modelevel = new("modelevel", Min: 0);

    /// <summary>The mission givers, whose names compose their progress keys.</summary>
    public static readonly IReadOnlyList<string> DealerNames =
        ["MOfficersDealer", "CheckPointDealer", "MCarStollenDealer", "MCarStuntsDealer", "BustedDealer", "DockDealer", "ZeroDealer"];

    public const string MissionSuffix = "Mission";
    public const string TotalSuffix = "Total";
    public const string UnlockedSuffix = "Unlocked";
    public const string AdSuffix = "Ad";
    public const string PriceSuffix = "Price";
    public const string UnlockedEventSuffix = "_Unlocked";

    /// <summary>Missions of the giver completed, which is also the index of its next one.</summary>
    public static IntKey DealerMission(string dealerName) => new(dealerName + MissionSuffix, Min: 0);

    /// <summary>How many missions the giver has; rewritten whenever the giver is created.</summary>
    public static IntKey DealerTotal(string dealerName) => new(dealerName + TotalSuffix, Min: 0);

    /// <summary>Rewarded ads still needed to unlock the character; at most 0 means unlocked.</summary>
    public static IntKey CharacterAdsLeft(string characterName) => new(characterName, Min: 0);

    /// <summary>The character's initial ads-to-unlock count.</summary>
    public static IntKey CharacterTotal(string characterName) => new(characterName + TotalSuffix, Min: 0);

    public static FlagKey WeaponUnlocked(string weaponName) => new(weaponName + UnlockedSuffix, ProfileMarkers.One);

    /// <summary>Rewarded ads still needed to unlock the weapon.</summary>
    public static IntKey WeaponAds(string weaponName) => new(weaponName + AdSuffix, Min: 0);

    public static IntKey WeaponPrice(string weaponName) => new(weaponName + PriceSuffix, Min: 0);

    /// <summary>A showroom car unlocked with a rewarded ad.</summary>
    public static FlagKey ShowroomCar(string carName) => new(carName, ProfileMarkers.ShowroomUnlocked);

    /// <summary>The coin balance; its first reader creates it with the starting amount.</summary>
    public static int ReadCoins() => Coins.GetOrCreate(StartingCoins);

    /// <summary>Every fixed key, for tools and tests that walk the whole profile.</summary>
    public static readonly IReadOnlyList<ProfileKey> Fixed =
    [
        Coins, TotalMissionDone, IntroMission, TessikIntro, PoliceStation, SpawnPoint, LastSelected, SelectedWeapon,
        PunchUnlocked, Quest, CheatAds, CheatSystemCompleted, RateUs, GameOpenCounter, RemindRating, IsAppRated,
        Volume, TrafficDenisty, Resolution, CameraSens, SimpleVolume, SmallBannerIndex, BigBannerIndex, ConsentAnswer,
        Level, LsModeSelection, Modelevel,
    ];
}
