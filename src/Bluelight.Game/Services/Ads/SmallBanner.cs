using Bluelight.Game.Core.Profile;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Services.Ads;

/// <summary>The standard banner in the top-right corner; the stored "SmallBannerIndex" picks its unit, and any index outside the four means no banner.</summary>
public sealed class SmallBanner : BannerWrapper
{
    protected override AdSize Size => AdSize.Banner;

    protected override AdCorner Corner => AdCorner.TopRight;

    protected override string? UnitId
    {
        get
        {
            var units = AdsIDS.SmallBannerUnits;
            var index = ProfileKeys.SmallBannerIndex.Get();
            return index >= 0 && index < units.Count ? units[index] : null;
        }
    }

    protected override string MissingViewLine => "Loading Small Banner";
}
