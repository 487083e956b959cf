using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.Audio;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Tests.City;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Tests.Population.Props;

/// <summary>
/// A small city with flat ground, the audio manager, the pools the impacts use, and a car rigged the
/// way the game rigs every car. <see cref="Ram"/> sends the car straight into something at a speed.
/// </summary>
public sealed class ImpactFixture : CityControllerFixture
{
    public const float Kmh = 3.6f;
    public static readonly Vector3 CarStart = new(0f, 0.05f, 0f);
    // Far enough ahead that the car is clear of it, near enough that it has no time to slow.
    public const float TargetAhead = 5f;

    public ImpactFixture()
    {
        Host.Runtime.Physics.Deterministic = true;
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(400f, 1f, 400f);
        Audio = AudioManagerPrefab.Build();
        CityPools.Instance!.trafficDriverPool = new GameObject("TrafficDriverPool");
        CityEffects.Instance!.streetLightPool = new GameObject("StreetLightPool");
        CityEffects.Instance!.brokenLight = BrokenStreetLightPrefab.Build();
        CityEffects.Instance!.hydrantWaterStream = CityEffectsPrefabs.HydrantWaterStream();
        Physics.IgnoreLayerCollision(PropLayers.Debris, PropLayers.Debris);
        Car = MakeCar(CarStart);
        Host.Step();
    }

    public MAudioManager Audio { get; }

    public CarController Car { get; }

    public static CarController MakeCar(Vector3 at)
    {
        var template = VehiclePrefabs.Sedan();
        VehicleRigs.MakeDrivableCar(template, VehicleTunings.Car(VehicleTunings.Sedan));
        var car = EngineObject.Instantiate(template, at, Quaternion.Identity);
        return car.GetComponent<CarController>()!;
    }

    /// <summary>Makes <see cref="Car"/> the one the player drives.</summary>
    public void DriveAsPlayer()
    {
        Controller.EnterMode(PlayerMode.Car, Car.transform);
    }

    /// <summary>A box standing <see cref="TargetAhead"/> m in front of the car, tagged.</summary>
    public static GameObject Target(string tag, Vector3 size, bool health = false)
    {
        var target = new GameObject(tag) { tag = tag };
        target.transform.position = CarStart with { Z = TargetAhead, Y = size.Y / 2f };
        target.AddComponent<BoxCollider>().size = size;
        if (health)
            target.AddComponent<Health>();
        return target;
    }

    /// <summary>The car at <paramref name="kmh"/> towards +Z, then the world runs for that long.</summary>
    public void Ram(float kmh, double seconds = 0.6)
    {
        Car.rigid!.velocity = new Vector3(0f, 0f, kmh / Kmh);
        StepSeconds(seconds);
    }

    /// <summary>Out of the way of anything coming back to where it stood.</summary>
    public static readonly Vector3 Aside = new(-40f, 0.05f, -40f);

    /// <summary>The car stopped at <paramref name="at"/>, facing +Z, for a step.</summary>
    public void Park(Vector3 at)
    {
        Car.transform.SetPositionAndRotation(at, Quaternion.Identity);
        Car.rigid!.velocity = Vector3.Zero;
        Car.rigid.angularVelocity = Vector3.Zero;
        Host.Step();
    }
}
