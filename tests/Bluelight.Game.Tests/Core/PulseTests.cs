/*
 * Steps the city fixture's clock to check that a ScaleAnimation changes the size of its object
 * while active and restores it at once when stopped.
 */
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
        // The lower bound lies above 1, so a pulse that had not started would fail here.
        Assert.InRange(pulsing.transform.localScale.X, 1.05f, 1.25f);
        city.StepSeconds(0.3);
        Assert.InRange(pulsing.transform.localScale.X, 1.05f, 1.25f);

        if (deactivateObject)
            pulsing.gameObject.SetActive(false);
        else
            pulsing.enabled = false;
        Assert.Equal(Vector3.One, pulsing.transform.localScale);
        // Time moves on after the stop to show that no leftover pulse changes the size again.
        city.StepSeconds(0.2);
        Assert.Equal(Vector3.One, pulsing.transform.localScale);
    }

    public void Dispose() => city.Dispose();
}
