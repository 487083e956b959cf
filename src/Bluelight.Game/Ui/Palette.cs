/*
 * Read-only colours shared by the screens, given as red, green and blue bytes with an optional
 * fourth for alpha.
 */
namespace Bluelight.Game.Ui;

/// <summary>The interface's colours: police blue and white on a dark night-blue backdrop.</summary>
public static class Palette
{
    public static readonly Color Backdrop = Color.FromBytes(14, 24, 46);
    public static readonly Color Panel = Color.FromBytes(24, 40, 74, 235);
    public static readonly Color Accent = Color.FromBytes(33, 118, 255);
    public static readonly Color AccentLight = Color.FromBytes(120, 180, 255);
    public static readonly Color Siren = Color.FromBytes(230, 50, 60);
    public static readonly Color Text = Color.White;
    public static readonly Color TextDim = Color.FromBytes(190, 205, 230);
    /// <summary>
    /// Black at 170 of 255, about two thirds opaque, so the view behind stays visible.
    /// </summary>
    public static readonly Color Overlay = Color.FromBytes(0, 0, 0, 170);
}
