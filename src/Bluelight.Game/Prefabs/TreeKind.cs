namespace Bluelight.Game.Prefabs;

public enum TreeKind
{
    /// <summary>A broad leafy crown of a few balls.</summary>
    Round,

    /// <summary>Stacked cones.</summary>
    Conifer,

    /// <summary>One tall, narrow crown.</summary>
    Poplar,
}
