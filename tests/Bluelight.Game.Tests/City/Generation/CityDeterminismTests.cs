/*
 * Checks that city generation depends on the layout's seed and nothing else that varies between
 * runs. Whole cities, or a single planned block, are reduced to a checksum and compared.
 */
using Bluelight.Engine;
using Bluelight.Game.City.Generation;

namespace Bluelight.Game.Tests.City.Generation;

public sealed class CityDeterminismTests
{
    [Fact]
    public void TheSameSeedBuildsTheSameCity()
    {
        var first = Checksum(Build(CityLayout.Default));
        Assert.Equal(first, Checksum(Build(CityLayout.Default)));
    }

    [Fact]
    public void AnotherSeedPlansOtherBlocks()
    {
        var cell = new GridCell(4, 3);
        var shipped = new BlockPlanner(CityLayout.Default).Plan(cell);
        var reseeded = new BlockPlanner(CityLayout.Default with { seed = CityLayout.Default.seed + 1 }).Plan(cell);
        Assert.NotEqual(Checksum(shipped), Checksum(reseeded));
    }

    static IReadOnlyList<BuildingLot> Build(CityLayout layout)
    {
        using var host = new GameHost();
        var city = new CityGenerator(layout).BuildNow();
        // Guards the comparison: two empty cities would both give the starting sum of 17 and look
        // equal.
        Assert.True(city.buildings.Count > 500, $"only {city.buildings.Count} buildings");
        return city.buildings;
    }

    // Positions to the decimetre, with the plan's size and floors, in order.
    static long Checksum(IEnumerable<BuildingLot> lots)
    {
        // Multiplying by 31 before each lot makes the order count, so the same lots in another
        // order normally give another sum. Overflow wraps, which is harmless for comparing.
        long sum = 17;
        foreach (var lot in lots)
            sum = unchecked(sum * 31 + (long)MathF.Round(lot.footprint.xMin * 10f) * 7 + (long)MathF.Round(lot.footprint.zMin * 10f) * 13
                + (long)lot.plan.Width * 3 + (long)lot.plan.Depth * 5 + lot.plan.Floors);
        return sum;
    }
}
