/*
 * Checks how a pointer follows its target: its place in view and on the rim, the pieces it keeps
 * clear of, its colours, distance label, camera, icon and removal. Most tests ask the fixture for
 * a target and a pointer, move or change something, then step the host, because placement, colour
 * and text are brought up to date as frames run. xUnit builds a new instance for each test, so
 * each has its own city and disposes it.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Guidance;

namespace Bluelight.Game.Tests.Guidance;

public sealed class ScreenIndicatorTrackingTests : IDisposable
{
    const float PixelTolerance = 0.05f;

    /// <summary>
    /// The expected pixels hang on this size: 960 is half its width, and 980 is its height less the
    /// 100 px control strip.
    /// </summary>
    readonly GuidanceFixture city = new(new Vector2(1920f, 1080f));

    [Fact]
    public void APointerSitsOnItsTargetInViewAndOnTheRimOutOfIt()
    {
        var target = GuidanceFixture.Target("Suspect", new Vector3(3f, 1f, 20f));
        var pointer = city.Point(target);
        var camera = city.Controller.modes[PlayerMode.OnFoot].camera!;
        city.Host.Step();

        var inView = camera.WorldToScreenPoint(target.position);
        var drawn = pointer.IndicatorImage!.rectTransform.screenRect.center;
        Assert.True(pointer.isOnScreen);
        Assert.Equal(inView.X, drawn.X, PixelTolerance);
        Assert.Equal(inView.Y, drawn.Y, PixelTolerance);

        target.position = new Vector3(-200f, 1f, 20f);
        city.Host.Step();

        drawn = pointer.IndicatorImage.rectTransform.screenRect.center;
        Assert.False(pointer.isOnScreen);
        // 1080 less the control strip leaves 980; the border keeps 0.12 of 490 px free.
        Assert.Equal(0.12f * 490f, drawn.X, PixelTolerance);
        // The y on the rim comes from the same placement maths the expected border is fed into,
        // while x was worked out by hand above: 0.12 * 490 = 58.8 px.
        var rim = IndicatorPlacement.EdgePoint(camera.WorldToScreenPoint(target.position), 1920f, 980f, pointer.indicatorOffscreenBorder);
        Assert.Equal(rim.Y, drawn.Y, PixelTolerance);
    }

    // A gate high up ahead pins to the top rim's middle, where the mission timer stands.
    [Fact]
    public void APointerGoesJustBelowThePieceItKeepsClearOfAndOnlyWhileThatShows()
    {
        var timer = UiFactory.CreatePanel(city.Controller.playerControls!.transform, "TimerPanel", Color.Black).rectTransform;
        timer.Place(new Vector2(0.5f, 0f), new Vector2(150f, 54f), new Vector2(0f, 20f));
        var high = GuidanceFixture.Target("Gate", new Vector3(0f, 60f, 20f));
        var pointer = city.Point(high);
        pointer.keepClearOf.Add(timer);
        city.Host.StepFrames(2);

        var pin = pointer.indicator!.screenRect;
        Assert.False(pointer.isOnScreen);
        Assert.Equal(960f, pin.center.X, PixelTolerance);
        // Screen y grows downwards, so the timer's yMax plus half the pin's height puts the pin's
        // top edge right against the timer's bottom edge. With x still at 960, the pin has given
        // way vertically and has not slid along the rim.
        Assert.Equal(timer.screenRect.yMax + pin.height / 2f, pin.center.Y, PixelTolerance);

        // Aside from it, or with it hidden, the pointer keeps its own place.
        var beside = city.Point(GuidanceFixture.Target("Roof", new Vector3(-40f, 60f, 20f)));
        // The target lies to the left as well as up, so this pin meets the rim beside the timer.
        // Being in keepClearOf does not push it down unless the two would meet.
        beside.keepClearOf.Add(timer);
        city.Host.Step();
        Assert.True(beside.indicator!.screenRect.center.Y < timer.screenRect.yMax);
        timer.gameObject.SetActive(false);
        city.Host.Step();
        // The pin that was pushed down moves back up although the timer is still in its
        // keepClearOf list; an inactive piece no longer counts.
        Assert.True(pointer.indicator.screenRect.center.Y < timer.screenRect.yMax);
    }

    [Fact]
    public void ColoursAreWrittenOnlyWhenTheTargetEntersOrLeavesTheView()
    {
        var target = GuidanceFixture.Target("Suspect", new Vector3(0f, 0f, 20f));
        var pointer = city.Point(target);
        var image = pointer.IndicatorImage!;
        city.Host.Step();
        Assert.Equal(IndicatorPalette.OnScreen, image.color);

        // A tint from elsewhere (a blink) stays while the state holds.
        image.color = Color.Black;
        city.Host.StepFrames(3);
        Assert.Equal(Color.Black, image.color);

        // Straight behind the camera counts as out of view. This change of state is what
        // overwrites the black tint, and the return to z 20 writes the on-screen colour again.
        target.position = new Vector3(0f, 0f, -20f);
        city.Host.Step();
        Assert.Equal(IndicatorPalette.OffScreen, image.color);

        target.position = new Vector3(0f, 0f, 20f);
        city.Host.Step();
        Assert.Equal(IndicatorPalette.OnScreen, image.color);
    }

    [Fact]
    public void APointerRemovesItselfOnceItsTargetIsGone()
    {
        var target = GuidanceFixture.Target("Suspect", new Vector3(0f, 0f, 20f));
        var pointer = city.Point(target);
        // A second pointer with a living target shows that the removal is tied to the lost target;
        // it stays until DestroyIndicators takes it.
        var other = city.Point(GuidanceFixture.Target("Car", new Vector3(5f, 0f, 20f)));
        city.Host.Step();

        EngineObject.Destroy(target.gameObject);
        city.Host.StepFrames(2);

        Assert.False(pointer.Exists());
        Assert.True(other.Exists());
        CityGuidance.Instance!.DestroyIndicators();
        city.Host.Step();
        Assert.False(other.Exists());
        Assert.Equal(0, city.Host.ErrorCount);
    }

    [Fact]
    public void TheGroundDistanceShowsInWholeMetresAtOnceThenEveryThirtiethFrame()
    {
        // 20.9 m away across the ground and 15 m up: the height does not count.
        var target = GuidanceFixture.Target("Roof", new Vector3(0f, 15f, 20.9f));
        var pointer = city.Point(target);
        city.Host.Step();
        var label = pointer.distanceText!;
        // The label cuts the fraction off: 20.9 gives 20, not 21. Had the height counted, the
        // distance would be about 25.7 and the label 25m.
        Assert.Equal("20m", label.text);

        // Lines the test up with a refresh, so the next one is a full interval away: 29 steps must
        // leave the old text, and the thirtieth brings the new one.
        city.StepToDistanceFrame();
        city.Player.position = new Vector3(0f, 0f, -19.2f);
        city.Host.StepFrames(EdgePointer.DistanceRefreshFrames - 1);
        Assert.Equal("20m", label.text);

        city.Host.Step();
        Assert.Equal("40m", label.text);
        // The player stepped back to z -19.2, so the distance is 20.9 + 19.2 = 40.1. The field
        // keeps the fraction that the label drops.
        Assert.Equal(40.1f, pointer.distance, 1e-3f);
    }

    [Fact]
    public void ThePointerTakesTheModeCameraTheTargetAndTheIconItIsGiven()
    {
        var controller = city.Controller;
        // The mode is entered before the pointers are made, because a new pointer takes the camera
        // of the mode in force at that moment.
        controller.EnterMode(PlayerMode.Car, new GameObject("Car").transform);
        var first = city.Point(GuidanceFixture.Target("Gangster", new Vector3(0f, 0f, 30f)), CityGuidance.Instance!.enemyIndicator);
        var second = city.Point(GuidanceFixture.Target("Parking", new Vector3(10f, 0f, 30f)));
        var moved = GuidanceFixture.Target("Garage", new Vector3(-10f, 0f, 30f));
        // Retargeting reaches the pointer made last: second now follows the garage, while first
        // keeps its gangster.
        CityGuidance.Instance!.UpdateScreenIndicator(moved);

        Assert.Same(controller.modes[PlayerMode.Car].camera, first.cam);
        Assert.Same(CityGuidance.Instance!.enemyIndicator, first.IndicatorImage!.sprite);
        Assert.Same(CityGuidance.Instance!.generalIndicator, second.IndicatorImage!.sprite);
        Assert.Same(moved, second.target);
        Assert.Equal("Gangster", first.target!.name);
        Assert.Same(controller.playerControls!.transform, first.transform.parent);
    }

    [Fact]
    public void ACameraChangeMakesActivePointersReadTheModeCamera()
    {
        var controller = city.Controller;
        var active = city.Point(GuidanceFixture.Target("Suspect", new Vector3(0f, 0f, 30f)));
        var hidden = city.Point(GuidanceFixture.Target("Witness", new Vector3(5f, 0f, 30f)));
        // Inactive when the mode changes, so this pointer is passed over and still holds the
        // on-foot camera afterwards. The guide pointer is switched on for the opposite reason.
        hidden.gameObject.SetActive(false);
        var guide = city.Indicators.GuideIndicator;
        guide.gameObject.SetActive(true);

        controller.EnterMode(PlayerMode.Bike, new GameObject("Bike").transform);

        // No frame is stepped after EnterMode, so the cameras must have been handed over within
        // that call.
        Assert.Same(controller.modes[PlayerMode.Bike].camera, active.cam);
        Assert.Same(controller.modes[PlayerMode.Bike].camera, guide.cam);
        Assert.Same(controller.modes[PlayerMode.OnFoot].camera, hidden.cam);
    }

    public void Dispose() => city.Dispose();
}
