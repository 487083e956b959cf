namespace Bluelight.Game.Promotion;

/// <summary>One promoted game of a descriptor: its tile title, where its icon comes from, and its store package id.</summary>
public sealed record AppItem(string AppTitle, Uri IconUrl, string Id)
{
    /// <summary>The tile widget's name for the store id; always the same value as <see cref="Id"/>.</summary>
    public string appID => Id;
}
