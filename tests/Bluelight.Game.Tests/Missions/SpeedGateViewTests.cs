/*
 * Places the officer's camera at a given distance from a speed gate, builds the render queue for
 * it and looks for the gate among the queued instances. No image is drawn; being in the queue
 * counts as being seen.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Missions;

namespace Bluelight.Game.Tests.Missions;

/// <summary>The city's speed gates as the officer's camera sees them down the street: a gate near, none far.</summary>
public sealed class SpeedGateViewTests
{
    static readonly Vector2 screen = new(1280f, 720f);

    /// <summary>
    /// The far case is reckoned from CityView.PropDistance, so it stays 40 m beyond the limit if
    /// that distance changes.
    /// </summary>
    [Theory]
    [InlineData(60f, true)]
    [InlineData(CityView.PropDistance + 40f, false)]
    public void TheOfficersCameraDrawsASpeedGateOnlyWithinTheStreetsFurnitureDistance(float distance, bool drawn)
    {
        using var city = new MissionCity();
        var look = EngineObject.FindObjectsOfType<SpeedPoint>()[0].sp!.GetComponent<MeshRenderer>()!;
        var camera = city.Hub.GetCurrentActiveCamera()!;
        var gate = look.transform;
        // Up the gate's own road, looking at its top bar.
        var eye = gate.position - gate.forward * distance + Vector3.UnitY * 2f;
        camera.transform.SetPositionAndRotation(eye, Transform.LookRotation(gate.position + Vector3.UnitY * 5f - eye, Vector3.UnitY));

        var queue = new RenderQueue();
        queue.Build(city.Game.Host.Runtime.Rendering, camera, screen);

        Assert.Equal(drawn, Drawn(queue, look));
    }

    /// <summary>
    /// A batch is a run of transforms sharing one mesh: start 10 and count 3 cover entries 10 to
    /// 12. Other gates may share the mesh, so the position must match too.
    /// </summary>
    static bool Drawn(RenderQueue queue, MeshRenderer renderer)
    {
        foreach (var batch in queue.Batches)
            for (var i = 0; i < batch.count; i++)
                if (batch.mesh == renderer.mesh && queue.Transforms[batch.start + i].Translation == renderer.transform.position)
                    return true;
        return false;
    }
}
