using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Hud;
using Bluelight.Game.Tests.City;

namespace Bluelight.Game.Tests.Core;

/// <summary>The pulsing components: they move while active and stop at full size, whichever way they are stopped.</summary>
public sealed class PulseTests : IDisposable
{
    readonly CityControllerFixture city = new();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScaleAnimationPulsesWhileActiveAndStopsAtFullSize(bool deactivateObject)
    {
        var pulsing = new GameObject("Pulsing").AddComponent<ScaleAnimation>();
        city.StepSeconds(0.15);
        Assert.InRange(pulsing.transform.localScale.X, 1.05f, 1.25f);
        city.StepSeconds(0.3);
        Assert.InRange(pulsing.transform.localScale.X, 1.05f, 1.25f);

        if (deactivateObject)
            pulsing.gameObject.SetActive(false);
        else
            pulsing.enabled = false;
        Assert.Equal(Vector3.One, pulsing.transform.localScale);
        city.StepSeconds(0.2);
        Assert.Equal(Vector3.One, pulsing.transform.localScale);
    }

    [Fact]
    public void TheActionButtonPulsesFromTheSecondActivationAndIsPutAwayAtFullSize()
    {
        var button = new GameObject("ActionButton");
        button.SetActive(false);
        city.Controller.ActionButton = button;
        var zone = new GameObject("ActionZone").AddComponent<ActionHighlighter>();
        city.StepSeconds(0.2);
        Assert.False(button.activeSelf);

        zone.gameObject.SetActive(false);
        zone.gameObject.SetActive(true);
        city.StepSeconds(0.15);
        Assert.True(button.activeSelf);
        Assert.InRange(button.transform.localScale.X, 0.75f, 0.95f);

        zone.gameObject.SetActive(false);
        Assert.Equal(Vector3.One, button.transform.localScale);
        Assert.False(button.activeSelf);
        city.StepSeconds(0.2);
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    [Fact]
    public void TheActionButtonStaysForAVehicleThatUsesIt()
    {
        var button = new GameObject("ActionButton");
        city.Controller.ActionButton = button;
        city.Controller.EnterMode(PlayerMode.Car, new GameObject("Car").transform);
        var zone = new GameObject("ActionZone").AddComponent<ActionHighlighter>();
        zone.gameObject.SetActive(false);
        zone.gameObject.SetActive(true);
        city.StepSeconds(0.15);

        zone.gameObject.SetActive(false);

        Assert.True(button.activeSelf);
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    public void Dispose() => city.Dispose();
}
