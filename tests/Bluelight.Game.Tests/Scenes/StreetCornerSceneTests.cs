/*
 * Builds the street corner scene in a fresh GameHost, steps one frame and compares the result with
 * StreetCornerLayout. It checks the build's progress, the drawing camera and sun, and an object of
 * the right name at each listed position. It then checks that static geometry was merged.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Scenes.Gallery;

namespace Bluelight.Game.Tests.Scenes;

public sealed class StreetCornerSceneTests : IDisposable
{
    readonly GameHost host = new();

    [Fact]
    public void TheCornerPlacesEveryPrefabOnTheGroundUnderACameraAndASun()
    {
        // ToList runs the build to its end before the frame is stepped. The build yields one
        // progress value per placement, and the last must be exactly 1.
        var progress = new StreetCornerScene().Build(host.Runtime.Scenes.activeScene).ToList();
        host.Step();

        Assert.Equal(1f, progress[^1]);
        Assert.Equal(StreetCornerLayout.Placements.Length, progress.Count);
        var rendering = host.Runtime.Rendering;
        Assert.Equal(StreetCornerScene.CameraName, rendering.DrawingCamera!.gameObject.name);
        Assert.Equal(StreetCornerScene.SunName, rendering.Sun!.gameObject.name);

        var roots = host.Runtime.Scenes.activeScene.GetRootGameObjects();
        var street = roots.Single(r => r.name == StreetCornerScene.StreetName);
        foreach (var (prefab, position, _) in StreetCornerLayout.Placements)
        {
            // A prefab may hang under the street object or stand at the scene root, so both are
            // searched. The squared limit of 1e-4 allows an offset of 0.01 units.
            var placed = street.transform.Children.Select(c => c.gameObject).Concat(roots)
                .Where(o => o.name == prefab && Vector3.DistanceSquared(o.transform.position, position) < 1e-4f);
            Assert.True(placed.Any(), $"{prefab} is missing at {position}");
        }
        // The ground and the buildings draw as merged batches; nothing static draws on its own.
        Assert.Contains(street.GetComponentsInChildren<MeshRenderer>(), r => r.gameObject.name.StartsWith("Static Batch"));
        Assert.DoesNotContain(rendering.Renderers, r => r.isStatic);
        Assert.Equal(0, host.ErrorCount);
    }

    public void Dispose() => host.Dispose();
}
