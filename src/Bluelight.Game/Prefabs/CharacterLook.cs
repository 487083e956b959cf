namespace Bluelight.Game.Prefabs;

/// <summary>What one character wears and looks like; the rig is the same for everyone.</summary>
public sealed record CharacterLook
{
    public required string Name { get; init; }

    public BodyShape Body { get; init; } = BodyShape.Man;

    public required Color Skin { get; init; }

    public Color Hair { get; init; } = WorldPalette.HairBrown;

    public HairStyle HairStyle { get; init; } = HairStyle.Short;

    public required Color Top { get; init; }

    /// <summary>A strip down the front, as a shirt under an open jacket; none when null.</summary>
    public Color? Inner { get; init; }

    public Sleeves Sleeves { get; init; } = Sleeves.Long;

    public required Color Legs { get; init; }

    public LegWear LegWear { get; init; } = LegWear.Trousers;

    public Color Shoes { get; init; } = WorldPalette.ShoeBlack;

    public Headwear Headwear { get; init; } = Headwear.None;

    public Color HeadwearColor { get; init; } = WorldPalette.UniformNavy;

    /// <summary>Badge, tie, epaulettes, radio, duty belt and holster.</summary>
    public bool Police { get; init; }

    public bool Sunglasses { get; init; }

    public bool Moustache { get; init; }
}
