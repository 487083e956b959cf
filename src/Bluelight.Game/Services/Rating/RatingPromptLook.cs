/*
 * Combines the shared palette with the house ads' highlight into the look that
 * RatingManager.Create gives the prompt it builds.
 */
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Ui;
using Bluelight.Kits.Rating;

namespace Bluelight.Game.Services.Rating;

/// <summary>The rating prompt's colours.</summary>
public static class RatingPromptLook
{
    public static readonly RatingLook Look = new(Palette.Overlay, Palette.Panel, Palette.Accent, HouseAdLook.Highlight, Color.FromBytes(70, 86, 120), Palette.Text, Palette.TextDim);
}
