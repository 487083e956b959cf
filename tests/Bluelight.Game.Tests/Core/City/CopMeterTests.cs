/*
 * Checks the good and bad cop shares held by the city controller, the bar that displays the
 * leading one, and the wrecks that lower the good share. Every test gets a fresh controller, which
 * starts at 1 good and 0 bad. UpdateCopBar moves the two shares by opposite amounts, and
 * InitDestructiveCar places a wreck and takes its cost from the same meter.
 */
using Bluelight.Engine;

namespace Bluelight.Game.Tests.Core.City;

public sealed class CopMeterTests : IDisposable
{
    static readonly Color Blue = new(0f, 110f / 255f, 1f, 0.8f);
    static readonly Color Red = new(1f, 0f, 0f, 1f);

    readonly CityControllerFixture city = new();

    /// <summary>
    /// Seven calls of -0.025 take 0.175 from good and give it to bad: 0.825 and 0.175. Twenty calls
    /// make a tie, which still shows the good side; one more turns it.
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
        var controller = city.Controller;
        // The steps add up in floating point, so the results are compared to four decimals.
        for (var i = 0; i < calls; i++)
            controller.UpdateCopBar(value);

        Assert.Equal(good, controller.goodCop, 4);
        Assert.Equal(bad, controller.badCop, 4);
        Assert.Equal(goodShown ? Blue : Red, controller.copBar!.color);
        // Unclamped: a fill past 1 draws as full.
        Assert.Equal(goodShown ? good : bad, controller.copBar.fillAmount, 4);
        Assert.Same(goodShown ? controller.goodCopMeter : controller.badCopMeter, controller.copMeter!.sprite);
    }

    [Fact]
    public void AWreckCostsTheCopMeterAndComesFromTheHolderFirst()
    {
        var controller = city.Controller;
        var pooled = new GameObject("PooledWreck");
        pooled.transform.SetParent(controller.destructiveCarHolder!.transform);
        // Inactive under the holder is what marks this wreck as free to use.
        pooled.SetActive(false);
        var first = CityControllerFixture.Pose(new(5f, 0f, 7f), 45f).transform;

        controller.InitDestructiveCar(first);

        // The wreck is switched on and moved into place but stays a child of the holder.
        Assert.True(pooled.activeSelf);
        Assert.Same(controller.destructiveCarHolder.transform, pooled.transform.parent);
        Assert.Equal(first.position, pooled.transform.position);
        Assert.Equal(first.rotation, pooled.transform.rotation);
        // One wreck moves 0.015 from good to bad; the second one below brings good to 0.97.
        Assert.Equal(0.985f, controller.goodCop, 4);
        Assert.Equal(0.015f, controller.badCop, 4);

        // With the only wreck in use elsewhere, a new one is made from the template.
        pooled.transform.SetParent(null);
        var second = CityControllerFixture.Pose(new(-3f, 0f, 2f), 0f).transform;
        controller.InitDestructiveCar(second);

        var made = GameObject.Find("DestructiveCar")!;
        // The object found by name has to be a new one, not the template it was made from.
        Assert.NotSame(controller.desructiveCar, made);
        Assert.True(made.activeSelf);
        Assert.Equal(second.position, made.transform.position);
        Assert.Equal(0.97f, controller.goodCop, 4);
    }

    public void Dispose() => city.Dispose();
}
