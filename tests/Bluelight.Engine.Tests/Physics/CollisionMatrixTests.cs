/*
 * Checks the two ways of making colliders ignore each other: by a pair of layers, and by a pair of
 * colliders. Each test drops or rests a crate on a ground slab and judges by height: about 0.5
 * means it was held, below -1 means it fell through. The ignored layers are set per test,
 * sometimes only after the crate has fallen asleep, and a recorder on the crate then shows which
 * contact calls that caused.
 */
using System.Numerics;
using Bluelight.Engine.Physics;

namespace Bluelight.Engine.Tests.Physics;

using Physics = Bluelight.Engine.Physics.Physics;

public sealed class CollisionMatrixTests : PhysicsTest
{
    const int Crates = 8;
    const int Floors = 9;
    const int Props = 10;

    public enum Separation
    {
        LayersBeforeLanding,
        LayersAfterLanding,
        PairBeforeLanding,
        PairAfterLanding,
        // The crate itself moves to a layer the floors ignore, once it sleeps.
        CrateLayerAfterLanding,
    }

    /// <summary>
    /// The second row swaps the arguments to show their order does not matter. The third and fifth
    /// ignore a pair other than the one that meets, so the crate must still land.
    /// </summary>
    [Theory]
    [InlineData(Crates, Floors, Crates, Floors, true)]
    [InlineData(Floors, Crates, Crates, Floors, true)]
    [InlineData(Crates, Props, Crates, Floors, false)]
    [InlineData(Crates, Crates, Crates, Crates, true)]
    [InlineData(Crates, Crates, Crates, Floors, false)]
    public void IgnoredLayersPassThroughEachOtherAndTheRestCollide(int ignoredA, int ignoredB, int crateLayer, int groundLayer, bool fallsThrough)
    {
        Physics.IgnoreLayerCollision(ignoredA, ignoredB);
        Ground(layer: groundLayer);
        var crate = Crate("Crate", new Vector3(0f, 2f, 0f), crateLayer);

        StepSeconds(1.5f);

        if (fallsThrough)
            Assert.True(crate.transform.position.Y < -1f);
        else
            Assert.InRange(crate.transform.position.Y, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(Separation.LayersBeforeLanding)]
    [InlineData(Separation.LayersAfterLanding)]
    [InlineData(Separation.PairBeforeLanding)]
    [InlineData(Separation.PairAfterLanding)]
    [InlineData(Separation.CrateLayerAfterLanding)]
    public void IgnoringTakesEffectEvenOnABodyAlreadyAtRest(Separation separation)
    {
        var ground = Ground(layer: Floors);
        var crate = Crate("Crate", new Vector3(0f, 0.5f, 0f), Crates);
        var ear = Listen(crate);
        void Separate()
        {
            if (separation is Separation.LayersBeforeLanding or Separation.LayersAfterLanding)
                Physics.IgnoreLayerCollision(Crates, Floors);
            else if (separation is Separation.CrateLayerAfterLanding)
            {
                // Ignoring this pair does nothing yet, as the crate is still on its first layer.
                // The layer change on the next line is what drops it.
                Physics.IgnoreLayerCollision(Props, Floors);
                crate.gameObject.layer = Props;
            }
            else
                Physics.IgnoreCollision(crate.GetComponent<BoxCollider>()!, ground);
        }
        var afterLanding = separation is Separation.LayersAfterLanding or Separation.PairAfterLanding or Separation.CrateLayerAfterLanding;
        if (!afterLanding)
            Separate();
        StepSeconds(2f);
        if (afterLanding)
        {
            // The crate must be asleep here, or the test would not show that separating also wakes
            // a resting body.
            Assert.True(crate.IsSleeping());
            Separate();
        }

        StepSeconds(1f);

        Assert.True(crate.transform.position.Y < -1f);
        // Separated before the first step, the crate never touches the ground and hears nothing.
        // Separated later, it hears its landing and then one exit.
        string[] heard = afterLanding ? [$"{ContactRecorder.CollisionEnter}:Ground", $"{ContactRecorder.CollisionExit}:Ground"] : [];
        Assert.Equal(heard, ear.calls);
    }

    [Fact]
    public void TheMatrixIsSymmetricRefusesUnknownLayersAndCanBeUndone()
    {
        Physics.IgnoreLayerCollision(3, 17);
        Assert.True(Physics.GetIgnoreLayerCollision(17, 3));
        Assert.False(Physics.GetIgnoreLayerCollision(3, 3));
        Physics.IgnoreLayerCollision(17, 3, ignore: false);
        Assert.False(Physics.GetIgnoreLayerCollision(3, 17));
        // Valid layers run from 0 to 31, so 32 and -1 are the nearest values outside on either
        // side.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.IgnoreLayerCollision(0, 32));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics.GetIgnoreLayerCollision(-1, 0));
    }
}
