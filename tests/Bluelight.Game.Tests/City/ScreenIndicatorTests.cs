/*
 * Checks how CityGuidance keeps its on-screen indicators: indicatorHolder lists them and
 * tempIndicator is the latest. InitScreenIndicator adds one each time, whereas
 * UpdateScreenIndicator reuses the latest and makes a new one only if none is alive. Host steps
 * follow each destruction, so the checks see the state after it has been carried out.
 */
using Bluelight.Engine;
using Bluelight.Game.City;

namespace Bluelight.Game.Tests.City;

public sealed class ScreenIndicatorTests : IDisposable
{
    readonly CityControllerFixture city = new();

    [Fact]
    public void EachIndicatorIsKeptAndOnlyTheLastIsReused()
    {
        var controller = city.Controller;
        var first = new GameObject("First").transform;
        var second = new GameObject("Second").transform;

        CityGuidance.Instance!.InitScreenIndicator(first, CityGuidance.Instance!.enemyIndicator);
        var one = CityGuidance.Instance!.tempIndicator!;
        CityGuidance.Instance!.InitScreenIndicator(second);
        var two = CityGuidance.Instance!.tempIndicator!;
        // Aimed at the first target again, yet it must neither add a third indicator nor go back
        // to the first one.
        CityGuidance.Instance!.UpdateScreenIndicator(first);

        Assert.Equal([one, two], CityGuidance.Instance!.indicatorHolder);
        Assert.NotSame(one, two);
        Assert.Same(two, CityGuidance.Instance!.tempIndicator);
        Assert.All(CityGuidance.Instance!.indicatorHolder, indicator =>
        {
            Assert.True(indicator.activeSelf);
            Assert.Same(controller.playerControls!.transform, indicator.transform.parent);
        });
    }

    [Fact]
    public void UpdatingWithoutAnIndicatorMakesOneAndDestroyingSkipsTheGone()
    {
        var controller = city.Controller;
        CityGuidance.Instance!.UpdateScreenIndicator(controller.transform);
        var made = Assert.Single(CityGuidance.Instance!.indicatorHolder);
        Assert.Same(made, CityGuidance.Instance!.tempIndicator);

        CityGuidance.Instance!.InitScreenIndicator(controller.transform);
        // Leaves the holder with one destroyed and one living entry, so clearing it has to get
        // past the dead one.
        EngineObject.Destroy(made);
        city.Host.Step();
        CityGuidance.Instance!.DestroyIndicators();
        city.Host.Step();

        Assert.Empty(CityGuidance.Instance!.indicatorHolder);
        Assert.False(CityGuidance.Instance!.tempIndicator.Exists());

        // The last one is gone, so the next update starts a fresh one.
        CityGuidance.Instance!.UpdateScreenIndicator(controller.transform);
        Assert.Single(CityGuidance.Instance!.indicatorHolder);
    }

    public void Dispose() => city.Dispose();
}
