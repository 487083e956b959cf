/*
 * Flies a camera along a straight path and checks where it is, where it looks and when it reports
 * the end. The constructor builds a route of three points, 20 metres long, with a flight time of
 * two seconds. Tests start the flight with Play or by switching the camera's object on, then step
 * time and read its transform.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Kits.Paths;

namespace Bluelight.Kits.Tests.Paths;

public sealed class CameraPathFollowerTests : SceneTest
{
    readonly CameraPath flight;
    readonly CameraPathFollower camera;

    public CameraPathFollowerTests()
    {
        var route = new GameObject("IntroPath");
        // The points are made children of the route before the path components are added to it.
        foreach (var z in new[] { 0f, 10f, 20f })
        {
            var point = new GameObject("Point");
            point.transform.SetParent(route.transform, false);
            point.transform.localPosition = new Vector3(0f, 5f, z);
        }
        route.AddComponent<SplinePath>();
        flight = route.AddComponent<CameraPath>();
        flight.duration = 2f;
        camera = new GameObject("ObjectCamera").AddComponent<CameraPathFollower>();
        Host.Step();
    }

    [Fact]
    public void TheCameraFliesThePathInItsTimeThenStopsAtTheEndOnce()
    {
        var finished = 0;
        camera.Finished += () => finished++;
        camera.Play(flight);
        // No frame has run yet: Play itself moves the camera to the start.
        Assert.Equal(new Vector3(0f, 5f, 0f), camera.transform.position);

        StepSeconds(1.0);
        // Half the time should be near half the way, 10 metres; two metres either side are
        // allowed.
        Assert.InRange(camera.transform.position.Z, 8f, 12f);
        Assert.True(Vector3.Dot(camera.transform.forward, Vector3.UnitZ) > 0.99f);

        // This makes three seconds in all, one more than the flight takes, so a repeated Finished
        // event would show in the count.
        StepSeconds(2.0);
        Assert.Equal(1, finished);
        Assert.False(camera.IsPlaying);
        Assert.True(Vector3.Distance(new Vector3(0f, 5f, 20f), camera.transform.position) < 0.05f);
    }

    [Fact]
    public void ACameraWithATargetWatchesIt()
    {
        var target = new GameObject("Giver");
        // The target stands to the side of the path, so a camera that still faced along the path
        // would fail the check.
        target.transform.position = new Vector3(10f, 0f, 10f);
        flight.lookAt = target.transform;
        camera.Play(flight);
        StepSeconds(0.5);

        var toTarget = Vector3.Normalize(target.transform.position - camera.transform.position);
        Assert.True(Vector3.Dot(camera.transform.forward, toTarget) > 0.999f);
    }

    [Fact]
    public void AFilmCameraSetToPlayOnEnableFliesFromTheStartEachTimeItComesOn()
    {
        // The object is off while the fields are set, so the next switch-on is the one that starts
        // the flight.
        camera.gameObject.SetActive(false);
        camera.cameraPath = flight;
        camera.playOnEnable = true;

        camera.gameObject.SetActive(true);
        Assert.True(camera.IsPlaying);
        StepSeconds(1.0);
        Assert.InRange(camera.transform.position.Z, 8f, 12f);

        // The camera is about halfway by now. Switching it off and on must put it back at the
        // start, without waiting for a frame.
        camera.gameObject.SetActive(false);
        camera.gameObject.SetActive(true);
        Assert.Equal(new Vector3(0f, 5f, 0f), camera.transform.position);
    }
}
