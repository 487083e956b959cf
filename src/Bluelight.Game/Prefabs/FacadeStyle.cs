namespace Bluelight.Game.Prefabs;

public enum FacadeStyle
{
    /// <summary>Framed windows in rows and columns, as on houses and blocks of flats.</summary>
    Windows,

    /// <summary>A band of glass round every floor, as on offices.</summary>
    GlassBands,
}
