/*
 * Supplies what BannerWrapper reads: unit, size and corner when it creates the view, the log line
 * when ShowAd finds none.
 */
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Services.Ads;

/// <summary>The medium rectangle in the bottom-left corner.</summary>
public sealed class BigBanner : BannerWrapper
{
    protected override AdSize Size => AdSize.MediumRectangle;

    protected override AdCorner Corner => AdCorner.BottomLeft;

    protected override string? UnitId => AdsIDS.bigBannerID;

    protected override string MissingViewLine => "null banner view.";
}
