/*
 * Covers the station scene from the hint and the exit zone at the doors to the walk out into the
 * city and back. Most tests move the officer by setting his position and then step three frames,
 * so that zones notice him; one walks him with W. Profile values are stored before the scene
 * loads, because the first-visit hint depends on them. Loads are awaited before scene objects are
 * looked up.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Police.Station;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Tests.Services;

namespace Bluelight.Game.Tests.Police;

/// <summary>The station as the player meets it: the hint of a first visit, the doors' exit zone and its one interstitial, and the way in from the city.</summary>
public sealed class PoliceStationTests
{
    const int FramesPerSecond = 30;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_first_visit_shows_the_way_out_two_seconds_in_for_three_seconds(bool visitedBefore, bool hinted)
    {
        var profile = new MemoryPreferenceStore();
        if (visitedBefore)
            profile.SetInt(ProfileKeys.PoliceStation.Name, ProfileMarkers.Visited);
        using var game = new GameFixture(SceneNames.PoliceStation, profile);
        game.WaitForScene(SceneNames.PoliceStation);
        var hint = Hint;

        // With a delay of 2 s and 3 s of showing, the looks fall at 1.7 s, 2.3 s and 5.3 s:
        // before, during and after the hint. On a later visit it is hidden at all three.
        game.Host.StepSeconds(PoliceStationExit.HintDelay - 0.3);
        Assert.False(hint.activeInHierarchy);
        game.Host.StepSeconds(0.6);
        Assert.Equal(hinted, hint.activeInHierarchy);
        if (hinted)
            Assert.Equal(PoliceStationExit.HintText, hint.GetComponentInChildren<Label>()!.text);
        game.Host.StepSeconds(PoliceStationExit.HintSeconds);
        Assert.False(hint.activeInHierarchy);
    }

    [Fact]
    public void The_officer_walks_from_the_lockers_to_the_doors_where_the_exit_button_shows()
    {
        using var game = new GameFixture(SceneNames.PoliceStation);
        game.WaitForScene(SceneNames.PoliceStation);
        Assert.False(ExitButton.activeInHierarchy);

        game.Keys.SetKey(Key.W, true);
        // The walk has at most 8 * 30 = 240 frames, so an officer stuck on the way fails the test
        // instead of hanging it.
        game.StepUntil("the officer at the doors", () => ExitButton.activeInHierarchy, maxFrames: 8 * FramesPerSecond);
        game.Keys.SetKey(Key.W, false);
        var officer = StationDoor.Officer.transform.position;
        // The doors lie on the negative Z side; the officer may stand from 1 m beyond that wall
        // line to 3 m inside it.
        Assert.InRange(officer.Z, -StationLayout.HalfDepth - 1f, -StationLayout.HalfDepth + 3f);

        // Back inside, the button goes again.
        officer = StationLayout.Spawn;
        StationDoor.Officer.transform.position = officer;
        game.Host.StepFrames(3);
        Assert.False(ExitButton.activeInHierarchy);
    }

    [Fact]
    public void In_and_out_of_the_doorway_twice_in_one_visit_asks_for_one_interstitial()
    {
        using var game = new ServicesFixture(SceneNames.PoliceStation);
        var ads = ZqAdManager.Create();
        game.Host.Step();
        // The ad must be filled before the officer reaches the doorway, or the first entry would
        // have nothing to show.
        ads._admobInterstitial.LoadAd();
        game.StepUntil("the interstitial to fill", () => ads._admobInterstitial.IsReady, maxFrames: 600);

        StationDoor.Officer.transform.position = StationLayout.ExitZoneCenter with { Y = 0.1f };
        game.Host.StepFrames(3);
        Assert.True(game.Network.Showing is { isActiveAndEnabled: true });
        StationDoor.CloseAnyAd(game);
        // A second ad is loaded on purpose. Without it the second entry would show nothing merely
        // for want of an ad, and the limit of one per visit would go untested.
        ads._admobInterstitial.LoadAd();
        game.StepUntil("another interstitial to fill", () => ads._admobInterstitial.IsReady, maxFrames: 600);

        StationDoor.Officer.transform.position = StationLayout.Spawn;
        game.Host.StepFrames(3);
        StationDoor.Officer.transform.position = StationLayout.ExitZoneCenter with { Y = 0.1f };
        game.Host.StepFrames(3);
        Assert.False(game.Network.Showing is { isActiveAndEnabled: true });
        // Still being ready shows that the second ad was not used up.
        Assert.True(ads._admobInterstitial.IsReady);
    }

    [Fact]
    public void Every_way_out_stores_the_visit_as_123_and_the_city_can_send_the_officer_back_in()
    {
        var profile = new MemoryPreferenceStore();
        profile.SetInt(ProfileKeys.PoliceStation.Name, ProfileMarkers.Visited);
        using var game = new GameFixture(SceneNames.PoliceStation, profile);
        game.WaitForScene(SceneNames.PoliceStation);
        StationDoor.WalkOut(game);
        game.WaitForScene(SceneNames.MainPlay);
        Assert.Equal(123, game.Preferences.GetInt(ProfileKeys.PoliceStation.Name));

        // Fetched only after the city has loaded, since the manager belongs to that scene.
        var city = TessikController.manager!;
        var entrance = GameObject.Find(StationEntrance.ZoneName)!.transform.position;
        Assert.False(city.enterPoliceStationButton!.activeInHierarchy);
        // The officer is put one metre below the zone's own position, keeping its X and Z.
        city.player!.transform.position = entrance with { Y = entrance.Y - 1f };
        game.Host.StepFrames(3);
        Assert.True(city.enterPoliceStationButton.activeInHierarchy);
        // The pointer is free for the HUD's buttons after Tab.
        game.Tap(Key.Tab);
        game.Click(StationEntrance.ButtonName);
        game.WaitForScene(SceneNames.PoliceStation);
        // Entering again leaves the value stored on the way out as it was.
        Assert.Equal(123, game.Preferences.GetInt(ProfileKeys.PoliceStation.Name));
    }

    /// <summary>
    /// Looked up on each access and not kept, so it follows the scene that is loaded at the time.
    /// </summary>
    static PoliceStationExit Exit => EngineObject.FindObjectOfType<PoliceStationExit>()!;

    static GameObject ExitButton => Exit.exitButton!;

    static GameObject Hint => Exit.hint!;
}
