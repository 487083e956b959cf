namespace Bluelight.Game.Prefabs;

/// <summary>How many flat sides round things get: few on thin ones, a few more where a silhouette shows them.</summary>
internal static class Facets
{
    public const int Thin = 6;
    public const int Round = 8;
}
