namespace Bluelight.Engine;

/// <summary>A named button held while any of its controls is.</summary>
public sealed record ButtonBinding(string Name, InputControl[] Controls);
