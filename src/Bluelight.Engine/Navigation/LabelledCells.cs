namespace Bluelight.Engine.Navigation;

/// <summary>The cells of one connected region.</summary>
internal readonly struct LabelledCells(int[] labels, int label) : ICellFilter
{
    public bool Accepts(int cell) => labels[cell] == label;
}
