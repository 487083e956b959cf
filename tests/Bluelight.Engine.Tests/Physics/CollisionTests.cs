/*
 * Checks what a collision reports and when. Boxes fall onto the shared ground slab while recorders
 * collect their calls; the tests then compare impact data from both sides, the calls around a
 * teleport, and the error count when one listener throws. A contact that lasts must give a single
 * enter, so several tests keep stepping and check that nothing was added.
 */
using System.Numerics;
using static Bluelight.Engine.Tests.Physics.ContactRecorder;

namespace Bluelight.Engine.Tests.Physics;

public sealed class CollisionTests : PhysicsTest
{
    const float DropHeight = 2.5f;

    [Fact]
    public void ALandingTellsBothSidesTheImpactSpeedAndWhereTheyTouch()
    {
        var ground = Listen(Ground());
        var box = Crate("Box", new Vector3(0f, DropHeight + 0.5f, 0f));
        var fallen = Listen(box);

        Assert.True(Host.StepUntil(() => fallen.calls.Count > 0));

        // A fall from height h ends at sqrt(2gh): sqrt(2 * 9.81 * 2.5) is about 7. The box sees
        // the ground coming up at it, so its Y is positive.
        var speed = MathF.Sqrt(2f * Gravity * DropHeight);
        Assert.InRange(fallen.impactVelocity.Y, 0.9f * speed, 1.05f * speed);
        Assert.Equal(-fallen.impactVelocity, ground.impactVelocity);
        Assert.Same(box, ground.impactRigidbody);
        // The ground has a collider but no body, so the box is told of none.
        Assert.Null(fallen.impactRigidbody);
        Assert.NotEmpty(fallen.impactContacts);
        foreach (var contact in fallen.impactContacts)
        {
            Assert.InRange(contact.point.Y, -0.05f, 0.05f);
            Assert.InRange(MathF.Abs(contact.point.X), 0f, 0.55f);
            Assert.Equal(Vector3.UnitY, contact.normal);
        }
        Assert.All(ground.impactContacts, c => Assert.Equal(-Vector3.UnitY, c.normal));

        // Resting on the ground is one long contact.
        StepSeconds(2f);
        Assert.Equal([$"{CollisionEnter}:Ground"], fallen.calls);
        Assert.Equal([$"{CollisionEnter}:Box"], ground.calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATeleportedBodyLeavesItsOldContactsBehind(bool byTransform)
    {
        Ground();
        var box = Crate("Box", new Vector3(0f, 0.5f, 0f));
        var ear = Listen(box);
        StepSeconds(1f);
        Assert.Equal([$"{CollisionEnter}:Ground"], ear.calls);
        ear.Clear();

        // Still above the slab, which reaches 20 out from the centre, so the box can land a second
        // time.
        var aloft = new Vector3(5f, 10f, 0f);
        if (byTransform)
            box.transform.position = aloft;
        else
            box.position = aloft;
        StepPhysics();

        // Falling freely: no impulse from the contact it had on the ground.
        Assert.Equal(-Gravity * Step, box.velocity.Y, 3);
        Assert.Equal(aloft.X, box.transform.position.X, 3);
        // Too few steps to fall back from y = 10, so the exit must stand alone in the list.
        StepPhysics(3);
        Assert.Equal([$"{CollisionExit}:Ground"], ear.calls);

        Assert.True(Host.StepUntil(() => ear.calls.Count == 2));
        Assert.Equal($"{CollisionEnter}:Ground", ear.calls[1]);
    }

    [Fact]
    public void AnExceptionInOnCollisionEnterIsLoggedAndCountedAndTheOtherListenersStillHearIt()
    {
        Ground();
        var box = Crate("Box", new Vector3(0f, 1f, 0f));
        box.gameObject.AddComponent<ThrowingContactListener>();
        var ear = Listen(box);

        Assert.True(Host.StepUntil(() => ear.calls.Count > 0));

        ExpectErrors(1);
        Assert.Contains(Logs.Errors, e => e.StartsWith("Exception in ThrowingContactListener.OnCollisionEnter on 'Box'", StringComparison.Ordinal));
        // The box goes on resting on the ground, and the count must stay at one because a lasting
        // contact brings no second enter.
        StepSeconds(1f);
        ExpectErrors(1);
    }
}
