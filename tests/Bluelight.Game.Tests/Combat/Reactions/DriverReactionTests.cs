/*
 * Takes the driver out of a parked traffic car and follows him through stepping away, fighting,
 * dying and going back to the pool. The constructor fits out the pool's figures, puts a sedan in
 * the yard and keeps its seat. Each test then calls DriverLeaves, which hands the driver from his
 * seated behaviour to his reaction. That reaction stays inactive until ActivationDelay has passed,
 * so the tests wait it out before they expect a fight or deal a killing blow.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.Combat;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Game.Population;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Combat.Reactions;

/// <summary>The driver of a traffic car the officer takes: out, then fleeing or fighting back.</summary>
public sealed class DriverReactionTests : YardFixture
{
    readonly GameObject car;
    readonly TrafficDriverSeat seat;

    public DriverReactionTests()
    {
        var pools = CityPools.Instance!;
        // Both the templates and the figures already waiting in the pool are fitted out, since
        // copies made earlier do not take up later changes to their template. This comes before
        // the car is made.
        foreach (var template in pools.drivers)
            TrafficTemplates.Driver(template, bike: false);
        foreach (var waiting in pools.trafficDriverPool!.transform.Children.ToList())
            TrafficTemplates.Driver(waiting.gameObject, bike: false);
        car = EngineObject.Instantiate(TrafficTemplates.Car(VehiclePrefabs.Sedan(), VehicleTunings.Sedan), new Vector3(-6f, 0f, -12f), Quaternion.Identity);
        // The car gets a frame to start before a test reads the driver from its seat.
        Host.Step();
        seat = car.GetComponent<TrafficDriverSeat>()!;
    }

    [Fact]
    public void TheDriverGetsOutAndAfterThreeSecondsFightsTheOfficer()
    {
        var driver = seat.driver!;
        var reaction = driver.GetComponent<CarDriverBehvaior>()!;
        // The draw is switched off and the kind set before he leaves, so that he is sure to be one
        // who shoots.
        reaction.randomBehavior = false;
        reaction.behaviorType = HitReaction.PistolType;

        seat.DriverLeaves();
        Host.Step();

        Assert.True(reaction.enabled);
        Assert.False(driver.enabled);
        // He no longer hangs on the car, so the distance measured below is his own walk.
        Assert.Null(driver.transform.parent);
        Assert.False(reaction.isActive);
        var outAt = driver.transform.position;
        // Half a second short of the delay he is still inactive but must already be over 2 metres
        // away. One more second takes him half a second past it.
        StepSeconds(CarDriverBehvaior.ActivationDelay - 0.5);
        Assert.False(reaction.isActive);
        Assert.True(FlatDistance(outAt, driver.transform.position) > 2f, "the driver did not step away from the car");
        StepSeconds(1);
        Assert.True(reaction.isActive);
        Assert.True(driver.GetComponent<CapsuleCollider>()!.enabled);

        StepUntil("a shot at the officer", () => reaction.ShotsFired > 0, FramesFor(6));
    }

    // A driver killed by the officer costs the meter; killed by someone else it does not.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ADriverKilledCostsTheMeterOnlyWhenTheOfficerDidIt(bool byOfficer, int counted)
    {
        var driver = seat.driver!;
        seat.DriverLeaves();
        StepSeconds(CarDriverBehvaior.ActivationDelay + 0.5);
        // Stands in the yard in both cases, but deals the blow only when the officer does not.
        var someone = Gangster(new Vector3(10f, 0f, 0f), Vector3.UnitZ);

        driver.GetComponent<Health>()!.TakeDamage(1000f, byOfficer ? Officer : someone);
        Host.Step();

        Assert.Equal(counted, Cop.normalPeopleKilled);
        // The meter starts at 1 and moves by one penalty for a counted kill. With none counted it
        // must still be 1, to four decimals.
        Assert.Equal(1f + counted * PlayerBlame.PersonKilledPenalty, Cop.goodCop, 4);
        Assert.False(driver.GetComponent<CarDriverBehvaior>()!.enabled);
        Assert.True(driver.GetComponent<Animator>()!.GetBool(CharacterParameters.Dead));
    }

    [Fact]
    public void ADeadDriverGoesBackToItsPoolAndComesOutWholeForTheNextCar()
    {
        var driver = seat.driver!;
        seat.DriverLeaves();
        StepSeconds(CarDriverBehvaior.ActivationDelay + 0.5);
        var health = driver.GetComponent<Health>()!;
        health.TakeDamage(1000f, Officer);

        // The body lies for LieSeconds before the pool takes it back. Half a second more covers
        // the frames around that moment.
        StepSeconds(LeavingDriver.LieSeconds + 0.5);

        Assert.Same(CityPools.Instance!.trafficDriverPool!.transform, driver.transform.parent);
        Assert.False(driver.gameObject.activeSelf);
        // Taken out of the pool for its next car.
        driver.gameObject.SetActive(true);
        // Switching the figure on is all the test does, so that alone must bring back both its
        // health and its standing pose.
        Assert.False(health.IsDead);
        Assert.False(driver.GetComponent<Animator>()!.GetBool(CharacterParameters.Dead));
    }
}
