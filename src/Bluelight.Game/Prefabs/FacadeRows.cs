using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>
/// Where one palette's facade lies in the shared facade texture: a storey of framed windows, a
/// storey of glass band, the awning's stripes, and a plain white spot for everything untextured.
/// </summary>
internal readonly record struct FacadeRows(Material material, Vector2 plain, TextureBand windows, TextureBand glassBand, TextureBand awning)
{
    public TextureBand Storey(FacadeStyle style) => style == FacadeStyle.GlassBands ? glassBand : windows;
}
