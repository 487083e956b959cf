/*
 * Binds a surface and area mask into a ring-search cell test.
 */
namespace Bluelight.Engine.Navigation;

internal readonly struct WalkableCells(NavSurface surface, int areaMask) : ICellFilter
{
    public bool Accepts(int cell) => surface.IsWalkable(cell, areaMask);
}
