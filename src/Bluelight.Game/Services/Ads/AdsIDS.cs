/*
 * Reads each ad identifier from the "ads" section of the current settings whenever it is asked
 * for, keeping no copy here. SmallBannerUnits gathers the four small-banner identifiers into a new
 * list on each call. Its order matters, because a stored index picks from it: 0 is smallBannerID
 * and 3 is smallBannerR120ID.
 */
using Bluelight.Game.Core;

namespace Bluelight.Game.Services.Ads;

/// <summary>The ad account's identifiers, from the settings file. They are handed to the network and never logged or shown.</summary>
public static class AdsIDS
{
    const string Section = "ads";

    /// <summary>
    /// The property's own name is the settings key, so renaming a property also changes the key it
    /// looks up in the settings file.
    /// </summary>
    public static string admobAppID => GameSettings.Current.Text(Section, nameof(admobAppID));
    public static string bigBannerID => GameSettings.Current.Text(Section, nameof(bigBannerID));
    public static string interstitialAdID => GameSettings.Current.Text(Section, nameof(interstitialAdID));
    public static string rewardedAdID => GameSettings.Current.Text(Section, nameof(rewardedAdID));
    public static string appOpenID => GameSettings.Current.Text(Section, nameof(appOpenID));
    public static string smallBannerID => GameSettings.Current.Text(Section, nameof(smallBannerID));
    public static string smallBannerR30ID => GameSettings.Current.Text(Section, nameof(smallBannerR30ID));
    public static string smallBannerR60ID => GameSettings.Current.Text(Section, nameof(smallBannerR60ID));
    public static string smallBannerR120ID => GameSettings.Current.Text(Section, nameof(smallBannerR120ID));
    public static string nativeAdID => GameSettings.Current.Text(Section, nameof(nativeAdID));
    public static string deviceTestID => GameSettings.Current.Text(Section, nameof(deviceTestID));

    /// <summary>The four small-banner units, picked by the stored "SmallBannerIndex".</summary>
    public static IReadOnlyList<string> SmallBannerUnits => [smallBannerID, smallBannerR30ID, smallBannerR60ID, smallBannerR120ID];
}
