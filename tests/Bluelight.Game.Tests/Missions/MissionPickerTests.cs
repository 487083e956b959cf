/*
 * Opens the full map with M in a running city and checks the picker's buttons on it: which givers
 * have one, what it says, what a click sets off and where the widgets lie on screen. Buttons are
 * found by name, a common prefix followed by the giver's name. After panning the view a test steps
 * one frame before it looks, so that the buttons can follow the new view.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Ui;
using Bluelight.Engine.UI;
using Bluelight.Game.Guidance;
using Bluelight.Game.Missions;

namespace Bluelight.Game.Tests.Missions;

/// <summary>The mission picker on the full map (M).</summary>
public sealed class MissionPickerTests
{
    const string CheckpointButton = MissionPickerPrefab.ButtonPrefix + "CheckPointDealer";

    /// <summary>
    /// Gives null when the widget is missing, is no Button, or is inactive itself or through a
    /// parent, so a null check covers both a button never made and one that is hidden.
    /// </summary>
    static Button? Shown(MissionCity city, string name) =>
        city.Game.Runtime.Ui.FindWidget(name) is Button { gameObject.activeInHierarchy: true } button ? button : null;

    [Fact]
    public void PickingAGiverOnTheMapClosesTheMapAndStartsItsMission()
    {
        // The stored count of 2 serves twice: it shows as "2/5" on the button, and it decides that
        // the mission handed over is BikeCheckpoints.
        using var city = new MissionCity(p => p.SetInt("CheckPointDealerMission", 2));
        city.Game.Tap(Key.M);

        var button = Shown(city, CheckpointButton);
        Assert.NotNull(button);
        Assert.Equal("2/5", button.GetComponentsInChildren<Label>()[1].text);
        city.Game.Click(CheckpointButton);
        // Nobody walks to the giver here; the click alone must lead to the hand-over within the
        // usual delay.
        city.Game.StepSeconds(MissionCity.HandOverSeconds);

        Assert.False(EngineObject.FindObjectOfType<LargeMap>()!.IsOpen);
        // The click was the button's, not a destination on the map under it.
        Assert.False(EngineObject.FindObjectOfType<GuidanceIcon>(includeInactive: true)!.LocationIcon!.activeSelf);
        Assert.Equal(MissionPhase.Intro, city.Lifecycle.Phase);
        Assert.Equal("BikeCheckpoints", city.Giver(GiverKinds.CheckPoint).currentMission!.name);
        // During the mission the map offers nothing.
        city.Game.Tap(Key.M);
        Assert.Null(Shown(city, CheckpointButton));
        Assert.Null(GameObject.Find("MissionPickTitle"));
    }

    [Fact]
    public void AFinishedGiverHasNoButtonOnTheMap()
    {
        // Five of five passed, by the total the "2/5" label shows, leaves this giver nothing to
        // offer.
        using var city = new MissionCity(p => p.SetInt("CheckPointDealerMission", 5));

        city.Game.Tap(Key.M);

        Assert.Null(Shown(city, CheckpointButton));
    }

    [Fact]
    public void TheDerbyPinSaysTheArenaIsComingAndTheCityStays()
    {
        using var city = new MissionCity();
        city.Game.Tap(Key.M);
        // Panned over to the arena's gate, as the player drags the map.
        EngineObject.FindObjectOfType<Bluelight.Kits.Minimap.FullMapView>()!.CenterOn(city.Registry.dealers[GiverKinds.Derby.Index].transform.position);
        city.Game.Host.Step();
        const string derby = MissionPickerPrefab.ButtonPrefix + "DerbyDealer";
        var button = Shown(city, derby);
        Assert.NotNull(button);
        Assert.Equal(MissionPickerPrefab.ComingSoon, button.GetComponentsInChildren<Label>()[1].text);

        city.Game.Click(derby);
        // Twice the arena's load delay, so a scene change set off by the click would have begun by
        // the time the active scene is checked.
        city.Game.StepSeconds(2 * SceneFlow.DerbyLoadDelay);

        Assert.Equal(SceneNames.MainPlay, city.Game.ActiveScene);
        Assert.Equal(DerbyDealer.ComingCaption, ScreenNotice.Showing);
        Assert.True(EngineObject.FindObjectOfType<LargeMap>()!.IsOpen);
        Assert.Equal(0, city.Game.Host.ErrorCount);
    }

    // Over the map it hid what lay under it (the showroom); the title bar has room between its hint and its close button.
    [Fact]
    public void TheCaptionSitsInTheTitleBarClearOfItsHintAndCloseButton()
    {
        using var city = new MissionCity();
        city.Game.Tap(Key.M);

        // Screen rectangles have y growing downwards, so a caption above the map has its yMax at
        // or below the map's y.
        Rect Of(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!.screenRect;
        var caption = Of("MissionPickTitle");
        var bar = Of("MapTitleBar");
        Assert.True(caption.y >= bar.y && caption.yMax <= bar.yMax, $"{caption} leaves the title bar {bar}");
        Assert.True(caption.yMax <= Of(CityMapPrefab.FullMapName).y, "the caption lies on the map");
        var ui = city.Game.Runtime.Ui;
        var hint = (Label)ui.FindWidget("MapHint")!;
        // The hint's rectangle need not end where its text does, so the text is measured at its
        // scaled font size and added to the left edge.
        Assert.True(caption.x > Of("MapHint").x + ui.TextMeasurer.Measure(hint.text, hint.fontSize * ui.Scale), "the caption lies on the hint");
        Assert.True(caption.xMax < Of(CityMapPrefab.CloseButtonName).x, "the caption lies on the close button");
    }

    [Fact]
    public void AButtonThatWouldHangPastTheMapsEdgeHides()
    {
        using var city = new MissionCity();
        city.Game.Tap(Key.M);
        var view = EngineObject.FindObjectOfType<Bluelight.Kits.Minimap.FullMapView>()!;
        var stand = city.Giver(GiverKinds.CheckPoint).transform.position;
        // Measured while the button still shows, as it can't be found once hidden.
        var height = Shown(city, CheckpointButton)!.rectTransform.sizeDelta.Y;

        // Northwards, metre by metre, until the stand is in the view but less than a button above its bottom edge.
        var north = 0f;
        // Centring further north moves the stand down the view. With a view 600 high and a button
        // of 80, the loop would stop at the first metre where Y reaches 520; the 500 m limit keeps
        // it from running forever.
        Vector2 point;
        do
        {
            north += 1f;
            view.CenterOn(stand + new Vector3(0f, 0f, north));
            point = view.Projection.WorldToView(stand);
        }
        while (point.Y < view.Projection.viewSize.Y - height && north < 500f);
        city.Game.Host.Step();
        // The stand itself must still be in view, or the button would be gone for a simpler reason
        // than its overhang.
        Assert.InRange(point.Y, 0f, view.Projection.viewSize.Y);
        Assert.Null(Shown(city, CheckpointButton));

        // Centred again, the button returns, so hiding it is not final.
        view.CenterOn(stand);
        city.Game.Host.Step();
        Assert.NotNull(Shown(city, CheckpointButton));
    }
}
