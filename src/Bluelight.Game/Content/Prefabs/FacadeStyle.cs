namespace Bluelight.Game.Content.Prefabs;

public enum FacadeStyle
{
    /// <summary>Framed windows in rows and columns, as on houses and apartments.</summary>
    Windows,

    /// <summary>A band of glass round every floor, as on offices.</summary>
    GlassBands,
}
