/*
 * Holds the fixed prize table that Layout pairs with the divider width into a new WheelLayout on
 * each call; eight sectors make 45 degrees each, and Largest scans the same table, giving 2000.
 */
namespace Bluelight.Game.Frontend;

/// <summary>The wheel's prizes in order round the wheel, and how wide its dividers are.</summary>
public static class WheelPrizes
{
    public const float DividerDegrees = 2.5f;

    /// <summary>
    /// Must stay above Sectors: static initialisers run in textual order, and that table reads this
    /// colour.
    /// </summary>
    static readonly Color Dark = Color.FromBytes(20, 28, 48);

    public static readonly IReadOnlyList<WheelSector> Sectors =
    [
        new(100, Color.FromBytes(230, 57, 70), Color.White),
        new(500, Color.FromBytes(33, 118, 255), Color.White),
        new(250, Color.FromBytes(255, 200, 40), Dark),
        new(1000, Color.FromBytes(46, 180, 95), Color.White),
        new(150, Color.FromBytes(150, 70, 220), Color.White),
        new(750, Color.FromBytes(255, 130, 30), Color.White),
        new(200, Color.FromBytes(30, 190, 200), Dark),
        new(2000, Color.FromBytes(235, 70, 160), Color.White),
    ];

    public static WheelLayout Layout() => new(Sectors, DividerDegrees);

    public static int Largest => Sectors.Max(s => s.Prize);
}
