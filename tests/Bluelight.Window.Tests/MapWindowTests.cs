/*
 * Builds the generated city with its minimap and full map, and checks that places show up where
 * the maps' own projections put them. An officer and a destination are set by hand, then one shot
 * is taken of the minimap and one of the opened full map. World points are turned into pixels
 * through the projection under test and compared with the palette colour expected there. The route
 * and the player's arrow are only looked for somewhere in the minimap.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Guidance;
using Bluelight.Game.Ui;
using Color = Bluelight.Engine.Color;

namespace Bluelight.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class MapWindowTests(SharedWindow window) : IDisposable
{
    const int SettleFrames = 6;
    const int Tolerance = 12;

    // Kept where they can be looked at after the run.
    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-maps");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-maps-data-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void TheMinimapAndTheFullMapShowTheCityWhereTheirProjectionsSay()
    {
        using var game = new SceneTest(dataFolder: folder, backend: window.Backend(fpsOverride: 30, steady: true));
        var host = game.Host;
        var builder = new CityScene();
        // Enumerating runs the build; builder.city is read only once the sequence has ended.
        foreach (var _ in builder.Build(host.Runtime.Scenes.activeScene))
        {
        }
        var city = builder.city!;
        // Set before the route gets its target and before the first frame runs.
        host.Runtime.Navigation = city.walkable;
        var maps = CityMapPrefab.Build(city);
        var streets = city.layout.streets;
        var station = streets.BlockInterior(city.layout.landmarks.policeStation);
        var showroom = streets.BlockInterior(city.layout.landmarks.showroom);

        // The officer stands on the avenue west of the station, heading east; the destination is the showroom.
        var officer = new GameObject("Officer").transform;
        // Ten units west of the block's edge and level with its middle; the 90 degree yaw then
        // points along +X, at the station.
        officer.position = new Vector3(station.xMin - 10f, 0f, station.center.Y);
        officer.rotation = EulerAngles.Euler(0f, 90f, 0f);
        maps.Minimap.target = officer;
        maps.FullMap.player = officer;
        maps.Route.StartTransform = officer;
        // The icon is moved and switched on first, since the route is then given its transform as
        // the target.
        maps.Guidance.LocationIcon!.transform.position = showroom.At(0f);
        maps.Guidance.LocationIcon.SetActive(true);
        maps.Route.SetTarget(maps.Guidance.LocationIcon.transform);
        host.StepFrames(SettleFrames);
        Directory.CreateDirectory(shots);

        using (var shot = Shoot(host, "minimap.png"))
        {
            var view = maps.Minimap.GetComponent<Bluelight.Engine.UI.RectTransform>()!.screenRect;
            var scale = host.Runtime.Ui.Scale;
            var projection = maps.Minimap.Projection;
            // WorldToView gives an offset within the minimap in unscaled units. At a scale of 1.5
            // an offset of (40, 60) lands 60 and 90 pixels from the view's corner. The sample is
            // moved off the block's centre but must stay on the block for its colour to be found.
            var stationAt = new Vector2(view.x, view.y) + projection.WorldToView(new Vector3(station.center.X - 35f, 0f, station.center.Y + 20f)) * scale;
            // Checked before the colour, as a point outside the view would read a pixel that is
            // not the minimap's.
            Assert.True(view.Contains(stationAt), "the station is in the minimap");
            AssertColour(shot, stationAt, CityPalette.MapPolice, "the station's block on the minimap");
            AssertSome(shot, view, IndicatorPalette.Guide, "the route on the minimap");
            AssertSome(shot, view, Palette.Accent, "the player's arrow");
        }

        maps.LargeMap.OpenLargeMap();
        host.StepFrames(SettleFrames);
        using (var shot = Shoot(host, "fullmap.png"))
        {
            var full = maps.FullMap;
            // WorldToScreen already gives screen pixels, so no view corner or scale is added here.
            AssertColour(shot, full.WorldToScreen(new Vector3(showroom.center.X + 35f, 0f, showroom.center.Y - 20f)), CityPalette.MapShowroom, "the showroom on the full map");
            AssertColour(shot, full.WorldToScreen(new Vector3(station.center.X + 35f, 0f, station.center.Y - 20f)), CityPalette.MapPolice, "the station on the full map");
            var river = city.layout.RiverBand;
            // X lies 40 units past the avenue's line and Z on the middle of the river band, so the
            // sample is water and not the avenue.
            AssertColour(shot, full.WorldToScreen(new Vector3(streets.AvenueX(1) + 40f, 0f, river.center.Y)), CityPalette.MapWater, "the river on the full map");
        }
        maps.LargeMap.CloseLargeMap();
        // One more frame, so that errors raised while closing the map are counted too.
        host.Step();
        Assert.Equal(0, host.ErrorCount);
    }

    /// <summary>
    /// Needs the shots folder to exist. The step between the request and the reading lets the frame
    /// be written, and the caller disposes the result.
    /// </summary>
    static Screenshot Shoot(GameHost host, string name)
    {
        var path = Path.Combine(shots, name);
        host.RequestScreenshot(path);
        host.Step();
        return new Screenshot(path);
    }

    static void AssertColour(Screenshot shot, Vector2 at, Color expected, string what)
    {
        var pixel = shot.At(at.X, at.Y);
        Assert.True(Screenshot.Near(pixel, expected, Tolerance), $"{what}: ({pixel.R}, {pixel.G}, {pixel.B}) at {at}");
    }

    /// <summary>
    /// One matching pixel anywhere in the area is enough, so this proves presence and not position.
    /// </summary>
    static void AssertSome(Screenshot shot, Rect area, Color expected, string what) =>
        Assert.True(shot.BoundsWhere(area, p => Screenshot.Near(p, expected, Tolerance)) is not null, $"{what}: no pixel of it");

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
