namespace Bluelight.Game.Frontend;

/// <summary>
/// Where the prizes sit on the wheel. Angles are degrees clockwise on screen; sector i spans
/// [i, i + 1) sector widths clockwise from the wheel's own top. A thin divider straddles every
/// boundary and pays nothing: a wheel that stops with the pointer on one is nudged on.
/// </summary>
public sealed class WheelLayout
{
    public const float FullTurn = 360f;

    public WheelLayout(IReadOnlyList<WheelSector> sectors, float dividerDegrees)
    {
        if (sectors.Count < 2)
            throw new ArgumentException("a wheel needs at least two sectors", nameof(sectors));
        this.sectors = sectors;
        SectorDegrees = FullTurn / sectors.Count;
        if (dividerDegrees < 0f || dividerDegrees >= SectorDegrees)
            throw new ArgumentOutOfRangeException(nameof(dividerDegrees), "a divider must be narrower than a sector");
        DividerDegrees = dividerDegrees;
    }

    readonly IReadOnlyList<WheelSector> sectors;

    public IReadOnlyList<WheelSector> Sectors => sectors;

    public float SectorDegrees { get; }

    public float DividerDegrees { get; }

    /// <summary>The sector under a pointer at <paramref name="localDegrees"/> from the wheel's top, or -1 on a divider.</summary>
    public int SectorAt(float localDegrees)
    {
        var angle = Wrap(localDegrees);
        var index = Math.Min((int)(angle / SectorDegrees), sectors.Count - 1);
        var into = angle - index * SectorDegrees;
        var half = DividerDegrees / 2f;
        return into < half || into >= SectorDegrees - half ? -1 : index;
    }

    /// <summary>The sector under the pointer at the top of the screen when the wheel is turned by <paramref name="wheelDegrees"/>.</summary>
    public int SectorUnderPointer(float wheelDegrees) => SectorAt(-wheelDegrees);

    /// <summary>The middle of sector <paramref name="index"/>, from the wheel's top.</summary>
    public float CentreOf(int index) => (index + 0.5f) * SectorDegrees;

    public static float Wrap(float degrees)
    {
        var wrapped = degrees % FullTurn;
        if (wrapped < 0f)
            wrapped += FullTurn;
        // A hair below zero wraps to a full turn in floats.
        return wrapped >= FullTurn ? 0f : wrapped;
    }
}
