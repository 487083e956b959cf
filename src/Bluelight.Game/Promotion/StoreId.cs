namespace Bluelight.Game.Promotion;

/// <summary>
/// A store package id and the store link made from it. Only a package id's characters pass, so an id
/// from a downloaded descriptor can never turn the link into some other address.
/// </summary>
public static class StoreId
{
    const int MaxLength = 150;
    const string LinkPrefix = "market://details?id=";

    public static bool IsValid(string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > MaxLength || id[0] == '.' || id[^1] == '.')
            return false;
        foreach (var c in id)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '_'))
                return false;
        return true;
    }

    /// <summary>The store page of <paramref name="id"/>; the id must be valid.</summary>
    public static string StoreLink(string id) =>
        IsValid(id) ? LinkPrefix + id : throw new ArgumentException("not a store package id", nameof(id));
}
