namespace Bluelight.Game.Guidance;

/// <summary>
/// Colours of the guidance: warm pointers and a magenta route that stand out against the blue sky,
/// the grey streets and the parks, each with a dark rim.
/// </summary>
public static class IndicatorPalette
{
    public static readonly Color OnScreen = Color.FromBytes(255, 206, 60);
    public static readonly Color OffScreen = Color.FromBytes(255, 122, 48);
    public static readonly Color Guide = Color.FromBytes(236, 72, 214);
    public static readonly Color Rim = Color.FromBytes(16, 26, 48);
    public static readonly Color LabelBackdrop = Color.FromBytes(16, 26, 48, 210);
    public static readonly Color LabelText = Color.White;
}
