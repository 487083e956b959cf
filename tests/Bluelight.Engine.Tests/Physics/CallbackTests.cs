/*
 * Checks that a disabled listener hears nothing, and that one enabled in mid-contact gets a stay
 * for the zone but neither of the enters it missed.
 */
using System.Numerics;
using static Bluelight.Engine.Tests.Physics.ContactRecorder;

namespace Bluelight.Engine.Tests.Physics;

public sealed class CallbackTests : PhysicsTest
{
    [Fact]
    public void ADisabledBehaviourHearsNoContactsAndPicksUpOnlyWhatLastsOnceEnabled()
    {
        Ground();
        Zone("Zone", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f));
        // The underside starts level with the zone's top, y = 1, so the box enters the zone before
        // it reaches the ground.
        var box = Crate("Box", new Vector3(0f, 1.5f, 0f));
        var heard = Listen(box);
        var deaf = Listen(box);
        deaf.enabled = false;

        StepSeconds(1f);
        Assert.Equal([$"{TriggerEnter}:Zone", $"{CollisionEnter}:Ground"], heard.Changes);
        Assert.Empty(deaf.calls);

        deaf.enabled = true;
        StepPhysics();
        Assert.Equal([$"{TriggerStay}:Zone"], deaf.calls);
    }
}
