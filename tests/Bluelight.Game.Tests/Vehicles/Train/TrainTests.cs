/*
 * Runs the city's train on its rail loop and checks its station stop, its jumps when the player is
 * far off, driving by hand and the sound of a collision. The constructor builds the ground and the
 * train, and each test then places the officer, since the distance between player and train
 * decides how the train moves. Near the officer it cruises and stops at the station; far away it
 * jumps along the loop. Waits are written in seconds and turned into steps with FramesPerSecond.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City.Generation;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Vehicles.Train;

namespace Bluelight.Game.Tests.Vehicles.Train;

/// <summary>The city's train on the city's rail loop, built beside the yard.</summary>
public sealed class TrainTests : IDisposable
{
    const int FramesPerSecond = 30;

    readonly DriveFixture yard = new();
    readonly ZqTrain train;
    readonly TrainDriveSource lead;

    public TrainTests()
    {
        // Ground under the whole loop for the officer to stand on wherever the train is.
        var land = new GameObject("Land");
        // The box is 1 m thick and centred half a metre down, so its top lies at height 0, where
        // the tests put the officer.
        land.transform.position = new Vector3(-120f, -0.5f, 0f);
        land.AddComponent<Bluelight.Engine.Physics.BoxCollider>().size = new Vector3(1700f, 1f, 1700f);
        train = TrainRigs.Build(CityLayout.Default);
        lead = train.boggies[0].GetComponent<TrainDriveSource>()!;
        yard.StepFrames(1);
    }

    TrainTrack Track => train.m_Path!;

    /// <summary>
    /// Uses the lead car's door as it is now, so call it again once the train has moved.
    /// </summary>
    void StandBesideTheTrain() => yard.Officer.transform.position = lead.DoorPosition with { Y = 0f };

    // Where the station's platform is, beside the track, waiting for the train.
    void StandAtTheStation()
    {
        var rail = CityLayout.Default.rail;
        yard.Officer.transform.position = new Vector3(rail.stationX, 0f, rail.loop.zMin + 6f);
    }

    [Fact]
    public void ACarThatStrikesTheTrainMakesTheCrashSound()
    {
        StandBesideTheTrain();
        yard.StepFrames(1);
        var side = lead.transform.right;
        var car = DriveFixture.ParkCar(lead.transform.position + side * 6f + Vector3.UnitY * 0.3f);
        car.transform.rotation = Transform.LookRotation(-side, Vector3.UnitY);
        var body = car.GetComponent<Bluelight.Engine.Physics.Rigidbody>()!;
        // A kinematic body is not moved by its velocity, so this comes before the push. From 6 m
        // out at 10 m/s the car arrives in at most 0.6 s, inside the one-second limit below.
        body.isKinematic = false;
        body.velocity = -side * 10f;
        var crashes = Bluelight.Game.Audio.MAudioManager.Instance!.crashClips;
        Assert.True(yard.Host.StepUntil(() => yard.Sounds.Started.Any(v => crashes.Contains(v.Clip)), FramesPerSecond), "the car struck the train in silence");
    }

    [Fact]
    public void NearThePlayerItStopsAtTheStationAndSetsOffAgainThirtySecondsLater()
    {
        StandAtTheStation();
        Assert.True(yard.Host.StepUntil(() => train.stopAtStation, 150 * FramesPerSecond), $"never stopped, at {train.m_Position}");
        // The clock starts when the stop begins, not when the train has come to a stand, since
        // braking counts towards StationWait.
        var arrived = Time.time;
        Assert.True(yard.Host.StepUntil(() => train.m_Speed == 0f, 15 * FramesPerSecond), "did not come to a stand");
        var standing = train.m_Position;
        // Steps to 0.1 s before the restart: if braking took 4 s, this runs StationWait - 4.1 s.
        // The next 0.2 s then crosses the moment of departure, which pins the wait from both
        // sides.
        yard.StepSeconds(ZqTrain.StationWait - (Time.time - arrived) - 0.1f);
        Assert.True(train.stopAtStation);
        Assert.Equal(standing, train.m_Position);
        yard.StepSeconds(0.2f);
        Assert.False(train.stopAtStation);
        // An exact match so soon after the restart means the train takes up cruise speed at once,
        // without a run-up.
        Assert.Equal(ZqTrain.CruiseSpeed, train.m_Speed);
        // The whole train stood alongside the platform.
        var platformX = CityLayout.Default.rail.stationX;
        foreach (var car in train.boggies)
            Assert.InRange(car.position.X, platformX - 45f, platformX + 45f);
    }

    [Fact]
    public void FarFromThePlayerItJumpsAlongTheLoopAndEveryCarStaysOnTheTrack()
    {
        yard.Officer.transform.position = new Vector3(0f, 0f, 0f);
        // Guards the premise: within NearDistance the train would not be jumping and the loop
        // below would test nothing.
        Assert.True(Vector3.Distance(yard.Officer.transform.position, lead.transform.position) > ZqTrain.NearDistance);
        for (var jump = 0; jump < 200; jump++)
        {
            var before = train.m_Position;
            // A jump must come within one wait plus half a second of slack, or the loop fails
            // instead of hanging.
            Assert.True(yard.Host.StepUntil(() => train.m_Position != before, (int)((train.wait_ + 0.5f) * FramesPerSecond)), "no jump came");
            // The difference goes through Standardise so that a jump over the loop's starting
            // point measures like any other.
            var moved = Track.Standardise(train.m_Position - before);
            Assert.InRange(moved, ZqTrain.FarJump, ZqTrain.FarJump + 1f);
            // Each car's bogies stand on the rails, on the straights and across the corners.
            foreach (var car in train.boggies)
                foreach (var end in (ReadOnlySpan<float>)[-0.5f, 0.5f])
                {
                    var bogie = car.position + car.forward * (end * train.bogieSpacing);
                    // Projects the bogie to a distance along the track and back to a point, so the
                    // gap between the two is how far it stands off the rails. Five centimetres are
                    // allowed.
                    var onTrack = Track.PointAt(Track.DistanceOf(bogie));
                    Assert.True(Vector3.Distance(onTrack, bogie) < 0.05f, $"a bogie of the car at {car.position} is off the track");
                }
            if (jump % 50 != 0)
                continue;
            // Nothing moves between jumps.
            var at = lead.transform.position;
            // Checked after jumps 0, 50, 100 and 150. Half a wait is short enough that the next
            // jump is not yet due.
            yard.StepSeconds(train.wait_ / 2f);
            Assert.True(Vector3.Distance(at, lead.transform.position) < 1e-3f, "the cars moved between jumps");
        }
        // Two hundred jumps went more than once round the loop.
        Assert.True(200 * ZqTrain.FarJump > Track.Length);
    }

    [Fact]
    public void BoardedItIsDrivenForwardAndBackAndResumesItsScheduleOnceLeftFarBehind()
    {
        StandBesideTheTrain();
        Assert.True(yard.Ability.EnterVehicle(lead));
        yard.StepFrames(1);
        Assert.Equal(PlayerMode.Train, yard.City.Mode);
        Assert.True(train.isControllByPlayer);
        // Brings the boarded train to a stand, so that the eleven seconds of W below start from
        // zero.
        yard.Host.StepUntil(() => train.m_Speed == 0f, 15 * FramesPerSecond);

        yard.Hold(11f, Key.W);
        Assert.Equal(ZqTrain.CruiseSpeed, train.m_Speed);
        yard.StepSeconds(5f);
        // The control's axis takes a third of a second to fall back.
        Assert.Equal(ZqTrain.CruiseSpeed - 5f, train.m_Speed, 0.4f);
        yard.Hold(10f, Key.S);
        // S first brakes the forward motion and then drives backwards, so a negative speed proves
        // both halves.
        Assert.True(train.m_Speed < -3f, $"not backing at {train.m_Speed}");
        Assert.InRange(train.trainMovingAudio!.pitch, ZqTrain.MinRollingPitch, ZqTrain.MaxRollingPitch);
        yard.StepSeconds(10f);
        // Rolling out ends at exactly zero, without creeping past it into forward motion.
        Assert.Equal(0f, train.m_Speed);

        // A station passed while driving is no stop.
        Assert.False(train.stopAtStation);
        Assert.True(yard.Ability.ExitVehicle());
        yard.StepFrames(1);
        Assert.Equal(PlayerMode.OnFoot, yard.City.Mode);
        // Two check periods pass with the officer still close by. The train must stay put, which
        // shows that leaving the seat alone does not restart the schedule.
        yard.StepSeconds(2 * TrainDriveSource.CheckPeriod);
        Assert.Equal(0f, train.m_Speed);
        yard.Officer.transform.position = lead.transform.position + new Vector3(0f, 0f, 250f);
        // The distance is noticed on a periodic check, so the restart may take up to one
        // CheckPeriod; half a second is added as slack.
        Assert.True(yard.Host.StepUntil(() => train.m_Speed == ZqTrain.CruiseSpeed, (int)((TrainDriveSource.CheckPeriod + 0.5f) * FramesPerSecond)), "did not set off again");
        Assert.False(train.isControllByPlayer);
    }

    [Fact]
    public void BoardingDuringAStationStopCancelsTheRestart()
    {
        StandAtTheStation();
        Assert.True(yard.Host.StepUntil(() => train.stopAtStation, 150 * FramesPerSecond), "never stopped");
        StandBesideTheTrain();
        Assert.True(yard.Ability.EnterVehicle(lead));
        // Waits past the moment when the station stop would have ended, so a restart left pending
        // would show up as speed.
        yard.StepSeconds(ZqTrain.StationWait + 5f);
        Assert.True(train.isControllByPlayer);
        Assert.Equal(0f, train.m_Speed);
    }

    public void Dispose() => yard.Dispose();
}
