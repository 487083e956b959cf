/*
 * Checks the street props: size, footing, named children that draw, and faithful copies, then the
 * street lamp's glow and the shapes of the trees. Props holds plain data rows, and the props table
 * turns a row's name into a factory call. The two must share their keys: a row without an entry
 * fails on the lookup, and an entry without a row goes unmeasured by the theory.
 */
using Bluelight.Engine;
using Bluelight.Game.Prefabs;
using static Bluelight.Game.Tests.Prefabs.PrefabChecks;

namespace Bluelight.Game.Tests.Prefabs;

public sealed class PropPrefabsTests : IDisposable
{
    /// <summary>
    /// Holds factories, not objects, so nothing is built until a test calls one with its host
    /// already up.
    /// </summary>
    static readonly Dictionary<string, Func<GameObject>> props = new()
    {
        ["StreetLight"] = PropPrefabs.StreetLight,
        ["Tree.Round"] = () => PropPrefabs.Tree(TreeKind.Round),
        ["Tree.Conifer"] = () => PropPrefabs.Tree(TreeKind.Conifer),
        ["Tree.Poplar"] = () => PropPrefabs.Tree(TreeKind.Poplar),
        ["Bench"] = PropPrefabs.Bench,
        ["Bin"] = PropPrefabs.Bin,
        ["TrafficCone"] = PropPrefabs.TrafficCone,
        ["Hydrant"] = PropPrefabs.Hydrant,
        ["Fence"] = PropPrefabs.Fence,
    };

    readonly GameHost host = new();

    // Height, then the widest footprint side, as ranges in metres; then the named children.
    public static TheoryData<string, float[], string[]> Props() => new()
    {
        { "StreetLight", [5.8f, 6.6f, 1.5f, 2.2f], [PropNodes.Body, PropNodes.Lamp] },
        { "Tree.Round", [4.5f, 7f, 3f, 5f], [PropNodes.Trunk, PropNodes.Crown] },
        { "Tree.Conifer", [4f, 7f, 2.5f, 3.5f], [PropNodes.Trunk, PropNodes.Crown] },
        { "Tree.Poplar", [6f, 9f, 1.5f, 2.2f], [PropNodes.Trunk, PropNodes.Crown] },
        { "Bench", [0.8f, 1f, 1.75f, 1.9f], [PropNodes.Body] },
        { "Bin", [0.85f, 1f, 0.5f, 0.7f], [PropNodes.Body] },
        { "TrafficCone", [0.65f, 0.8f, 0.35f, 0.5f], [PropNodes.Body] },
        { "Hydrant", [0.75f, 0.9f, 0.3f, 0.5f], [PropNodes.Body] },
        { "Fence", [1f, 1.15f, 1.95f, 2.05f], [PropNodes.Body] },
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void EveryPropHasItsSizeStandsOnTheGroundAndCopiesWhole(string name, float[] size, string[] children)
    {
        var prop = props[name]();

        Assert.Equal(name, prop.name);
        // Renderer already fails on a missing child or renderer; this adds that the renderer has a
        // mesh.
        foreach (var child in children)
            Assert.NotNull(Renderer(prop, child).mesh);
        var bounds = WorldBounds(prop);
        Assert.InRange(bounds.min.Y, -0.01f, 0.01f);
        Assert.InRange(bounds.size.Y, size[0], size[1]);
        // Takes the wider of X and Z, so a prop may lie along either axis: a fence 2 long passes
        // both ways.
        Assert.InRange(MathF.Max(bounds.size.X, bounds.size.Z), size[2], size[3]);

        AssertCopyMatches(prop);
    }

    [Fact]
    public void TheStreetLampGlowsAtTheEndOfItsArmOverTheRoad()
    {
        var light = PropPrefabs.StreetLight();
        var lamp = Renderer(light, PropNodes.Lamp);

        Assert.Same(PrefabMaterials.Glow, lamp.material);
        Assert.True(lamp.material!.unlit);
        Assert.False(Renderer(light, PropNodes.Body).material!.unlit);
        Assert.True(lamp.transform.position.Z > 1f, "the lamp hangs over the road, ahead of the pole");
        // The light's box includes the lamp, so a strictly higher top means some other piece rises
        // above it.
        Assert.True(WorldBounds(light).max.Y > WorldBounds(lamp.gameObject).max.Y, "the lamp is under its head");
    }

    [Fact]
    public void TreeKindsHaveTheirOwnShapes()
    {
        var shapes = Enum.GetValues<TreeKind>().Select(kind => WorldBounds(PropPrefabs.Tree(kind)).size).ToList();

        // Whole size vectors are compared exactly, so a difference on one axis is enough. A new
        // tree kind joins the check by itself.
        Assert.Equal(shapes.Count, shapes.Distinct().Count());
    }

    public void Dispose() => host.Dispose();
}
