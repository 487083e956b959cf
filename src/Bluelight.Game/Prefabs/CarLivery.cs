namespace Bluelight.Game.Prefabs;

/// <summary>How a car of the sedan family is painted and what it carries on top.</summary>
public sealed record CarLivery
{
    public required string Name { get; init; }

    public required Color Paint { get; init; }

    /// <summary>A band along both sides, over the doors; none when null.</summary>
    public Color? Band { get; init; }

    /// <summary>Bonnet and boot lid, when they differ from the paint.</summary>
    public Color? Bonnet { get; init; }

    /// <summary>A bar of red and blue lamps on the roof and a push bar in front.</summary>
    public bool Police { get; init; }

    /// <summary>A lit sign on the roof.</summary>
    public bool RoofSign { get; init; }
}
