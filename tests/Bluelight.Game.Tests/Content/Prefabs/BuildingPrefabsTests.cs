/*
 * Builds real meshes from the building plans and measures them: bounds against the plan's
 * footprint and floor count, vertex colours and normals for windows, and triangle counts against a
 * budget. The theories receive plan names from Plans and turn them back into plans through Plan,
 * while the roof, height and refusal tests vary a stock plan using a with expression. A game host
 * is created before each test and disposed after it.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Content.Prefabs;
using static Bluelight.Game.Tests.Content.Prefabs.PrefabChecks;

namespace Bluelight.Game.Tests.Content.Prefabs;

public sealed class BuildingPrefabsTests : IDisposable
{
    /// <summary>
    /// Exclusive limit: a building with exactly 1500 triangles fails.
    /// </summary>
    const int MaxTriangles = 1500;

    // How far awnings, sills and eaves may stand out of the footprint.
    const float Overhang = 1.5f;

    readonly GameHost host = new();

    /// <summary>
    /// Rows carry the name, not the plan, so a failing case can be read in the test output; a plan
    /// added to BuildingPlans.All is covered without touching this class.
    /// </summary>
    public static TheoryData<string> Plans()
    {
        var names = new TheoryData<string>();
        foreach (var plan in BuildingPlans.All)
            names.Add(plan.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(Plans))]
    public void EveryPlanBuildsOneStaticMeshOnItsFootprint(string name)
    {
        var plan = Plan(name);
        var building = BuildingPrefabs.Build(plan);

        Assert.Equal(name, building.name);
        // Single fails on none as well as on two, and inactive children are included so a hidden
        // second mesh is caught.
        var renderer = Assert.Single(building.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        Assert.True(renderer.isStatic);
        Assert.Equal(PropNodes.Body, renderer.gameObject.name);
        var bounds = WorldBounds(building);
        Assert.InRange(bounds.min.Y, -0.01f, 0.01f);
        Assert.InRange(bounds.size.X, plan.Width, plan.Width + Overhang);
        Assert.InRange(bounds.size.Z, plan.Depth, plan.Depth + Overhang);
        // Allows 3.1 per floor plus up to 4 for a taller ground floor and the roof: two floors
        // must measure between 6.2 and 10.2.
        Assert.InRange(bounds.size.Y, 3.1f * plan.Floors, 3.1f * plan.Floors + 4f);
        // Compares how far the mesh stands out of the footprint in front and behind. With a depth
        // of 9, a max Z of 5.2 and a min Z of -4.6 give 0.7 against 0.1, which passes; a
        // symmetrical building fails.
        Assert.True(bounds.max.Z - plan.Depth / 2f > -bounds.min.Z - plan.Depth / 2f, "the street front faces +Z");
        Assert.True(renderer.mesh!.triangleCount < MaxTriangles, $"{name} has {renderer.mesh.triangleCount} triangles");

        AssertCopyMatches(building);
    }

    [Theory]
    [MemberData(nameof(Plans))]
    public void EveryFloorHasGlassOnEverySide(string name)
    {
        var plan = Plan(name);
        var mesh = Renderer(BuildingPrefabs.Build(plan), PropNodes.Body).mesh!;
        Color32 glass = plan.Palette.Glass;

        var top = mesh.bounds.max.Y;
        // These heights repeat the builder's proportions, so a change to its floor heights must be
        // made here too.
        var ground = plan.Shop ? 4.5f : 3.4f;
        foreach (var side in new[] { Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX })
            for (var floor = 0; floor < plan.Floors; floor++)
            {
                // Upper floors stack on the ground floor: without a shop, floor 2 spans 3.4 + 3.1
                // = 6.5 up to 9.6.
                var bottom = floor == 0 ? 0f : ground + (floor - 1) * 3.1f;
                var height = floor == 0 ? ground : 3.1f;
                var found = false;
                // One glass vertex strictly inside the floor's band is enough, provided its normal
                // points almost exactly along the side.
                for (var i = 0; i < mesh.vertexCount && !found; i++)
                    found = mesh.colors[i] == glass && Vector3.Dot(mesh.normals[i], side) > 0.99f && mesh.vertices[i].Y > bottom && mesh.vertices[i].Y < bottom + height && mesh.vertices[i].Y < top;
                Assert.True(found, $"{name}: no window on floor {floor} facing {side}");
            }
    }

    [Theory]
    [InlineData(RoofStyle.Flat, 0.5f, 2.5f)]
    [InlineData(RoofStyle.Gable, 2.8f, 3.8f)]
    [InlineData(RoofStyle.Hip, 2.8f, 3.8f)]
    public void RoofsRiseAboveTheWalls(RoofStyle roof, float minRise, float maxRise)
    {
        var plan = BuildingPlans.TownHouse with { Roof = roof, Width = 12f, Depth = 9f, Floors = 2 };
        // Two floors without a shop end at 6.5, so a flat roof must top out between 7 and 9.
        var walls = 3.4f + 3.1f;

        var bounds = WorldBounds(BuildingPrefabs.Build(plan));

        Assert.InRange(bounds.max.Y - walls, minRise, maxRise);
    }

    [Fact]
    public void MoreFloorsMakeATallerBuilding()
    {
        var low = WorldBounds(BuildingPrefabs.Build(BuildingPlans.Flats with { Floors = 2 })).size.Y;
        var high = WorldBounds(BuildingPrefabs.Build(BuildingPlans.Flats with { Floors = 6 })).size.Y;

        // Ground floor and roof cancel out in the subtraction, leaving four upper floors, 12.4 in
        // all.
        Assert.Equal(4 * 3.1f, high - low, 2);
    }

    /// <summary>
    /// Each row spoils one value and keeps the others valid, so no check can hide behind another.
    /// </summary>
    [Theory]
    [InlineData(0, 10f, 10f)]
    [InlineData(3, 0f, 10f)]
    [InlineData(3, 10f, -2f)]
    public void APlanWithoutFloorsOrFootprintIsRefused(int floors, float width, float depth)
    {
        var plan = BuildingPlans.CornerShop with { Floors = floors, Width = width, Depth = depth };

        Assert.Throws<ArgumentOutOfRangeException>(() => BuildingPrefabs.Build(plan));
    }

    /// <summary>
    /// Throws when the name is missing or shared, so plan names have to be unique.
    /// </summary>
    static BuildingPlan Plan(string name) => BuildingPlans.All.Single(p => p.Name == name);

    public void Dispose() => host.Dispose();
}
