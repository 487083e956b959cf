using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Tests.Kits.Vehicles;

/// <summary>
/// A headless proving ground: a flat static ground 1.5 km across with its top at y = 0, a
/// deterministic physics world, and vehicles rigged the way the game rigs them (a rigged template,
/// then a copy, as pools do). Errors caught in behaviours fail the test.
/// </summary>
public abstract class VehicleWorld : SceneTest
{
    protected const int FramesPerSecond = 30;
    protected const float Kmh = 3.6f;

    protected VehicleWorld()
    {
        Runtime.Physics.Deterministic = true;
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(1500f, 1f, 1500f));
    }

    protected static BoxCollider Box(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    protected static CarController Car(Vector3 at, float yaw = 0f, string tuning = VehicleTunings.Sedan)
    {
        var template = VehiclePrefabs.Sedan();
        VehicleRigs.MakeDrivableCar(template, VehicleTunings.Car(tuning));
        template.AddComponent<CarKeyboardInput>();
        var car = EngineObject.Instantiate(template, at, EulerAngles.Euler(0f, yaw, 0f));
        return car.GetComponent<CarController>()!;
    }

    /// <summary>Holds W until the car goes at least that fast (km/h), at most 15 s; the key stays up after.</summary>
    protected void SpeedUpTo(CarController car, float kmh)
    {
        Keys.SetKey(Key.W, true);
        Host.StepUntil(() => car.speed >= kmh, 15 * FramesPerSecond);
        Keys.SetKey(Key.W, false);
    }

    protected static float Heading(Transform t) => MathF.Atan2(t.forward.X, t.forward.Z) * 180f / MathF.PI;
}
