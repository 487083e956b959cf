/*
 * Checks what follows when a driver leaves a car: the tyre sound at speed, the delayed switching
 * off of the controller, the return to pool or traffic once the officer is far off, and the
 * release of a reserved parking point. The visits go through the officer's DriveAbility in the
 * DriveFixture yard, and simulated time is then stepped, because most of these effects come
 * seconds after the exit. Distance is made by moving the officer, never the car.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Audio;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Pools;

namespace Bluelight.Game.Tests.Vehicles;

/// <summary>A visit to a car: leaving it in motion, and what becomes of it once the officer has walked away.</summary>
public sealed class CarDriveSourceTests : IDisposable
{
    readonly DriveFixture yard = new();

    AudioClip Friction => MAudioManager.Instance!.exitCarFrictionClip!;

    /// <summary>
    /// Counted by clip, so other sounds started in the yard do not change the number.
    /// </summary>
    int FrictionPlays => yard.Sounds.Started.Count(voice => voice.Clip == Friction);

    /// <summary>
    /// The limit is strict: 15 is silent, 16 gives one scrape.
    /// </summary>
    [Theory]
    [InlineData(16f, 1)]
    [InlineData(15f, 0)]
    [InlineData(0f, 0)]
    public void LeavingFasterThanFifteenScrapesTheTyres(float speed, int plays)
    {
        Assert.True(yard.Ability.EnterVehicle(yard.Car));
        yard.Host.Step();
        // Written straight to the body with no step before the exit, so the car is left at the
        // row's speed, not slowed by a frame of physics.
        yard.Car.rigid!.velocity = yard.Car.transform.forward * speed;

        yard.Ability.ExitVehicle();

        Assert.Equal(plays, FrictionPlays);
        Assert.False(yard.Car.m_CarController!.engineRunning);
        Assert.True(yard.Car.m_CarController.enabled, "the controller stays on while the car rolls out");
        yard.StepSeconds(DriveSource.DisableControllerDelay + 0.1);
        Assert.False(yard.Car.m_CarController.enabled);
    }

    [Fact]
    public void GettingBackInBeforeTheControllerGoesOffKeepsItOn()
    {
        yard.Ability.EnterVehicle(yard.Car);
        yard.Ability.ExitVehicle();
        yard.StepSeconds(1);
        yard.Ability.EnterVehicle(yard.Car);

        // A full delay counted from the second entry, so the moment the first exit had set for
        // switching off, a second earlier, is passed as well.
        yard.StepSeconds(DriveSource.DisableControllerDelay);

        Assert.True(yard.Car.m_CarController!.enabled);
        Assert.True(yard.Car.m_CarController.engineRunning);
    }

    [Theory]
    [InlineData(99f, true)]
    [InlineData(100f, true)]
    [InlineData(101f, false)]
    public void ALeftCarGoesBackToItsPoolOnlyOnceThePlayerIsPastAHundredMetres(float distance, bool stays)
    {
        yard.Car.gameObject.AddComponent<MPooler>().poolName = PoolName.PlayerCarPool;
        // The fixture creates its car directly and not from the pool, so the count is set by hand
        // for the return to bring it from 1 to 0.
        yard.Pools.spawnedPlayerCars = 1;
        yard.Ability.EnterVehicle(yard.Car);
        yard.Ability.ExitVehicle();

        yard.Officer.transform.position = yard.Car.transform.position + new Vector3(0f, 0f, distance);
        yard.StepSeconds(2.5);

        Assert.Equal(stays, yard.Car.gameObject.activeSelf);
        Assert.Equal(stays ? 1 : 0, yard.Pools.spawnedPlayerCars);
        if (!stays)
            Assert.Same(yard.Pools.playerCarPool!.transform, yard.Car.transform.parent);
    }

    [Fact]
    public void ATakenTrafficCarLeavesTrafficAndIsGivenBackWhenLeftBehind()
    {
        var car = DriveFixture.ParkCar(new Vector3(-6f, 0f, 0f), traffic: true, template => template.AddComponent<RecordingHandover>());
        var slot = car.GetComponent<RecordingHandover>()!;
        yard.Host.Step();

        yard.Ability.EnterVehicle(car);
        Assert.Equal(["out"], slot.Calls);
        yard.Ability.ExitVehicle();
        yard.StepSeconds(3);
        // Time alone does not hand the car back while the officer stands near; the move to 150 m
        // does.
        Assert.Equal(["out"], slot.Calls);

        yard.Officer.transform.position = car.transform.position + new Vector3(150f, 0f, 0f);
        yard.StepSeconds(1.5);

        Assert.Equal(["out", "back"], slot.Calls);
        Assert.False(car.gameObject.activeSelf);
        Assert.Equal(CarDriveSource.ParkedAway, car.transform.position);
        Assert.Equal(VehicleTags.TrafficCar, car.gameObject.tag);
    }

    [Fact]
    public void APointIsFreedTenSecondsAfterItsCarLeftItEvenIfTheCarHoldsAnotherByThen()
    {
        var first = Point("BayA");
        var second = Point("BayB");
        yard.Car.ReservePoint(first);
        Assert.False(first.enabled);

        yard.Car.gameObject.SetActive(false);
        yard.StepSeconds(4);
        Assert.False(first.enabled, "the point stays held while the car is just gone");
        yard.Car.ReservePoint(second);
        yard.Car.gameObject.SetActive(true);
        // 4 s inactive and 6.5 s active make 10.5 s since the car went, so the ten seconds run
        // from the deactivation and are not restarted by the car coming back.
        yard.StepSeconds(6.5);

        Assert.True(first.enabled, "the point the car left is free");
        Assert.False(second.enabled, "the point the car stands on now stays held");
        Assert.Same(second, yard.Car.reservedPos);
    }

    static Bluelight.Engine.Physics.BoxCollider Point(string name)
    {
        var point = new GameObject(name).AddComponent<Bluelight.Engine.Physics.BoxCollider>();
        point.isTrigger = true;
        return point;
    }

    public void Dispose() => yard.Dispose();

    /// <summary>
    /// Keeps the calls in order, so that a repeated or early handover shows in the list.
    /// </summary>
    sealed class RecordingHandover : Behaviour, ITrafficHandover
    {
        public List<string> Calls { get; } = [];

        public void TakeOutOfTraffic() => Calls.Add("out");

        public void GiveBackToTraffic() => Calls.Add("back");
    }
}
