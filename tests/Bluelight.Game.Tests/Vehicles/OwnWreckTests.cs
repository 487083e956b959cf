/*
 * Destroys a helicopter, a plane and a tank in turn and checks that each is replaced by a wreck
 * with the same body mesh in the same place. The constructor fills the pools and effects of the
 * impact fixture first, since the wrecks come from there. The test notes the body mesh and
 * position while the vehicle is whole, kills it through the common damage entry point, steps once,
 * and compares the wreck with those notes.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Tests.Population.Props;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Flight;
using Bluelight.Game.Vehicles.Planes;
using Bluelight.Game.Vehicles.Tank;

namespace Bluelight.Game.Tests.Vehicles;

/// <summary>The player's vehicles from their pool templates, with the city's own wreck holders: each destroyed one leaves a burnt copy of itself.</summary>
public sealed class OwnWreckTests : IDisposable
{
    static readonly Vector3 stand = new(30f, 0.05f, 20f);

    readonly ImpactFixture world = new();

    public OwnWreckTests() => CityPoolsPrefab.Fill(world.Pools, world.Effects);

    public enum Vehicle { Helicopter, Plane, Tank }

    static GameObject Template(Vehicle vehicle) => vehicle switch
    {
        Vehicle.Helicopter => FlightRigs.Helicopter(),
        Vehicle.Plane => PlaneRigs.Plane(),
        _ => TankRigs.Tank(),
    };

    /// <summary>
    /// Picks the body by the ".Body" ending of its mesh name. Single makes this strict: no match or
    /// more than one throws. Inactive children are searched too, so a part that is switched off is
    /// still found.
    /// </summary>
    static string BodyMesh(GameObject drawn) =>
        drawn.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Select(renderer => renderer.mesh?.name)
            .Single(name => name is not null && name.EndsWith(".Body", StringComparison.Ordinal))!;

    [Theory]
    [InlineData(Vehicle.Helicopter)]
    [InlineData(Vehicle.Plane)]
    [InlineData(Vehicle.Tank)]
    public void ADestroyedVehicleLeavesItsOwnWreckWhereItStood(Vehicle kind)
    {
        var vehicle = EngineObject.Instantiate(Template(kind), stand, EulerAngles.Euler(0f, 40f, 0f));
        world.Host.Step();
        // Mesh and position are noted before the kill, so the comparison rests on the vehicle as
        // it stood and not on what destruction leaves of it.
        var body = BodyMesh(vehicle);
        var stood = vehicle.transform.position;

        // No attacker is given, so the wreck must appear even when nobody is to blame for the
        // kill.
        Assert.True(VehicleDamage.Kill(vehicle, attacker: null));
        world.Host.Step();

        // Exactly one wreck may exist: none means that no holder matched the vehicle, and two
        // would mean that it was destroyed twice.
        var wreck = Assert.Single(EngineObject.FindObjectsOfType<DestructiveWreck>());
        Assert.Equal(body, BodyMesh(wreck.objects[0]));
        Assert.Equal(stood, wreck.transform.position);
        Assert.False(vehicle.activeSelf);
    }

    public void Dispose() => world.Dispose();
}
