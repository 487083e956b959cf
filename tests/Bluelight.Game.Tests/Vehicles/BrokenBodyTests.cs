/*
 * Feeds a non-finite or overflowing number into a resting car and checks that the simulation
 * carries on. Each case lets the car settle for a second, records its pose, hangs a ball in the
 * air, injects one fault and steps a second more. The car must then be near that pose and almost
 * still, with the fault logged, while the fallen ball shows that the other bodies were still
 * simulated. xUnit makes a new instance, and so a new world, for each case.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.Tests.Population.Props;

namespace Bluelight.Game.Tests.Vehicles;

// A body whose numbers went wrong is put back and the game goes on, as a throwing callback does.
public sealed class BrokenBodyTests : IDisposable
{
    readonly ImpactFixture world = new();

    public enum Fault
    {
        NaNVelocity,
        InfiniteSpin,
        NaNTeleport,
        OverflowingVelocity,
        NaNTransform,
    }

    // What went wrong, and what the log says was done about it.
    [Theory]
    [InlineData(Fault.NaNVelocity, "velocity of <NaN, NaN, NaN> for 'Sedan' is out of bounds; it is ignored")]
    [InlineData(Fault.InfiniteSpin, "angularVelocity of <0, Infinity, 0> for 'Sedan' is out of bounds; it is ignored")]
    [InlineData(Fault.NaNTeleport, "position of <NaN, 0, 0> for 'Sedan' is out of bounds; it is ignored")]
    [InlineData(Fault.OverflowingVelocity, "velocity of <0, 0, 3E+38> for 'Sedan' is out of bounds; it is ignored")]
    [InlineData(Fault.NaNTransform, "the body of 'Sedan' went out of bounds; it is put back at its last good pose")]
    public void ACarWhoseNumbersWentWrongIsPutBackAtRestAndTheRestOfTheWorldStillMoves(Fault fault, string logged)
    {
        var car = world.Car.GetComponent<Rigidbody>()!;
        world.StepSeconds(1);
        var pose = (car.transform.position, car.transform.rotation);
        var ball = new GameObject("Falling ball");
        ball.transform.position = new Vector3(20f, 10f, 0f);
        ball.AddComponent<SphereCollider>().radius = 0.3f;
        ball.AddComponent<Rigidbody>();

        switch (fault)
        {
            case Fault.NaNVelocity: car.velocity = new Vector3(float.NaN); break;
            case Fault.InfiniteSpin: car.angularVelocity = new Vector3(0f, float.PositiveInfinity, 0f); break;
            case Fault.NaNTeleport: car.position = new Vector3(float.NaN, 0f, 0f); break;
            // Still a finite float, below the maximum of about 3.4e38, but its square overflows to
            // infinity, so testing components for NaN or infinity would not catch it.
            case Fault.OverflowingVelocity: car.velocity = new Vector3(0f, 0f, 3e38f); break;
            // Goes in through the transform and not a body property, which is why the expected log
            // speaks of a restored pose and not of an ignored value.
            case Fault.NaNTransform: car.transform.position = new Vector3(float.NaN, 0f, 0f); break;
        }
        world.StepSeconds(1);

        world.ExpectErrors(1);
        Assert.Contains(world.Logs.Errors, e => e.Contains(logged));
        // A NaN distance compares false, so a car left at NaN fails here too.
        Assert.True(Vector3.Distance(pose.position, car.transform.position) < 0.1f, $"the car is at {car.transform.position}");
        Assert.True(float.IsFinite(car.velocity.Length()) && car.velocity.Length() < 0.5f, $"the car moves at {car.velocity}");
        Assert.True(ball.transform.position.Y < 9f, "the ball fell");
    }

    public void Dispose() => world.Dispose();
}
