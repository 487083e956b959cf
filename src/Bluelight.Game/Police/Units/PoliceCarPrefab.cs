/*
 * Builds the pursuit car on top of the player's police rig, then adds wrecking, an AI driver and
 * MPoliceCar. The spot where its officer appears is a child of the car, so it moves and turns with
 * it.
 */
using System.Numerics;
using Bluelight.Game.Combat.Damage;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Pools;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Police.Units;

/// <summary>The pursuit's car: the patrol car the player drives, with an officer at the wheel, the AI driver, health to be wrecked and <see cref="MPoliceCar"/>.</summary>
public static class PoliceCarPrefab
{
    public const string Name = "PursuitPoliceCar";
    public const string OfficerSpotName = "OfficerSpot";
    public const float ChaseSpeed = 95f;
    /// <summary>
    /// In the car's own axes: 4 to its left and 2 ahead of its origin.
    /// </summary>
    static readonly Vector3 officerSpot = new(-4f, 0f, 2f);

    public static GameObject Build()
    {
        var car = PlayerVehicleRigs.Car(CarLiveries.Police, VehicleTunings.PoliceCar, recolour: false);
        car.name = Name;
        car.GetComponent<CarDriveSource>()!.isPoliceCar = true;
        car.GetComponent<MPooler>()!.poolName = PoolName.PoliceCarPool;
        VehicleWreck.Attach(car, WreckKind.Car);
        var driver = car.AddComponent<CarAIDriver>();
        // Starts off, so the car does not drive itself until other code enables the driver; speed
        // and stopping distance are already set by then.
        driver.enabled = false;
        driver.cruiseSpeed = ChaseSpeed;
        driver.stopDistance = 6f;
        var spot = GameObject.CreateTemplate(OfficerSpotName);
        spot.transform.SetParent(car.transform, false);
        spot.transform.localPosition = officerSpot;
        car.AddComponent<MPoliceCar>().spawnPoint = spot.transform;
        return car;
    }
}
