/*
 * Drops the same twelve crates in two separate games with the deterministic setting on, and
 * requires the final positions to match exactly, with no tolerance.
 */
using System.Numerics;
using Bluelight.Engine.Physics;

namespace Bluelight.Engine.Tests.Physics;

public sealed class DeterminismTests
{
    [Fact]
    public void ADeterministicWorldRepeatsATumblingPileExactly()
    {
        Assert.Equal(Pile(), Pile());
    }

    static Vector3[] Pile()
    {
        // Disposed when the method returns, so the first game is gone before the second starts.
        using var host = new GameHost(backend: new SteppedBackend { FrameSeconds = Clock.FixedStep });
        host.Runtime.Physics.Deterministic = true;
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        var crates = new List<Transform>();
        for (var i = 0; i < 12; i++)
        {
            var crate = new GameObject("Crate");
            // Small sideways offsets make the stack topple: crate 4 starts at (0.13, 4.8, 0).
            // Rising by 1.05 leaves unit crates a gap of 0.05.
            crate.transform.position = new Vector3(0.13f * (i % 3), 0.6f + 1.05f * i, 0.07f * (i % 4));
            crate.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f * i);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<Rigidbody>();
            crates.Add(crate.transform);
        }
        host.StepFrames(150);
        return [.. crates.Select(c => c.position)];
    }
}
