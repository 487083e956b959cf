/*
 * Checks how the city controller keeps its on-screen indicators: InitScreenIndicator adds one to
 * indicatorHolder and makes it tempIndicator, UpdateScreenIndicator works on tempIndicator or
 * makes one if there is none, and DestroyIndicators empties the holder. Both tests drive a
 * controller from CityControllerFixture and compare the two fields after the calls.
 */
using Bluelight.Engine;

namespace Bluelight.Game.Tests.Core.City;

public sealed class ScreenIndicatorTests : IDisposable
{
    readonly CityControllerFixture city = new();

    [Fact]
    public void EachIndicatorIsKeptAndOnlyTheLastIsReused()
    {
        var controller = city.Controller;
        var first = new GameObject("First").transform;
        var second = new GameObject("Second").transform;

        controller.InitScreenIndicator(first, controller.enemyIndicator);
        var one = controller.tempIndicator!;
        controller.InitScreenIndicator(second);
        var two = controller.tempIndicator!;
        // Passes the first target although the second indicator is current: the holder must still
        // be one, two, and tempIndicator must still be two.
        controller.UpdateScreenIndicator(first);

        Assert.Equal([one, two], controller.indicatorHolder);
        Assert.NotSame(one, two);
        Assert.Same(two, controller.tempIndicator);
        Assert.All(controller.indicatorHolder, indicator =>
        {
            Assert.True(indicator.activeSelf);
            Assert.Same(controller.playerControls!.transform, indicator.transform.parent);
        });
    }

    [Fact]
    public void UpdatingWithoutAnIndicatorMakesOneAndDestroyingSkipsTheGone()
    {
        var controller = city.Controller;
        controller.UpdateScreenIndicator(controller.transform);
        var made = Assert.Single(controller.indicatorHolder);
        Assert.Same(made, controller.tempIndicator);

        controller.InitScreenIndicator(controller.transform);
        // Destroyed directly rather than through the controller, so after the step
        // DestroyIndicators meets one indicator already gone beside one still alive.
        EngineObject.Destroy(made);
        city.Host.Step();
        controller.DestroyIndicators();
        city.Host.Step();

        Assert.Empty(controller.indicatorHolder);
        Assert.False(controller.tempIndicator.Exists());

        // The last one is gone, so the next update starts a fresh one.
        controller.UpdateScreenIndicator(controller.transform);
        Assert.Single(controller.indicatorHolder);
    }

    public void Dispose() => city.Dispose();
}
