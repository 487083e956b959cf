/*
 * Covers the good and bad cop meter and what a wreck does to it. The first test feeds UpdateCopBar
 * repeated changes and reads the two shares and the bar. The second calls InitDestructiveCar
 * twice, once with a spare wreck in the holder and once without, and reads the cost from the same
 * meter. Both work on the controllers of a fixture built anew for each test.
 */
using Bluelight.Engine;

namespace Bluelight.Game.Tests.City;

public sealed class CopMeterTests : IDisposable
{
    static readonly Color Blue = new(0f, 110f / 255f, 1f, 0.8f);
    static readonly Color Red = new(1f, 0f, 0f, 1f);

    readonly CityControllerFixture city = new();

    /// <summary>
    /// The meter starts at 1 good and 0 bad, and a change moves both by the same amount in opposite
    /// directions. Seven calls of -0.025 take 0.175 off, giving 0.825 and 0.175. Twenty calls reach
    /// 0.5 each, where the good side still shows, and the twenty-first turns the bar red.
    /// </summary>
    public static TheoryData<float, int, float, float, bool> Moves => new()
    {
        // value, calls, good, bad, good side shown
        { 0.15f, 1, 1.15f, -0.15f, true },
        { -0.025f, 7, 0.825f, 0.175f, true },
        { -0.025f, 20, 0.5f, 0.5f, true },
        { -0.025f, 21, 0.475f, 0.525f, false },
        { -0.015f, 40, 0.4f, 0.6f, false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void TheMeterShowsWhicheverSideLeads(float value, int calls, float good, float bad, bool goodShown)
    {
        var cop = city.Cop;
        for (var i = 0; i < calls; i++)
            cop.UpdateCopBar(value);

        // Compared to four decimals, because adding a float up to 40 times gathers rounding error.
        Assert.Equal(good, city.Cop.goodCop, 4);
        Assert.Equal(bad, city.Cop.badCop, 4);
        Assert.Equal(goodShown ? Blue : Red, cop.bar!.color);
        // Unclamped: a fill past 1 draws as full.
        Assert.Equal(goodShown ? good : bad, cop.bar.fillAmount, 4);
        Assert.Same(goodShown ? cop.goodBadge : cop.badBadge, cop.badge!.sprite);
    }

    [Fact]
    public void AWreckCostsTheCopMeterAndComesFromTheHolderFirst()
    {
        var effects = city.Effects;
        var pooled = new GameObject("PooledWreck");
        // An inactive child of the holder is what counts as a spare wreck.
        pooled.transform.SetParent(effects.destructiveCarHolder!.transform);
        pooled.SetActive(false);
        var first = CityControllerFixture.Pose(new(5f, 0f, 7f), 45f).transform;

        effects.InitDestructiveCar(first);

        Assert.True(pooled.activeSelf);
        Assert.Same(effects.destructiveCarHolder.transform, pooled.transform.parent);
        Assert.Equal(first.position, pooled.transform.position);
        Assert.Equal(first.rotation, pooled.transform.rotation);
        Assert.Equal(0.985f, city.Cop.goodCop, 4);
        Assert.Equal(0.015f, city.Cop.badCop, 4);

        // With the only wreck in use elsewhere, a new one is made from the template.
        pooled.transform.SetParent(null);
        var second = CityControllerFixture.Pose(new(-3f, 0f, 2f), 0f).transform;
        effects.InitDestructiveCar(second);

        var made = GameObject.Find("DestructiveCar")!;
        Assert.NotSame(effects.destructiveCar, made);
        Assert.True(made.activeSelf);
        Assert.Equal(second.position, made.transform.position);
        // Each wreck costs 0.015, so two leave 1 - 0.03 = 0.97.
        Assert.Equal(0.97f, city.Cop.goodCop, 4);
    }

    public void Dispose() => city.Dispose();
}
