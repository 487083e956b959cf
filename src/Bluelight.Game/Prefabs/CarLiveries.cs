/*
 * Lists the paint jobs that CarModel turns into cars of one shape. The name becomes the template's
 * name and the prefix of its mesh names, so it should differ between liveries.
 */
namespace Bluelight.Game.Prefabs;

/// <summary>The sedan family's paint jobs.</summary>
public static class CarLiveries
{
    public static readonly CarLivery Police = new()
    {
        Name = "PoliceCar",
        Paint = WorldPalette.PaintWhite,
        Band = WorldPalette.PaintPoliceBlue,
        Bonnet = WorldPalette.PaintPoliceBlue,
        Police = true,
    };

    /// <summary>
    /// With no Bonnet colour the model lays no lids, and the yellow body shows on the bonnet and
    /// boot.
    /// </summary>
    public static readonly CarLivery Taxi = new()
    {
        Name = "Taxi",
        Paint = WorldPalette.PaintTaxiYellow,
        Band = WorldPalette.Trim,
        RoofSign = true,
    };

    /// <summary>Private cars in the colours traffic picks from; the first is the plain sedan.</summary>
    public static readonly CarLivery[] Private =
    [
        new() { Name = "Sedan", Paint = WorldPalette.PaintRed },
        new() { Name = "Sedan.Silver", Paint = WorldPalette.PaintSilver },
        new() { Name = "Sedan.Green", Paint = WorldPalette.PaintGreen },
        new() { Name = "Sedan.Navy", Paint = WorldPalette.PaintNavy },
        new() { Name = "Sedan.Orange", Paint = WorldPalette.PaintOrange },
    ];
}
