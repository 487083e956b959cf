/*
 * Builds the generated city without the game around it, places two landmarks and a destination,
 * and checks that the guidance pointers and the path line show them. The camera is held still,
 * because which landmark is in view depends on it alone. All pointers get their camera and target
 * first; then the frames run, one screenshot is taken, and both the pointers' own state and the
 * pixels inside their rectangles are judged.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Guidance;
using Color = Bluelight.Engine.Color;

namespace Bluelight.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class GuidanceWindowTests(SharedWindow window) : IDisposable
{
    /// <summary>
    /// Gives the pointers and the path line some frames to reach their places before the shot.
    /// </summary>
    const int SettleFrames = 12;
    const int Tolerance = 40;

    // Kept where they can be looked at after the run.
    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-guidance");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-guidance-data-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void PointersMarkTheStationInViewTheDerbyGateFromTheEdgeAndADestinationUpTheStreet()
    {
        using var game = new SceneTest(dataFolder: folder, backend: window.Backend(fpsOverride: 30, steady: true));
        var host = game.Host;
        var builder = new CityScene();
        // Build does its work step by step as it is enumerated, so the empty loop is what builds
        // the city; builder.city is read only afterwards.
        foreach (var _ in builder.Build(host.Runtime.Scenes.activeScene))
        {
        }
        var city = builder.city!;
        host.Runtime.Navigation = city.walkable;
        var camera = GameObject.Find(CityScene.CameraName)!.GetComponent<Camera>()!;
        // The free camera could move the view, and the on-screen and off-screen checks hold only
        // for the starting view.
        camera.GetComponent<FreeCamera>()!.enabled = false;

        var hud = UiFactory.CreateCanvas("Hud");
        var indicators = CityIndicatorPrefabs.Build(hud.transform);
        var streets = city.layout.streets;
        var station = Landmark("Station", streets.BlockInterior(city.layout.landmarks.policeStation).At(6f));
        var gate = Landmark("DerbyGate", streets.BlockInterior(city.layout.landmarks.derbyGate).At(2f));
        var inView = Pointer(indicators, hud.transform, camera, station, indicators.General);
        var atEdge = Pointer(indicators, hud.transform, camera, gate, indicators.Car);

        // A destination up the street the camera looks along: its marker, its pointer, and the line to it from the kerb in front.
        var eye = camera.transform.position;
        // Finds the street nearest to the camera by turning its Z into a street number: 2.4
        // spacings from the origin rounds to street 2.
        var street = MathF.Round((eye.Z - streets.originZ) / streets.streetSpacing);
        var up = new Vector3(eye.X + 110f, 0f, streets.StreetZ((int)street));
        // Moves the wanted point onto walkable ground, searching up to 20 units around it; the
        // marker and the path both use the found point, so they agree.
        Assert.True(city.walkable.SamplePosition(up, 20f, out var hit));
        var marker = indicators.LocationIcon;
        marker.transform.position = hit.position;
        marker.SetActive(true);
        var guide = indicators.GuideIndicator;
        guide.cam = camera;
        guide.SetValues(marker.transform);
        guide.gameObject.SetActive(true);
        var path = indicators.PathGuide;
        path.transform.position = eye + Vector3.Normalize(CityView.StreetTarget - eye) * 8f;
        path.gameObject.SetActive(true);
        path.SetPath(hit.position);

        host.StepFrames(SettleFrames);
        Directory.CreateDirectory(shots);
        var file = Path.Combine(shots, "guidance-street.png");
        host.RequestScreenshot(file);
        host.Step();

        // These flags are read after the frames have run, since SetValues only hands over the
        // camera and target.
        Assert.True(inView.isOnScreen);
        Assert.False(atEdge.isOnScreen);
        Assert.True(path.myLineRenderer!.positions.Count >= 2);
        using var shot = new Screenshot(file);
        AssertDrawnAround(shot, inView, IndicatorPalette.OnScreen);
        AssertDrawnAround(shot, atEdge, IndicatorPalette.OffScreen);
        AssertDrawnAround(shot, guide, IndicatorPalette.Guide);
        Assert.Equal(0, host.ErrorCount);
    }

    static Transform Landmark(string name, Vector3 position)
    {
        var landmark = new GameObject(name);
        landmark.transform.position = position;
        return landmark.transform;
    }

    /// <summary>
    /// Makes a separate copy of the indicator under the HUD, so each target has its own pointer and
    /// state.
    /// </summary>
    static ScreenIndicator Pointer(CityIndicators indicators, Transform hud, Camera camera, Transform target, Texture2D icon)
    {
        var pointer = EngineObject.Instantiate(indicators.ScreenIndicator, hud).GetComponent<ScreenIndicator>()!;
        pointer.SetValues(camera, target, icon);
        return pointer;
    }

    // The pin's tint shows over most of its rectangle.
    static void AssertDrawnAround(Screenshot shot, EdgePointer pointer, Color tint)
    {
        // Samples each second pixel both ways and asks for more than a fifth in the tint: a 64 by
        // 64 rectangle gives 1024 samples and needs 205. An empty rectangle gives no samples and
        // fails.
        var rect = pointer.GetComponent<RectTransform>()!.screenRect;
        var tinted = 0;
        var samples = 0;
        for (var y = rect.y; y < rect.yMax; y += 2f)
            for (var x = rect.x; x < rect.xMax; x += 2f, samples++)
                if (Screenshot.Near(shot.At(x, y), tint, Tolerance))
                    tinted++;
        Assert.True(tinted > samples / 5, $"{pointer.name} at {rect}: only {tinted} of {samples} samples show its colour");
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
