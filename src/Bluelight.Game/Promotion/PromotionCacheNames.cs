namespace Bluelight.Game.Promotion;

/// <summary>The file names one presentation keeps in the data folder, and whether it refreshes only on a newer version.</summary>
public sealed record PromotionCacheNames(string DescriptorFile, string IconPrefix, bool ComparesVersion)
{
    public static readonly PromotionCacheNames ListPage = new("MoreAppsPelago.json", "OldMoreAppIcon_", true);
    public static readonly PromotionCacheNames PortraitCard = new("Pelago_MoreAppsNativeAds.json", "NativeAdsMoreAppIcon_", false);
    public static readonly PromotionCacheNames LandscapeCard = new("MoreAppsPelagoRectangle.json", "RectangleMoreAppIcon_", false);

    public string IconFile(int index) => IconPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".png";
}
