/*
 * Checks two things about cars in play: copies of one rigged template must not share wheels,
 * visuals or input, and contacts must be sorted into crashes and lighter touches. The first test
 * drives one copy and watches that the other stays still. The second drives into a wall twice,
 * with a low and then a huge crash threshold, and records what the collision events deliver.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Tests.Kits.Vehicles;

public sealed class CarCopiesTests : VehicleWorld
{
    [Fact]
    public void CopiesOfOneRiggedTemplateHaveWheelsOfTheirOwn()
    {
        var template = VehiclePrefabs.PoliceCar();
        VehicleRigs.MakeDrivableCar(template, VehicleTunings.Car(VehicleTunings.PoliceCar));
        var first = EngineObject.Instantiate(template, new Vector3(-10f, 0.05f, -450f), Quaternion.Identity).GetComponent<CarController>()!;
        var second = EngineObject.Instantiate(template, new Vector3(60f, 0.05f, -450f), Quaternion.Identity).GetComponent<CarController>()!;
        StepSeconds(0.5f);
        Assert.NotSame(first.wheels[0], second.wheels[0]);
        Assert.True(first.wheels[0].visual!.IsChildOf(first.transform));
        Assert.True(first.nosFlame!.transform.IsChildOf(first.transform));

        // Both cars obey their own input, but only the first receives any, so movement or steering
        // in the second would reveal shared state.
        first.externalControl = second.externalControl = true;
        first.input.throttle = 1f;
        first.input.steer = -1f;
        StepSeconds(2f);
        Assert.True(first.speed > 20f);
        Assert.True(second.speed < 0.5f);
        Assert.Equal(0f, second.wheels[0].steerAngle);
        Assert.True(MathF.Abs(second.wheels[2].spinAngle) < 1f, $"the parked car's wheel turned {second.wheels[2].spinAngle}°");
        Assert.True(MathF.Abs(first.wheels[2].spinAngle) > 1f);
    }

    [Fact]
    public void ContactsAreAnnouncedAndOnlyHardOnesAreCrashes()
    {
        var car = Car(new Vector3(0f, 0.05f, -450f));
        Box("Wall", new Vector3(0f, 1f, -420f), new Vector3(10f, 2f, 1f));
        var crashes = new List<float>();
        car.Collided += (_, hit) =>
        {
            // Wheel or body contact with the ground is filtered out by name. A wall contact is
            // stored as its impact speed if it counts as a crash and as -1 if it does not.
            if (hit.collider.gameObject.name == "Wall")
                crashes.Add(car.IsCrash(hit) ? hit.relativeVelocity.Length() : -1f);
        };
        var reported = 0;
        void OnPlayer(CarController who, Collision hit) => reported++;
        // This event is static and outlives the test, so the finally block must remove the handler
        // even when a step throws.
        CarController.PlayerCollided += OnPlayer;
        car.Collided += (who, hit) =>
        {
            if (who.IsCrash(hit))
                who.ReportPlayerCollision(hit);
        };
        try
        {
            Keys.SetKey(Key.W, true);
            Host.StepUntil(() => crashes.Count > 0, 10 * FramesPerSecond);
            Keys.SetKey(Key.W, false);
        }
        finally
        {
            CarController.PlayerCollided -= OnPlayer;
        }
        Assert.NotEmpty(crashes);
        Assert.True(crashes[0] >= car.minimumCollisionForce, $"hit the wall at {crashes[0]} m/s");
        Assert.True(reported > 0);

        // No impact here reaches 1000, so the same wall must now give -1. The list is cleared so
        // that entry 0 belongs to this second run, which starts 20 m from the wall.
        car.minimumCollisionForce = 1000f;
        car.transform.position = new Vector3(0f, 0.05f, -440f);
        crashes.Clear();
        Keys.SetKey(Key.W, true);
        Host.StepUntil(() => crashes.Count > 0, 10 * FramesPerSecond);
        Keys.SetKey(Key.W, false);
        Assert.Equal(-1f, crashes[0]);
    }
}
