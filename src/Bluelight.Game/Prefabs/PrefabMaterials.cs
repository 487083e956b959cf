using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>
/// The few materials every prefab shares. Colour lives in the vertices, so one white lit material
/// draws almost everything and the renderer can batch it; glowing pieces get unlit ones.
/// </summary>
public static class PrefabMaterials
{
    public static readonly Material Standard = new("Standard");

    /// <summary>Street lamps, head lights, the taxi sign: light of their own.</summary>
    public static readonly Material Glow = new("Glow") { unlit = true };

    /// <summary>Each siren colour has its own, so a flasher can switch one side off without the other.</summary>
    public static readonly Material SirenRed = new("SirenRed") { unlit = true };

    public static readonly Material SirenBlue = new("SirenBlue") { unlit = true };

    /// <summary>Burnt out: darkens every vertex colour of a wreck, lit ones included.</summary>
    public static readonly Material Charred = new("Charred") { color = new Color(0.22f, 0.2f, 0.19f) };
}
