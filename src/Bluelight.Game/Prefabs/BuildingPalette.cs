namespace Bluelight.Game.Prefabs;

/// <summary>The colours of one building.</summary>
public sealed record BuildingPalette(Color Wall, Color Trim, Color Glass, Color Roof, Color Awning, Color AwningStripe, Color Sign, Color Door);
