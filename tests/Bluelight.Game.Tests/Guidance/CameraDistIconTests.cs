/*
 * Checks the marker that floats over a destination: its measured distance, its size and the way it
 * faces. The test places the marker, waits one refresh interval, and reads the results from the
 * icon component and its transform.
 */
using System.Numerics;
using Bluelight.Game.Guidance;

namespace Bluelight.Game.Tests.Guidance;

public sealed class CameraDistIconTests : IDisposable
{
    const float Tolerance = 1e-3f;

    readonly GuidanceFixture city = new();

    // The player stands at the origin; the marker's height is its distance / 6 within [3, 10].
    [Theory]
    [InlineData(0f, 8f, 6f, 3f, 0f, -1f)]
    [InlineData(24f, 0f, 0f, 4f, -1f, 0f)]
    [InlineData(0f, 0f, -45f, 7.5f, 0f, 1f)]
    [InlineData(-90f, 0f, 0f, 10f, 1f, 0f)]
    public void TheMarkerFacesThePlayerUprightAndGrowsWithTheDistance(float x, float y, float z, float height, float faceX, float faceZ)
    {
        var marker = city.Indicators.LocationIcon;
        marker.transform.position = new Vector3(x, y, z);
        marker.SetActive(true);
        city.Host.StepFrames(CameraDistIcon.RefreshFrames);

        var icon = marker.GetComponent<CameraDistIcon>()!;
        Assert.Equal(new Vector3(x, y, z).Length(), icon.dist, Tolerance);
        var size = icon.sp!.localScale;
        Assert.Equal(CameraDistIcon.Width, size.X, Tolerance);
        // In the first row the distance is 10 (6 along, 8 up), and 10 / 6 = 1.67 is raised to 3;
        // 90 / 6 = 15 is cut to 10.
        Assert.Equal(height, size.Y, Tolerance);
        var forward = marker.transform.forward;
        Assert.Equal(faceX, forward.X, Tolerance);
        // The first row's marker hangs 8 units up, yet it must not tilt down towards the player.
        Assert.Equal(0f, forward.Y, Tolerance);
        Assert.Equal(faceZ, forward.Z, Tolerance);
    }

    /// <summary>
    /// 60 / 6 = 10 exceeds both bounds, and the upper bound of 4 wins over the lower bound of 8.
    /// </summary>
    [Fact]
    public void ARangeTurnedInsideOutSettlesOnItsTop() =>
        Assert.Equal(4f, CameraDistIcon.HeightFor(60f, 8f, 4f));

    public void Dispose() => city.Dispose();
}
