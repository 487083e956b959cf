using Bluelight.Game.Ui;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Services.Ads;

/// <summary>What the game's own ads say and wear: the house ads are adverts for this game.</summary>
public static class HouseAdLook
{
    public static readonly Color Highlight = Color.FromBytes(255, 204, 40);

    public static readonly HouseAdContent Content = new(
        Title: "BLUELIGHT",
        Tagline: "Chase, bust and protect the city.\nCars, bikes, boats, choppers and jetpacks.",
        CallToAction: "PLAY FREE",
        BannerLine: "Open-world police action",
        Backdrop: Palette.Backdrop,
        Panel: Palette.Panel,
        Primary: Palette.Accent,
        Secondary: Palette.Siren,
        Highlight: Highlight,
        Text: Palette.Text);
}
