/*
 * Covers two separate behaviours on small hand-built objects: the random paint of cars, and what a
 * hit does to a traffic bike. The paint test clones one template several times and compares the
 * clones with each other and with the material they share. The bike test hits the same bike twice
 * and then burns it, using two recording components at the bottom of the class to count how often
 * the rider is told to leave and the bike's own driving is switched off.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Vehicles;

namespace Bluelight.Game.Tests.Vehicles;

/// <summary>Cars painted one random colour each without touching the shared material; a knocked-over traffic bike loses its rider once.</summary>
public sealed class PaintAndBikeHitTests : IDisposable
{
    readonly GameHost host = new();

    [Fact]
    public void EachCarGetsOneColourOnAllItsBodyRenderersAndLeavesTheSharedMaterialAlone()
    {
        var shared = new Material("Paint");
        var template = GameObject.CreateTemplate("Car");
        var paint = template.AddComponent<CarColor>();
        // Two body parts share one material, so the test can tell a colour given per car from one
        // given per renderer.
        for (var i = 0; i < 2; i++)
        {
            var part = GameObject.CreateTemplate("Body" + i);
            part.transform.SetParent(template.transform, false);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.material = shared;
            paint.carRenderer.Add(renderer);
        }

        var colours = Enumerable.Range(0, 6).Select(_ =>
        {
            // No frame is stepped between cloning and reading, so the colour must already be set
            // when Instantiate returns.
            var car = EngineObject.Instantiate(template).GetComponent<CarColor>()!;
            var first = car.carRenderer[0].material!.color;
            Assert.Equal(first, car.carRenderer[1].material!.color);
            Assert.InRange(first.r, CarColor.Darkest, 1f);
            Assert.InRange(first.g, CarColor.Darkest, 1f);
            Assert.InRange(first.b, CarColor.Darkest, 1f);
            Assert.Equal(1f, first.a);
            return first;
        }).ToList();

        // Painting has to work on a material of the car's own; a colour written to the shared one
        // would show here and would repaint every car.
        Assert.Equal(Color.White, shared.color);
        // Only some difference is asked for, since the colours are random and two of the six cars
        // may match.
        Assert.True(colours.Distinct().Count() > 1, "every car came out the same colour");
    }

    [Fact]
    public void AShotBikeIsKnockedOverItsRiderLeavesOnceAndFireDoesNothingTheSecondTime()
    {
        var bike = new GameObject("Bike");
        var body = bike.AddComponent<Rigidbody>();
        // The bike starts kinematic and held against rolling over, so the later checks show that
        // the hit is what frees it.
        body.isKinematic = true;
        body.constraints = RigidbodyConstraints.FreezeRotationZ;
        bike.AddComponent<BoxCollider>().size = new Vector3(0.5f, 1f, 2f);
        var ridden = bike.AddComponent<RiddenBike>();
        var rider = new GameObject("Rider");
        rider.transform.SetParent(bike.transform, false);
        var leaver = rider.AddComponent<RecordingLeaver>();
        ridden.tDriver = rider;
        var hit = bike.AddComponent<BikeHit>();
        hit.isTrafficBike = true;
        hit.frontTyreCollider = Tyre(bike);
        hit.backTyreCollider = Tyre(bike);
        host.Step();

        hit.IAmHit(Vector3.UnitX);
        host.Step();
        // The speed after the first shot is kept, because the second must add to it although the
        // rider is already gone.
        var pushed = body.velocity.X;
        hit.IAmHit(Vector3.UnitX);
        host.Step();
        // Fire comes last, on a bike already hit, so the counts of one below cover all three
        // calls.
        hit.HitByFire();

        Assert.False(body.isKinematic);
        Assert.Equal(RigidbodyConstraints.None, body.constraints);
        Assert.True(pushed > 0f);
        Assert.True(body.velocity.X > pushed, "the second shot pushes again");
        Assert.Equal(1, leaver.Left);
        Assert.Equal(1, ridden.TakenOut);
        Assert.Null(ridden.tDriver);
        Assert.Null(rider.transform.parent);
        Assert.True(hit.isHit);
        Assert.True(hit.frontTyreCollider.enabled && hit.backTyreCollider.enabled);
    }

    static BoxCollider Tyre(GameObject bike)
    {
        var tyre = new GameObject("Tyre");
        tyre.transform.SetParent(bike.transform, false);
        var box = tyre.AddComponent<BoxCollider>();
        // The tyre colliders start disabled, so finding them enabled at the end proves that the
        // hit turned them on.
        box.enabled = false;
        return box;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Stands in for the bike's own driving component and counts the calls that switch it off.
    /// </summary>
    sealed class RiddenBike : Behaviour, IRiddenBike
    {
        public GameObject? tDriver { get; set; }

        public int TakenOut { get; private set; }

        public void DisableBikeAIComponent() => TakenOut++;
    }

    /// <summary>
    /// Sits on the rider and counts how often it is told to leave; it does not move the rider, so
    /// the cleared parent comes from the hit code.
    /// </summary>
    sealed class RecordingLeaver : Behaviour, IVehicleLeaver
    {
        public int Left { get; private set; }

        public void LeaveVehicle(Transform vehicle) => Left++;
    }
}
