/*
 * Rings the police radio by running city ticks by hand, then lets it time out, accepts its call or
 * interrupts it with an ad break. The tests read three things that must agree: the panel's active
 * state, the session's isInCall flag and its radioTimer. City ticks drive the wait before ringing,
 * while stepped seconds drive the open call.
 */
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Police.Radio;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Vehicles;

namespace Bluelight.Game.Tests.Police;

/// <summary>The police radio in the city: it rings after its wait, offers a call for thirteen seconds, starts a giver's mission on accepting, and an ad break closes it.</summary>
public sealed class PoliceRadioTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test inherits another's timer
    /// or open call.
    /// </summary>
    readonly PursuitCity city = new();

    public void Dispose() => city.Dispose();

    GameObject Panel => city.City.tessikPolice_Radio!;

    PoliceRadio Radio => Panel.GetComponent<PoliceRadio>()!;

    /// <summary>
    /// Checks before each tick that the panel is still closed, then that the last tick opened it.
    /// With a wait of 3 it is closed before ticks 1, 2 and 3 and open after the third. The closing
    /// frame lets the new panel run once.
    /// </summary>
    void TickUntilTheRadioRings()
    {
        var session = MGameManager.Instance;
        for (var tick = 0; tick < session.maxRadioWait; tick++)
        {
            Assert.False(Panel.activeSelf);
            CityTick.Run(city.City);
        }
        Assert.True(Panel.activeSelf);
        city.Game.Host.Step();
    }

    [Fact]
    public void It_rings_at_its_wait_plays_chatter_pulses_accept_and_closes_itself_after_thirteen_seconds()
    {
        TickUntilTheRadioRings();
        Assert.True(MGameManager.Instance.isInCall);
        Assert.True(Radio.audioSource!.isPlaying);
        city.StepSeconds(0.15f);
        Assert.True(Radio.acceptButton!.transform.localScale.X > 1.01f, "the accept button pulses");

        // No ticks count while the call is open.
        CityTick.Run(city.City);
        // The timer stays at its full wait during the call and goes back to 0 only when the panel
        // closes.
        Assert.Equal(MGameManager.Instance.maxRadioWait, MGameManager.Instance.radioTimer);

        // With 13 s open, the panel is looked at about 12.65 s in, counting the 0.15 s above, and
        // again a second later at 13.65 s.
        city.StepSeconds(PoliceRadio.OpenSeconds - 0.5f);
        Assert.True(Panel.activeSelf);
        city.StepSeconds(1f);
        Assert.False(Panel.activeSelf);
        Assert.False(MGameManager.Instance.isInCall);
        Assert.Equal(0, MGameManager.Instance.radioTimer);
        Assert.False(Radio.audioSource.isPlaying);
    }

    [Fact]
    public void Accepting_starts_the_mission_of_a_giver_that_still_has_missions()
    {
        // The list of givers with missions left fills only some time after the city starts, and
        // accepting needs a giver from it.
        city.Game.StepUntil("the givers out", () => MGameManager.Instance.remainingDealers.Count > 0, maxFrames: 20 * PursuitCity.FramesPerSecond);
        TickUntilTheRadioRings();
        // The cursor is freed first so that the click can land on the panel's button.
        city.Game.Host.Runtime.Input.cursorLocked = false;
        city.Game.Click(PoliceRadioPrefab.AcceptButtonName);

        Assert.False(Panel.activeSelf);
        city.Game.StepUntil("a giver's mission", () => MGameManager.Instance.isInMission, maxFrames: 10 * PursuitCity.FramesPerSecond);
        Assert.Contains(MissionOutcomes.Instance!.currentActiveMission, MGameManager.Instance.remainingDealers);
    }

    [Fact]
    public void Accepting_while_driving_a_taxi_drops_its_fare_before_the_givers_mission_starts()
    {
        city.Game.StepUntil("the givers out", () => MGameManager.Instance.remainingDealers.Count > 0, maxFrames: 20 * PursuitCity.FramesPerSecond);
        // The city's taxi, with an ear on what its fare is told, parked beside the officer.
        var template = PlayerVehicleRigs.Car(CarLiveries.Taxi, VehicleTunings.Taxi, recolour: false);
        // Added to the template before it is copied, so the taxi in the street carries its own
        // listener; the counts are read from that copy.
        template.AddComponent<WatchedFare>();
        var at = city.Officer.transform;
        var taxi = EngineObject.Instantiate(template, at.position + at.right * 4f, at.rotation).GetComponent<CarDriveSource>()!;
        var fare = taxi.GetComponent<WatchedFare>()!;
        city.Game.Host.Step();
        // The officer stands at the car's exit point, within reach for F to put him in the seat.
        city.Officer.transform.position = taxi.ExitPoint;
        city.Game.Host.StepFrames(3);
        city.Tap(Key.F);
        Assert.Same(taxi, DriveSource.current);
        Assert.Equal(1, fare.Offered);

        TickUntilTheRadioRings();
        city.Game.Host.Runtime.Input.cursorLocked = false;
        city.Game.Click(PoliceRadioPrefab.AcceptButtonName);

        // Checked straight after the click, before any frame is stepped: the fare is dropped by
        // the accepting itself.
        Assert.Equal(1, fare.Dropped);
        Assert.False(fare.MissionWhenDropped);
        city.Game.StepUntil("a giver's mission", () => MGameManager.Instance.isInMission, maxFrames: 10 * PursuitCity.FramesPerSecond);
    }

    // What the taxi's fare hears from the car it rides in.
    sealed class WatchedFare : Behaviour, ITaxi
    {
        public int Offered;
        public int Dropped;
        public bool MissionWhenDropped;

        public void AskForPermission() => Offered++;

        public void MissionFailed()
        {
            Dropped++;
            // The flag is noted at the moment of the call, because by the end of the test a
            // mission is running and the order could no longer be told.
            MissionWhenDropped = MGameManager.Instance.isInMission;
        }
    }

    [Fact]
    public void An_ad_break_closes_an_open_radio_and_its_timer_starts_again()
    {
        TickUntilTheRadioRings();
        var session = MGameManager.Instance;
        // Filling the ad timer makes the break due on the very next ad tick, which is then run
        // directly.
        session.adTime = session.maxAdTime;
        AdBreak.OnCityTick();
        Assert.False(Panel.activeSelf);
        Assert.False(session.isInCall);
        Assert.Equal(0, session.radioTimer);
    }
}
