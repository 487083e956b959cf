namespace Bluelight.Game.Prefabs;

/// <summary>
/// The measures of one bay of facade, one storey high, as painted into the facade texture and
/// stretched over the walls: a framed window on a wall with the floor's ledge line at its foot, or
/// a band of glass for offices. Metres, measured from the storey's floor.
/// </summary>
internal static class FacadeTile
{
    public const float BayWidth = 3.2f;
    public const float StoreyHeight = 3.1f;
    public const float PixelsPerMetre = 40f;

    public const float WindowWidth = 1.4f;
    public const float WindowHeight = 1.6f;
    public const float WindowSill = 0.8f;
    public const float FrameBorder = 0.08f;
    public const float MullionWidth = 0.06f;
    public const float SillOverhang = 0.1f;
    public const float SillHeight = 0.08f;

    // The window's reveal: a shadow under the lintel, so the glass reads as set into the wall.
    public const float RevealDepth = 0.08f;

    public const float LedgeHeight = 0.14f;
    public const float LedgeShadow = 0.05f;

    public const float GlassBandBottom = 0.63f;
    public const float GlassBandHeight = 1.7f;

    /// <summary>An awning tile holds two stripes, one of each colour.</summary>
    public const float AwningStripe = 1f;

    public const int Width = (int)(BayWidth * PixelsPerMetre);
    public const int StoreyPixels = (int)(StoreyHeight * PixelsPerMetre);
}
