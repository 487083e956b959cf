namespace Bluelight.Game.Promotion;

/// <summary>What a tile shows: a title, the store id its tap opens, and its icon file (null for a built-in tile with its own image).</summary>
public sealed record PromotionTile(string AppName, string AppId, string? IconPath)
{
    public string StoreLink => StoreId.StoreLink(AppId);
}
