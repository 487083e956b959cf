namespace Bluelight.Game.Frontend;

/// <summary>One prize on the wheel: the coins it pays and how it looks.</summary>
public sealed record WheelSector(int Prize, Color Colour, Color TextColour);
