using Bluelight.Engine;

namespace Bluelight.Kits.Ads;

/// <summary>What the house ad says and its colours: the game advertises itself when the local network fills.</summary>
public sealed record HouseAdContent(
    string Title,
    string Tagline,
    string CallToAction,
    string BannerLine,
    Color Backdrop,
    Color Panel,
    Color Primary,
    Color Secondary,
    Color Highlight,
    Color Text);
