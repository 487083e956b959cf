using Bluelight.Engine;

namespace Bluelight.Kits.Rating;

/// <summary>The prompt's colours, from the game.</summary>
public sealed record RatingLook(Color Shade, Color Panel, Color Accent, Color Star, Color StarOff, Color Text, Color TextDim);
