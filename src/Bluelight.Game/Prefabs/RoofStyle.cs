namespace Bluelight.Game.Prefabs;

public enum RoofStyle
{
    /// <summary>A parapet round a flat roof with a stair hut and a cooling unit.</summary>
    Flat,

    /// <summary>Two slopes meeting at a ridge along the longer side.</summary>
    Gable,

    /// <summary>Four slopes meeting at a short ridge.</summary>
    Hip,
}
