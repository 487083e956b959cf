/*
 * Rides a rigged motorbike with simulated keys and checks that it balances, leans, falls, recovers
 * and obeys its control and engine switches. The physics body and the drawn bike are judged apart:
 * the body has to stay nearly upright while a child transform shows the lean. The constructor rigs
 * a template, copies it and lets the copy settle for a second before each test.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Tests.Kits.Vehicles;

public sealed class MotorbikeControllerTests : VehicleWorld
{
    readonly MotorbikeController bike;

    public MotorbikeControllerTests()
    {
        var template = VehiclePrefabs.Motorbike();
        VehicleRigs.MakeDrivableMotorbike(template, VehicleTunings.Bike());
        // Added before the template is copied, so the ridden copy carries the keyboard input as
        // well.
        template.AddComponent<CarKeyboardInput>();
        bike = EngineObject.Instantiate(template, new Vector3(0f, 0.05f, -500f), Quaternion.Identity).GetComponent<MotorbikeController>()!;
        StepSeconds(1f);
    }

    float Upright => bike.transform.up.Y;

    [Fact]
    public void StandsOnItsWheelsAndRidesUprightThroughTurns()
    {
        Assert.True(Upright > 0.999f, $"standing at up {bike.transform.up}");
        Assert.True(bike.frontWheel!.wheelCollider.isGrounded && bike.rearWheel!.wheelCollider.isGrounded);

        Keys.SetKey(Key.W, true);
        StepSeconds(3f);
        Assert.True(bike.speed > 40f, $"only {bike.speed} km/h");
        var before = Heading(bike.transform);
        var lowest = 1f;
        var deepestLean = 0f;
        Keys.SetKey(Key.D, true);
        for (var i = 0; i < 2 * FramesPerSecond; i++)
        {
            Host.Step();
            // The lowest up.Y over the whole turn counts, so a brief tip fails too. The limit of
            // 0.97 allows the physics body about 14°.
            lowest = MathF.Min(lowest, Upright);
            deepestLean = MathF.Max(deepestLean, bike.leanAngle);
        }
        Keys.SetKey(Key.D, false);
        Keys.SetKey(Key.W, false);
        Assert.True(Heading(bike.transform) - before > 30f, "did not turn right");
        Assert.True(lowest > 0.97f, $"the body tipped to up.y {lowest}");
        // The drawn bike leans into the turn: to the right, the rider's way.
        Assert.InRange(deepestLean, 8f, bike.tuning.MaxLean);
        // D was released without stepping a frame, so the lean is still that of the turn. An X
        // above 0.1 means the drawn body tilts right by roughly 6° or more.
        var leanUp = Vector3.Transform(Vector3.UnitY, bike.leanRoot!.localRotation);
        Assert.True(leanUp.X > 0.1f, $"the body does not lean right: up {leanUp}, lean {bike.leanAngle}");
    }

    [Fact]
    public void FallsOverWhenToldAndCanBeStoodUpAgain()
    {
        Hold(1.5f, Key.W);
        bike.Fall();
        // It slides on its side for a while, then lies still.
        StepSeconds(5f);
        Assert.True(bike.isFallen);
        Assert.True(Upright < 0.5f, $"still up at {bike.transform.up}");
        // The wheels' box colliders are on while the bike lies down; after Recover the front one
        // must be off again.
        Assert.True(bike.frontWheel!.boxCollider!.enabled && bike.rearWheel!.boxCollider!.enabled);
        var lying = bike.transform.position;
        // Holding W shows that a fallen bike does not drive: half a metre is all the movement
        // allowed.
        Hold(1f, Key.W);
        Assert.True(Vector3.Distance(lying, bike.transform.position) < 0.5f, "rides on while lying down");

        bike.Recover();
        StepSeconds(1f);
        Assert.False(bike.isFallen);
        Assert.True(Upright > 0.99f);
        Assert.False(bike.frontWheel.boxCollider.enabled);
    }

    [Fact]
    public void AHardHitKnocksItOver()
    {
        // The wall stands 30 m ahead, which gives the bike room to gather speed. Nothing calls
        // Fall here, so the impact itself has to set isFallen.
        Box("Wall", new Vector3(0f, 1f, -470f), new Vector3(8f, 2f, 1f));
        Keys.SetKey(Key.W, true);
        Host.StepUntil(() => bike.isFallen, 8 * FramesPerSecond);
        Keys.SetKey(Key.W, false);
        Assert.True(bike.isFallen);
    }

    [Fact]
    public void WithoutActiveControlOrEngineItStays()
    {
        bike.activeControl = false;
        Hold(1.5f, Key.W);
        Assert.True(bike.speed < 1f);
        // Control is given back before the engine is killed, so each switch is shown to hold the
        // bike by itself. The last ride proves that both are reversible.
        bike.activeControl = true;
        bike.KillEngine();
        Hold(1.5f, Key.W);
        Assert.True(bike.speed < 1f);
        bike.StartEngine();
        Hold(1.5f, Key.W);
        Assert.True(bike.speed > 15f);
    }
}
