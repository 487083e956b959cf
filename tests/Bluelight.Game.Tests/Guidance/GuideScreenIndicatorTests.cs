/*
 * Checks the edge pointer that guides the player to the map marker: which camera it uses, the
 * distance it shows, and how it and the marker vanish together on arrival. Distances are refreshed
 * only on certain frames, so the test steps to such a frame before reading them.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Guidance;

namespace Bluelight.Game.Tests.Guidance;

public sealed class GuideScreenIndicatorTests : IDisposable
{
    readonly GuidanceFixture city = new();

    [Fact]
    public void TheGuideUsesTheModeCameraAndHidesWithItsMarkerWithinThirtyMetres()
    {
        var guide = city.Indicators.GuideIndicator;
        var marker = city.Indicators.LocationIcon;
        marker.transform.position = new Vector3(0f, 0f, 31f);
        marker.SetActive(true);
        // The mode is entered before the guide gets its target, so the camera expected below is
        // the hover one.
        city.Controller.EnterMode(PlayerMode.Hover, new GameObject("Helicopter").transform);
        guide.SetValues(marker.transform);
        guide.gameObject.SetActive(true);
        Assert.Same(city.Controller.modes[PlayerMode.Hover].camera, guide.cam);
        Assert.Equal(EdgePointer.DefaultBorder, guide.indicatorOffscreenBorder);

        city.StepToDistanceFrame();
        Assert.True(guide.gameObject.activeSelf);
        Assert.Equal("31m", guide.distanceText!.text);

        // 29.5 m: the text still reads whole metres, and the player has arrived.
        city.Player.position = new Vector3(0f, 0f, 1.5f);
        city.StepToDistanceFrame();

        Assert.False(guide.gameObject.activeSelf);
        Assert.False(marker.activeSelf);
        // 29.5 is cut down to 29, not rounded to 30.
        Assert.Equal("29m", guide.distanceText.text);
    }

    public void Dispose() => city.Dispose();
}
