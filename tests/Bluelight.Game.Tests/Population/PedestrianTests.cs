/*
 * Checks civilians on foot as members of the traffic system. Two tests let a spawner place walkers
 * on the tiny network, then follow them over the zebra or through being run over and returned to
 * their slot. The others instantiate one walker and hand driving outputs or hurts straight to its
 * PedestrianController, reading back speed, direction and animator values. Time only passes
 * through the host's steps, so each wait is simulated time, and the CopMeter made in the
 * constructor is the one the death test reads.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Game.City;
using Bluelight.Game.Population;
using Bluelight.Game.Prefabs;
using Bluelight.Kits.Character;
using Bluelight.Kits.Tests.Traffic;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Tests.Population;

/// <summary>Civilians as walkers: spawned on the tiny network's sidewalk, over the zebra, hurt and run over.</summary>
public sealed class PedestrianTests : SpawnerWorld
{
    readonly TinyNetwork tiny = new();
    readonly CopMeter cop;

    public PedestrianTests() => cop = new GameObject("City").AddComponent<CopMeter>();

    /// <summary>
    /// Builds a spawner for the given number of civilians around the zebra. The setUp callback
    /// replaces the default vehicle list and pulls the spawn area in tight, so walkers appear close
    /// enough to the crossing to reach it within a test.
    /// </summary>
    MTSTrafficSpawner Walkers(int amount) => MakeSpawner(tiny.Network, amount: amount, pool: 4, setUp: s =>
    {
        // Without clearing, the spawner's own vehicles could take the slots meant for walkers.
        s.cars.Clear();
        s.cars.Add(new TSSpawnVehicles { cars = TrafficTemplates.Walker(CharacterPrefabs.Civilian(2)) });
        s.transform.position = new Vector3(TinyNetwork.ZebraX, 0f, TinyNetwork.RoadZ);
        s.MaxDistance = 12f;
        s.Offset = 10f;
        s.initialNotSpawningRadius = 0f;
    });

    [Fact]
    public void WalkersSpawnOnTheWalkwaysAndCrossTheZebraWalkingInTheWalkPose()
    {
        var spawner = Walkers(amount: 3);
        StepUntil("a walker to be placed", () => Driving(spawner).Any(), FramesFor(3));
        var onZebra = new HashSet<TrafficMemberAI>();
        var crossed = new HashSet<TrafficMemberAI>();
        var posed = false;
        // Stops as soon as one walker has crossed and one has been seen in the walk pose;
        // otherwise it gives up after 60 simulated seconds and the asserts below report which part
        // is missing.
        for (var frame = 0; frame < 60 * FramesPerSecond && (crossed.Count == 0 || !posed); frame++)
        {
            Host.Step();
            foreach (var walker in Driving(spawner))
            {
                // Checked on every frame for every active walker, so even a short stray of more
                // than 1.5 m from a pedestrian lane fails the test.
                Assert.True(tiny.Network.TryFindNearest(walker.transform.position, 1.5f, LaneType.Pedestrian, out _), $"a walker left the walkways at {walker.transform.position}");
                posed |= walker.speed > 0.5f && walker.GetComponent<Animator>()!.GetFloat(CharacterParameters.Speed) > 0.5f;
                // A walker counts as crossed only if it was seen on the zebra before it reached
                // the far side; one that spawned beyond the zebra is ignored.
                if (walker.currentLane == tiny.Zebra.id)
                    onZebra.Add(walker);
                else if (walker.currentLane == tiny.Beyond.id && onZebra.Contains(walker))
                    crossed.Add(walker);
            }
        }
        Assert.NotEmpty(crossed);
        Assert.True(posed, "no walker's animator was told it walks");
    }

    // Throttle less brake, times 1.5; running while hurt.
    [Theory]
    [InlineData(0.8f, 0.3f, false, 0.75f)]
    [InlineData(0.2f, 0.6f, false, 0f)]
    [InlineData(1f, 0f, false, 1.5f)]
    [InlineData(0.2f, 0.6f, true, PedestrianController.RunSpeed)]
    public void TheDrivingOutputBecomesAWalkingSpeed(float throttle, float brake, bool hurt, float speed)
    {
        var walker = EngineObject.Instantiate(TrafficTemplates.Walker(CharacterPrefabs.Civilian(0))).GetComponent<PedestrianController>()!;
        Host.Step();
        if (hurt)
            walker.IAmHit();
        // For the first row, 0.8 less 0.3 is 0.5, times 1.5 gives 0.75; the second row would be
        // negative and is held at 0. When hurt, the same 0.2 and 0.6 give the running speed
        // instead.
        walker.OnAIUpdate(0.4f, brake, throttle, isUpsideDown: false);
        Assert.Equal(speed, walker.speed, 3);
        Assert.Equal(0.4f, walker.direction);
    }

    // The feeder eases the walk in over about a tenth of a second (but not from standing) and the turn over a quarter.
    [Fact]
    public void TheLocomotionFeedsSpeedAndTurnEasedFromTheDrivingOutput()
    {
        var walker = EngineObject.Instantiate(TrafficTemplates.Walker(CharacterPrefabs.Civilian(0))).GetComponent<PedestrianController>()!;
        var animator = walker.GetComponent<Animator>()!;
        Host.Step();
        // With the traffic AI off, the hand-fed outputs are not overwritten by its own between
        // steps.
        walker.GetComponent<TrafficMemberAI>()!.enabled = false;

        walker.OnAIUpdate(0.5f, 0f, 1f, isUpsideDown: false);
        Host.Step();
        // From standing the walk speed is taken at once; the turn only begins.
        Assert.Equal(1.5f, animator.GetFloat(CharacterParameters.Speed), 3);
        // The turn rate that half steering settles at: half of the full steering angle, spread
        // over the direction response time.
        var turn = 0.5f * PedestrianController.SteeringDegrees / Locomotion.DirectionResponseTime;
        // One step in, the eased rate must still be below half its final value.
        Assert.InRange(animator.GetFloat(Locomotion.AngularSpeed), 0f, turn * 0.5f);
        StepSeconds(0.5f);
        Assert.Equal(0.5f * PedestrianController.SteeringDegrees, animator.GetFloat(Locomotion.Direction), 3);
        Assert.InRange(animator.GetFloat(Locomotion.AngularSpeed), turn * 0.9f, turn * 1.001f);

        // Walking, a stop eases out instead of cutting the cycle.
        walker.OnAIUpdate(0f, 1f, 0f, isUpsideDown: false);
        Host.Step();
        // After a single step the speed must have left 1.5 but not yet be near 0, which rules out
        // both no reaction and an abrupt cut.
        Assert.InRange(animator.GetFloat(CharacterParameters.Speed), 0.1f, 1.45f);
        StepSeconds(0.5f);
        Assert.Equal(0f, animator.GetFloat(CharacterParameters.Speed), 2);
    }

    [Fact]
    public void AHurtWalkerRunsForTenSecondsAndASecondHurtDoesNotMakeItLonger()
    {
        var walker = EngineObject.Instantiate(TrafficTemplates.Walker(CharacterPrefabs.Civilian(0))).GetComponent<PedestrianController>()!;
        var member = walker.GetComponent<TrafficMemberAI>()!;
        Host.Step();
        walker.IAmHit();
        Assert.Equal(PedestrianController.RunSpeed, member.Tuning.maxSpeed);
        StepSeconds(6f);
        walker.IAmHit();
        // Now 10.5 s after the first hurt but only 4.5 s after the second. Had the second hurt
        // restarted the ten seconds, the walker would still be running.
        StepSeconds(4.5f);
        Assert.False(walker.isHit);
        Assert.Equal(TrafficMemberTuning.Pedestrian.maxSpeed, member.Tuning.maxSpeed);

        walker.IAmHit();
        walker.gameObject.SetActive(false);
        // Longer than the ten seconds, yet the hurt stays set while the walker is inactive and is
        // cleared on activation, so a pooled walker does not come back running.
        StepSeconds(11f);
        Assert.True(walker.isHit);
        walker.gameObject.SetActive(true);
        Assert.False(walker.isHit);
    }

    [Fact]
    public void ARunOverWalkerDiesOnceMovesTheCopMeterLiesThenGoesBackToTraffic()
    {
        var spawner = Walkers(amount: 1);
        StepUntil("a walker to be placed", () => Driving(spawner).Any(), FramesFor(5));
        var walker = Driving(spawner).First();
        var death = walker.GetComponent<PedestrianDeath>()!;
        // Kept now because the spawner's entry is emptied at death and the same walker must return
        // to this very slot.
        var slot = walker.GetComponent<CarIndex>()!.myIndex;

        // A hit of strength 1 only hurts and sets the walker running; the one of strength 12 below
        // kills.
        death.Hit(new Vector3(1f, 0f, 0f), walker.transform.position - Vector3.UnitX);
        Assert.False(death.isDead);
        Assert.True(walker.GetComponent<PedestrianController>()!.isHit);

        death.Hit(new Vector3(12f, 0f, 0f), walker.transform.position - Vector3.UnitX);
        // A second death on top of the fatal hit; the meter and the kill count below must still
        // show just one.
        death.Die();
        Assert.True(death.isDead);
        Assert.Null(spawner.TrafficCars[slot]);
        Assert.Equal(1f + PedestrianDeath.CopBarPenalty, cop.goodCop, 4);
        Assert.Equal(1, cop.normalPeopleKilled);
        StepSeconds(1f);
        Assert.True(walker.GetComponent<Animator>()!.GetBool(CharacterParameters.Dead));

        StepSeconds(PedestrianDeath.LieSeconds + 1f);
        Assert.False(death.isDead);
        Assert.Same(walker, spawner.TrafficCars[slot]);
        // Either outcome is accepted, since the spawner may keep the returned walker parked or
        // send it out again.
        StepUntil("the walker to be parked or walking again", () => spawner.IsParked(slot) || walker.isEnabled, FramesFor(2));
    }
}
