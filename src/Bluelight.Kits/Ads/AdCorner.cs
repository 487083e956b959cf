/*
 * Names the screen positions a banner can take; BannerStrip turns them into anchors.
 */
namespace Bluelight.Kits.Ads;

public enum AdCorner
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    TopCentre,
}
