namespace Bluelight.Game.Prefabs;

/// <summary>
/// What to build: a footprint (width along X, depth along Z, the street front facing +Z), a number
/// of floors, colours and styles. Sizes are in metres.
/// </summary>
public sealed record BuildingPlan
{
    public required string Name { get; init; }

    public required float Width { get; init; }

    public required float Depth { get; init; }

    public required int Floors { get; init; }

    public required BuildingPalette Palette { get; init; }

    public RoofStyle Roof { get; init; } = RoofStyle.Flat;

    public FacadeStyle Facade { get; init; } = FacadeStyle.Windows;

    /// <summary>A shop on the ground floor: a display window, a door, an awning and a sign over the street.</summary>
    public bool Shop { get; init; }
}
