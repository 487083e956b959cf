namespace Bluelight.Kits.Traffic;

/// <summary>Where a lane lies.</summary>
public enum LaneKind
{
    /// <summary>Along a road between two junctions.</summary>
    Road,

    /// <summary>Across a junction, from an arriving road lane to a leaving one.</summary>
    Turn,

    /// <summary>Along one side of a block's sidewalk, or a bridge's walkway.</summary>
    Sidewalk,

    /// <summary>Over a zebra, from one block's sidewalk to the next.</summary>
    Crossing,
}
