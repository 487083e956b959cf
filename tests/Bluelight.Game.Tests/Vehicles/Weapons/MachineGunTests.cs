/*
 * Fires the helicopter's machine gun and the tank's roof gun at parked cars and checks spin-up,
 * hits, damage and the return of effects to their pool. The constructor adds the city's effects
 * and fills the pools before any vehicle exists. Each test then boards a vehicle through Drive,
 * sets up a TrafficCar as target and shoots with HoldFire. Shot counts are given as ranges because
 * the moment of the first and last shot depends on where the frames fall, while damage is checked
 * against the shots really fired.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Flight;
using Bluelight.Game.Vehicles.Tank;
using Bluelight.Game.Vehicles.Weapons;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Vehicles.Weapons;

/// <summary>The helicopter's machine gun and the tank's roof gun in the yard, with the city's effect pools.</summary>
public sealed class MachineGunTests : IDisposable
{
    readonly DriveFixture yard = new();
    readonly CityEffects effects;

    /// <summary>
    /// CityEffects comes first, because Fill is handed both the pools and the effects.
    /// </summary>
    public MachineGunTests()
    {
        effects = yard.City.gameObject.AddComponent<CityEffects>();
        CityPoolsPrefab.Fill(yard.Pools, effects);
        effects.redRocket = RocketPrefab.Build();
        yard.StepFrames(1);
    }

    T Drive<T>(GameObject template, Vector3 at) where T : DriveSource
    {
        var vehicle = EngineObject.Instantiate(template, at, Quaternion.Identity).GetComponent<T>()!;
        yard.StepFrames(2);
        yard.Officer.transform.position = vehicle.DoorPosition with { Y = 0f };
        Assert.True(yard.Ability.EnterVehicle(vehicle));
        yard.StepFrames(2);
        return vehicle;
    }

    // A car of the player's pool where traffic stands: the guns' kind of target.
    static Health TrafficCar(Vector3 at)
    {
        var car = DriveFixture.ParkCar(at);
        car.gameObject.layer = Bluelight.Game.Population.PopulationLayers.Traffic;
        return car.GetComponent<Health>()!;
    }

    /// <summary>
    /// The extra frame after the release lets the gun see the button up before the caller counts
    /// shots or sounds.
    /// </summary>
    void HoldFire(float seconds)
    {
        yard.Keys.SetButton(MouseButton.Left, true);
        yard.StepSeconds(seconds);
        yard.Keys.SetButton(MouseButton.Left, false);
        yard.StepFrames(1);
    }

    [Fact]
    public void TheHelicoptersGunSpinsUpThenEveryShotOfTheBurstTakesItsDamageOffTheCarItLocksOn()
    {
        var heli = Drive<JetPackDriveSource>(FlightRigs.Helicopter(), new Vector3(60f, 0f, -60f));
        // Same X as the helicopter and 40 m further along +Z, which is straight ahead of an
        // unrotated craft.
        var car = TrafficCar(new Vector3(60f, 0f, -20f));
        var gun = heli.GetComponent<FireGun>()!;
        yard.StepFrames(2);
        Assert.True(gun.isAimAssistFire, "the gun did not lock on the car ahead");

        // Let go inside the spin-up: a clack each way, and not a shot.
        var sounds = yard.Sounds.Started.Count;
        HoldFire(1f);
        Assert.Equal(0, gun.shots);
        Assert.Equal(car.maxHealth, car.CurrentHealth);
        Assert.Equal([GunSound.Clack, GunSound.Clack], yard.Sounds.Started.Skip(sounds).Select(v => v.Clip));

        // The spin-up uses StartDelaySeconds and fires nothing, so half a second of shooting
        // remains, about five shots at ten a second.
        HoldFire(FireGun.StartDelaySeconds + 0.5f);
        Assert.InRange(gun.shots, 4, 6);
        // Holds when every shot lands exactly once: a miss would leave too much health, a double
        // hit too little.
        Assert.Equal(car.maxHealth - gun.shots * GunShot.Damage, car.CurrentHealth, 0.001f);
        Assert.True(car.LastDamage.ByPlayer, "the burst is not the player's doing");
    }

    [Fact]
    public void EveryFlashAndSparkGoesBackToTheMuzzlePoolAndASecondBurstMakesNoneNew()
    {
        var heli = Drive<JetPackDriveSource>(FlightRigs.Helicopter(), new Vector3(60f, 0f, -60f));
        TrafficCar(new Vector3(60f, 0f, -20f));
        yard.StepFrames(2);
        HoldFire(FireGun.StartDelaySeconds + 1f);
        yard.StepSeconds(2f);
        // ToList takes a snapshot. Children reads the pool as it is being enumerated, so without
        // the copy the later comparison would set the pool against itself.
        var flashes = Children(effects.redRocketMuzzlePool!).ToList();
        Assert.NotEmpty(flashes);
        Assert.All(flashes, flash => Assert.False(flash.activeSelf));

        HoldFire(FireGun.StartDelaySeconds + 1f);
        yard.StepSeconds(2f);
        // Compared as sets, since effects that leave and come back may return in another order.
        Assert.Equal(flashes.ToHashSet(), Children(effects.redRocketMuzzlePool!).ToHashSet());
        Assert.All(flashes, flash => Assert.False(flash.activeSelf));
        Assert.True(heli.GetComponent<FireGun>()!.shots > 10);
    }

    [Fact]
    public void TheTanksRoofGunSwingsWithTheMouseWithinItsLimitsAndItsBurstHurtsTheCarAlongItsBarrel()
    {
        var tank = Drive<TankDriveSource>(TankRigs.Tank(), new Vector3(-60f, 0f, -60f));
        var gun = tank.GetComponent<TurretGun>()!;
        yard.Runtime.Input.cursorLocked = true;
        Stick(1f);
        Assert.True(gun.mouseY > gun.clampValue.X, $"the stick raised the gun only {gun.mouseY}°");
        // The barrel's X angle is the negated aim, with clampValue.X as the upper limit and
        // clampValue.Y as the lower. The stick took mouseY beyond the limit, yet the barrel stops
        // at it.
        Assert.Equal(-gun.clampValue.X, Pitch(gun), 0.01f);
        // Two seconds down undo the one second up and carry on as far again below the start.
        Stick(-2f);
        Assert.Equal(-gun.clampValue.Y, Pitch(gun), 0.01f);

        // Pointed down as far as it goes, the gun's line meets a car ahead at its middle.
        var muzzle = gun.firePoint!;
        var ahead = muzzle.forward;
        // Distance along the barrel until the line has sunk to the car's middle: from 2.8 m high
        // with ahead.Y at -0.1, (2.8 - 0.8) / 0.1 = 20 m. It needs a barrel that points downwards,
        // which the stick has just seen to.
        var reach = (muzzle.position.Y - CarMiddle) / -ahead.Y;
        var car = TrafficCar((muzzle.position + ahead * reach) with { Y = 0f });
        yard.StepFrames(1);
        HoldFire(FireGun.StartDelaySeconds + 0.5f);
        Assert.InRange(gun.shots, 4, 6);
        Assert.Equal(car.maxHealth - gun.shots * GunShot.Damage, car.CurrentHealth, 0.001f);
    }

    const float CarMiddle = 0.8f;

    // The right stick up (or down) for seconds: the mouse's Y axis.
    void Stick(float seconds)
    {
        yard.Keys.SetGamepadAxis(GamepadAxis.RightStickY, MathF.Sign(seconds));
        yard.StepSeconds(MathF.Abs(seconds));
        yard.Keys.SetGamepadAxis(GamepadAxis.RightStickY, 0f);
        yard.StepFrames(1);
    }

    /// <summary>
    /// Euler angles may come as 0 to 360, and the remainder brings them to -180 to 180, so 350
    /// reads as -10 and can be compared with the limits.
    /// </summary>
    static float Pitch(TurretGun gun) => MathF.IEEERemainder(gun.barrel!.localEulerAngles.X, 360f);

    /// <summary>
    /// Yields inactive children too, which matters because effects at rest in the pool are switched
    /// off.
    /// </summary>
    static IEnumerable<GameObject> Children(GameObject pool)
    {
        for (var i = 0; i < pool.transform.childCount; i++)
            yield return pool.transform.GetChild(i).gameObject;
    }

    public void Dispose() => yard.Dispose();
}
