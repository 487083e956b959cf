namespace Bluelight.Game.Promotion;

/// <summary>A parsed descriptor: its version and the promoted games in order; an item's index names its icon file.</summary>
public sealed record MoreAppsDescriptor(int Version, IReadOnlyList<AppItem> Items)
{
    public int AppsCount => Items.Count;
}
