/*
 * Checks that lamps far from the drawing camera are dropped from the renderer's list and come back
 * when the camera moves to them. Two lamps 580 m apart under one city object are compared before
 * and after the camera changes ends.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Tests.Population.Props;

public sealed class StreetPropVisibilityTests : IDisposable
{
    readonly ImpactFixture world = new();

    [Fact]
    public void OnlyThePropsNearTheDrawingCameraAreInTheRenderersList()
    {
        var city = new GameObject("City");
        var near = Lamp(city, new Vector3(20f, 0f, 10f));
        var far = Lamp(city, new Vector3(600f, 0f, 10f));
        var eye = new GameObject("Eye").AddComponent<Camera>();
        // The high priority makes this camera the one that draws, ahead of others in the fixture's
        // city.
        eye.priority = 100;
        var visibility = city.GetComponent<StreetPropVisibility>()!;

        // The list is checked only after half a second, leaving the visibility component time to
        // act.
        world.StepSeconds(0.5);
        Assert.Equal(2, visibility.patchCount);
        Assert.True(Drawn(near));
        Assert.False(Drawn(far));

        // Now 10 m along x from the far lamp and 570 m from the near one, so the two must swap.
        eye.transform.position = new Vector3(590f, 2f, 0f);
        world.StepSeconds(0.5);
        Assert.False(Drawn(near));
        Assert.True(Drawn(far));
    }

    static GameObject Lamp(GameObject city, Vector3 at)
    {
        var lamp = EngineObject.Instantiate(PropPrefabs.StreetLight(), at, Quaternion.Identity, city.transform);
        StreetPropRigs.Rig(lamp, StreetPropRigs.StreetLight);
        return lamp;
    }

    /// <summary>
    /// True only if every mesh renderer under the prop is listed; a single missing one counts as
    /// not drawn.
    /// </summary>
    static bool Drawn(GameObject prop)
    {
        var renderers = GameRuntime.Current!.Rendering.Renderers;
        foreach (var renderer in prop.GetComponentsInChildren<MeshRenderer>())
            if (!renderers.Contains(renderer))
                return false;
        return true;
    }

    public void Dispose() => world.Dispose();
}
