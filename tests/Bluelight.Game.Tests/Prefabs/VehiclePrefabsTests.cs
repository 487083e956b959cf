/*
 * Checks the vehicles: size, footing, named moving pieces, pivots placed where those pieces turn,
 * and the police lamps' separate glow. Vehicles gives the size ranges and child names, and the
 * vehicles table turns a name into a factory call for both theories. The pivot checks read mesh
 * bounds in a piece's own space, where the pivot is the origin; the size and placement checks use
 * world boxes and positions. Ahead is +Z, right is +X and up is +Y throughout.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Prefabs;
using static Bluelight.Game.Tests.Prefabs.PrefabChecks;

namespace Bluelight.Game.Tests.Prefabs;

public sealed class VehiclePrefabsTests : IDisposable
{
    /// <summary>
    /// An exclusive limit, applied only to the three cars of the wheel and door test.
    /// </summary>
    const int MaxCarTriangles = 800;

    /// <summary>
    /// Holds factories, so a vehicle is built only when a test calls for it. Each name in Vehicles
    /// and in the inline car cases must be a key here, or the lookup throws.
    /// </summary>
    static readonly Dictionary<string, Func<GameObject>> vehicles = new()
    {
        ["Sedan"] = VehiclePrefabs.Sedan,
        ["PoliceCar"] = VehiclePrefabs.PoliceCar,
        ["Taxi"] = VehiclePrefabs.Taxi,
        ["Motorbike"] = VehiclePrefabs.Motorbike,
        ["Boat"] = VehiclePrefabs.Boat,
        ["Helicopter"] = VehiclePrefabs.Helicopter,
        ["Plane"] = VehiclePrefabs.Plane,
        ["Tank"] = VehiclePrefabs.Tank,
        ["TrainCar"] = VehiclePrefabs.TrainCar,
    };

    readonly GameHost host = new();

    // Length (Z), width (X) and height (Y) in metres, each as a range, and the moving pieces.
    public static TheoryData<string, float[], string[]> Vehicles() => new()
    {
        { "Sedan", [4.4f, 4.65f, 1.7f, 2f, 1.4f, 1.55f], [.. VehicleNodes.CarWheels, VehicleNodes.DoorLeft, VehicleNodes.DoorRight] },
        { "PoliceCar", [4.4f, 4.75f, 1.7f, 2f, 1.55f, 1.75f], [.. VehicleNodes.CarWheels, VehicleNodes.DoorLeft, VehicleNodes.DoorRight, VehicleNodes.LightBarRed, VehicleNodes.LightBarBlue] },
        { "Taxi", [4.4f, 4.65f, 1.7f, 2f, 1.55f, 1.75f], [.. VehicleNodes.CarWheels, VehicleNodes.DoorLeft, VehicleNodes.DoorRight, VehicleNodes.RoofSign] },
        { "Motorbike", [1.9f, 2.3f, 0.6f, 0.9f, 1.1f, 1.5f], [VehicleNodes.WheelFront, VehicleNodes.WheelRear, VehicleNodes.Handlebar] },
        { "Boat", [5.8f, 7f, 2f, 2.5f, 1.7f, 2.4f], [VehicleNodes.Motor] },
        { "Helicopter", [9.5f, 12f, 9.5f, 10.5f, 2.7f, 3.4f], [VehicleNodes.MainRotor, VehicleNodes.TailRotor] },
        { "Plane", [7f, 9f, 9.5f, 11.5f, 2.6f, 3.6f], [VehicleNodes.Propeller] },
        { "Tank", [7.5f, 10f, 3.2f, 3.8f, 2f, 2.8f], [VehicleNodes.Turret, VehicleNodes.Barrel] },
        { "TrainCar", [15.5f, 16.5f, 2.8f, 3.1f, 3.7f, 4.2f], [VehicleNodes.BogieFront, VehicleNodes.BogieRear] },
    };

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void EveryVehicleHasItsRealSizeStandsOnTheGroundAndNamesItsMovingPieces(string name, float[] size, string[] children)
    {
        var vehicle = vehicles[name]();

        Assert.Equal(name, vehicle.name);
        // The body is checked for each vehicle here, so the data rows need to list only the moving
        // pieces.
        Assert.NotNull(Renderer(vehicle, VehicleNodes.Body).mesh);
        foreach (var child in children)
            Assert.NotNull(Renderer(vehicle, child).mesh);
        var bounds = WorldBounds(vehicle);
        // The ranges come in pairs: entries 0 and 1 for length, 2 and 3 for width, 4 and 5 for
        // height. A sedan 4.5 long, 1.8 wide and 1.45 high passes.
        Assert.InRange(bounds.size.Z, size[0], size[1]);
        Assert.InRange(bounds.size.X, size[2], size[3]);
        Assert.InRange(bounds.size.Y, size[4], size[5]);
        Assert.InRange(bounds.min.Y, -0.01f, 0.01f);

        AssertCopyMatches(vehicle);
    }

    [Theory]
    [InlineData("Sedan")]
    [InlineData("PoliceCar")]
    [InlineData("Taxi")]
    public void CarWheelsPivotAtTheirCentresAndDoorsAtTheirFrontHinges(string name)
    {
        var car = vehicles[name]();

        (string Wheel, float X, float Z)[] corners =
        [
            (VehicleNodes.WheelFrontLeft, -1f, 1f), (VehicleNodes.WheelFrontRight, 1f, 1f),
            (VehicleNodes.WheelRearLeft, -1f, -1f), (VehicleNodes.WheelRearRight, 1f, -1f),
        ];
        // Only the signs of X and Z count: the front left wheel must have a negative X and a
        // positive Z, wherever exactly it sits.
        foreach (var (wheel, x, z) in corners)
        {
            var pivot = Node(car, wheel);
            Assert.Equal(MathF.Sign(x), MathF.Sign(pivot.localPosition.X));
            Assert.Equal(MathF.Sign(z), MathF.Sign(pivot.localPosition.Z));
            var local = Renderer(car, wheel).mesh!.bounds;
            // A wheel whose mesh is centred on its pivot spins in place; one off centre would
            // swing round the axle.
            Assert.True(local.center.Length() < 0.01f, $"{wheel} turns about {local.center}, not its centre");
            // Extents are half sizes, so the Y extent is the wheel's radius. A wheel of radius
            // 0.33 needs its pivot 0.33 up to just touch the ground.
            Assert.Equal(local.extents.Y, pivot.localPosition.Y, 3);
        }
        foreach (var (door, side) in new[] { (VehicleNodes.DoorLeft, -1f), (VehicleNodes.DoorRight, 1f) })
        {
            var local = Renderer(car, door).mesh!.bounds;
            // The door's front edge must lie at its own Z = 0, so that it turns there. A door 1.1
            // long then runs from -1.1 to 0.
            Assert.InRange(local.max.Z, -0.01f, 0.01f);
            Assert.True(local.size.Z > 0.8f, $"{door} is {local.size.Z} m long");
            Assert.Equal(MathF.Sign(side), MathF.Sign(Node(car, door).localPosition.X));
        }
        Assert.True(TriangleCount(car) < MaxCarTriangles, $"{name} has {TriangleCount(car)} triangles");
    }

    [Fact]
    public void ThePoliceLightBarHasARedAndABlueLampThatGlowSeparately()
    {
        var car = VehiclePrefabs.PoliceCar();
        var red = Renderer(car, VehicleNodes.LightBarRed);
        var blue = Renderer(car, VehicleNodes.LightBarBlue);
        // The box takes in the body's children too. Lamps hung under the body would raise this top
        // above their own undersides and fail the check below.
        var roof = WorldBounds(Node(car, VehicleNodes.Body).gameObject).max.Y;

        Assert.True(red.material!.unlit && blue.material!.unlit);
        // With one shared material, changing the glow of one lamp would change the other as well.
        Assert.NotSame(red.material, blue.material);
        Assert.All(red.mesh!.colors, c => Assert.Equal((Color32)WorldPalette.SirenRed, c));
        Assert.All(blue.mesh!.colors, c => Assert.Equal((Color32)WorldPalette.SirenBlue, c));
        foreach (var lamp in new[] { red, blue })
            Assert.True(WorldBounds(lamp.gameObject).min.Y >= roof - 0.01f, "the lamps sit on the bar");
        Assert.True(red.transform.position.X < 0f && blue.transform.position.X > 0f);
    }

    [Fact]
    public void SpinningPiecesTurnAboutTheirOwnHubs()
    {
        var helicopter = VehiclePrefabs.Helicopter();
        var rotor = Renderer(helicopter, VehicleNodes.MainRotor).mesh!.bounds;
        var tail = Renderer(helicopter, VehicleNodes.TailRotor).mesh!.bounds;
        var propeller = Renderer(VehiclePrefabs.Plane(), VehicleNodes.Propeller).mesh!.bounds;

        // Each of these three checks leaves out the axis the piece spins about: Y for the main
        // rotor, X for the tail rotor and Z for the propeller. An offset along that axis does not
        // make the piece wobble.
        Assert.True(new Vector2(rotor.center.X, rotor.center.Z).Length() < 0.05f, "the main rotor is off its mast");
        Assert.True(new Vector2(tail.center.Y, tail.center.Z).Length() < 0.05f, "the tail rotor is off its hub");
        Assert.True(new Vector2(propeller.center.X, propeller.center.Y).Length() < 0.05f, "the propeller is off its shaft");
        Assert.True(Node(helicopter, VehicleNodes.TailRotor).position.Z < -5f, "the tail rotor is at the tail");
    }

    [Fact]
    public void TheTankBarrelRidesOnTheTurretAndPointsAhead()
    {
        var tank = VehiclePrefabs.Tank();
        var turret = Node(tank, VehicleNodes.Turret);
        var barrel = Node(tank, VehicleNodes.Barrel);

        // The barrel must be a direct child of the turret, with no node between, and so it follows
        // the turn made below.
        Assert.Same(turret, barrel.parent);
        // In the barrel's own space the mesh starts at the pivot and runs only towards +Z.
        Assert.True(Renderer(tank, VehicleNodes.Barrel).mesh!.bounds.min.Z > -0.01f, "the barrel reaches forward from the mantlet");

        turret.localEulerAngles = new Vector3(0f, 90f, 0f);
        // A quarter turn about Y takes +Z to +X, so a muzzle 5 ahead of a turret on the centre
        // line ends 5 to the right.
        Assert.True(WorldBounds(barrel.gameObject).max.X > 4f, "turning the turret should swing the barrel to the right");
    }

    public void Dispose() => host.Dispose();
}
