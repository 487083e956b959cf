namespace Bluelight.Engine.Navigation;

/// <summary>Which cells a ring search may stop at; a struct, so that searching allocates nothing.</summary>
internal interface ICellFilter
{
    bool Accepts(int cell);
}
