/*
 * Checks which trigger callbacks the two sides of an overlap receive, and how often. A test places
 * a zone and a visitor, attaches recorders with Listen, steps the simulation and compares what was
 * recorded. Changes leaves the stay calls out, while calls holds them too, so order is checked on
 * calls and outcome on Changes.
 */
using System.Numerics;
using Bluelight.Engine.Physics;
using static Bluelight.Engine.Tests.Physics.ContactRecorder;

namespace Bluelight.Engine.Tests.Physics;

public sealed class TriggerTests : PhysicsTest
{
    public enum Removal
    {
        DisableCollider,
        DisableTrigger,
        DeactivateObject,
        DestroyObject,
    }

    [Fact]
    public void ABallFallingThroughAZoneEntersStaysAndLeavesOnBothSides()
    {
        var zone = Listen(Zone("Zone", new Vector3(0f, -2f, 0f), new Vector3(4f, 2f, 4f)));
        var ball = Ball("Ball", new Vector3(0f, 0f, 0f));
        var falling = Listen(ball);

        // The zone spans y -3 to -1, so the ball has to fall right through it in this time for the
        // exit to be recorded.
        StepSeconds(1.5f);

        Assert.Equal([$"{TriggerEnter}:Ball", $"{TriggerExit}:Ball"], zone.Changes);
        Assert.Equal([$"{TriggerEnter}:Zone", $"{TriggerExit}:Zone"], falling.Changes);
        Assert.True(zone.CountOf(TriggerStay) > 5);
        var enter = zone.calls.IndexOf($"{TriggerEnter}:Ball");
        var exit = zone.calls.IndexOf($"{TriggerExit}:Ball");
        // The slice runs from just after the enter up to the exit, so a second enter or a foreign
        // call between them fails here.
        Assert.All(zone.calls[(enter + 1)..exit], c => Assert.Equal($"{TriggerStay}:Ball", c));
    }

    [Fact]
    public void ABodyThatFallsAsleepInsideAZoneKeepsStayingAndNeverLeaves()
    {
        Ground();
        var zone = Listen(Zone("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f)));
        var box = Crate("Box", new Vector3(0f, 1.5f, 0f));

        Assert.True(Host.StepUntil(box.IsSleeping, maxFrames: 500));
        var stays = zone.CountOf(TriggerStay);
        StepSeconds(2f);

        Assert.True(box.IsSleeping());
        Assert.Equal([$"{TriggerEnter}:Box"], zone.Changes);
        // Two seconds must add exactly 100 stays, one per physics step of 0.02 s, although the box
        // sleeps throughout.
        Assert.Equal(stays + 100, zone.CountOf(TriggerStay));
    }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DisableTrigger)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DestroyObject)]
    public void TakingEitherSideAwayEndsTheOverlapOnceAndForAll(Removal removal)
    {
        var zoneCollider = Zone("Zone", new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        var zone = Listen(zoneCollider);
        var box = Crate("Box", new Vector3(0f, 0.5f, 0f));
        // There is no ground here, so a box that fell would leave the zone and record an exit of
        // its own.
        box.isKinematic = true;
        var boxListener = Listen(box);
        StepPhysics(5);
        // The enter and the first stays are dropped, so that what remains was caused by the
        // removal alone.
        zone.Clear();
        boxListener.Clear();

        switch (removal)
        {
            case Removal.DisableCollider:
                box.GetComponent<BoxCollider>()!.enabled = false;
                break;
            case Removal.DisableTrigger:
                zoneCollider.enabled = false;
                break;
            case Removal.DeactivateObject:
                box.gameObject.SetActive(false);
                break;
            default:
                // Gone at the end of this frame, which still steps with it.
                EngineObject.Destroy(box.gameObject);
                Host.Step();
                // The frame that still steps with the box may record stays, and the box's listener
                // is expected to be empty below.
                zone.Clear();
                boxListener.Clear();
                break;
        }
        StepSeconds(1f);

        Assert.Equal([$"{TriggerExit}:Box"], zone.Changes);
        if (removal is Removal.DisableCollider or Removal.DisableTrigger)
            Assert.Equal([$"{TriggerExit}:Zone"], boxListener.Changes);
        else
            Assert.Empty(boxListener.calls);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void AnOverlapCountsOnlyWhenOneSideHasABody(bool zoneMoves, bool visitorMoves, bool reported)
    {
        var zoneCollider = Zone("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        var visitor = new GameObject("Visitor").AddComponent<SphereCollider>();
        // The bodies are kinematic so that neither side falls out of the overlap; a side without a
        // body is a bare collider.
        foreach (var (side, moves) in new[] { (zoneCollider.gameObject, zoneMoves), (visitor.gameObject, visitorMoves) })
            if (moves)
                side.AddComponent<Rigidbody>().isKinematic = true;
        var zone = Listen(zoneCollider);

        StepPhysics(3);

        string[] expected = reported ? [$"{TriggerEnter}:Visitor"] : [];
        Assert.Equal(expected, zone.Changes);
    }
}
