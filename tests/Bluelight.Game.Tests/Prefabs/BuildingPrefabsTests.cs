/*
 * Builds prefabs from building plans and measures the resulting mesh: bounds against footprint and
 * floors, triangle counts against a budget, and glass on each side. The theories run over the
 * named plans, while other tests vary one plan using "with" to isolate roof, height or size.
 * Heights rest on a ground floor of 3.4 m, or 4.5 m for a shop, and 3.1 m for each floor above.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;
using static Bluelight.Game.Tests.Prefabs.PrefabChecks;

namespace Bluelight.Game.Tests.Prefabs;

public sealed class BuildingPrefabsTests : IDisposable
{
    // Software GL pays per triangle: a city's worth of buildings must stay cheap.
    const int TypicalTriangles = 200;
    /// <summary>
    /// The budget for the extreme sizes, twice that of the listed plans.
    /// </summary>
    const int LargestTriangles = 400;

    // How far awnings, sills and eaves may stand out of the footprint.
    const float Overhang = 1.5f;

    readonly GameHost host = new();

    public static TheoryData<string> Plans()
    {
        // Cases carry the plan's name, and the test looks the plan up again through Plan.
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
        var renderer = Assert.Single(building.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        Assert.True(renderer.isStatic);
        Assert.Equal(PropNodes.Body, renderer.gameObject.name);
        var bounds = WorldBounds(building);
        Assert.InRange(bounds.min.Y, -0.01f, 0.01f);
        Assert.InRange(bounds.size.X, plan.Width, plan.Width + Overhang);
        Assert.InRange(bounds.size.Z, plan.Depth, plan.Depth + Overhang);
        // The 4 m on top leaves room for the taller ground floor and the roof: two floors may
        // measure 6.2 m to 10.2 m.
        Assert.InRange(bounds.size.Y, 3.1f * plan.Floors, 3.1f * plan.Floors + 4f);
        // Compares how far the mesh stands out at front and back. With a depth of 10 and bounds
        // from -5.1 to 5.8, 0.8 exceeds 0.1, so the front is at +Z.
        Assert.True(bounds.max.Z - plan.Depth / 2f > -bounds.min.Z - plan.Depth / 2f, "the street front faces +Z");
        Assert.True(renderer.mesh!.triangleCount < TypicalTriangles, $"{name} has {renderer.mesh.triangleCount} triangles");

        AssertCopyMatches(building);
    }

    [Theory]
    [InlineData("the biggest flats", FacadeStyle.Windows, RoofStyle.Flat)]
    [InlineData("a tall office", FacadeStyle.GlassBands, RoofStyle.Flat)]
    [InlineData("a wide gabled house", FacadeStyle.Windows, RoofStyle.Gable)]
    public void EvenTheLargestBuildingStaysCheap(string what, FacadeStyle facade, RoofStyle roof)
    {
        var plan = BuildingPlans.Flats with { Width = 26f, Depth = 26f, Floors = 13, Facade = facade, Roof = roof };

        var triangles = TriangleCount(BuildingPrefabs.Build(plan));

        Assert.True(triangles < LargestTriangles, $"{what} has {triangles} triangles");
    }

    [Fact]
    public void BuildingsOfEveryPaletteShareOneTexturedMaterial()
    {
        // The palettes may differ only in what they take from the shared texture; a material per
        // palette would leave more than one after Distinct.
        var materials = BuildingPalettes.All
            .Select(palette => Renderer(BuildingPrefabs.Build(BuildingPlans.Villa with { Palette = palette }), PropNodes.Body).material!)
            .Distinct()
            .ToArray();

        var material = Assert.Single(materials);
        Assert.NotNull(material.mainTexture);
    }

    [Theory]
    [MemberData(nameof(Plans))]
    public void EveryFloorHasGlassOnEverySide(string name)
    {
        var plan = Plan(name);
        var renderer = Renderer(BuildingPrefabs.Build(plan), PropNodes.Body);
        var mesh = renderer.mesh!;
        var texture = renderer.material!.mainTexture!;
        Color32 glass = plan.Palette.Glass;

        var ground = plan.Shop ? 4.5f : 3.4f;
        foreach (var side in new[] { Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitX })
            for (var floor = 0; floor < plan.Floors; floor++)
            {
                // Without a shop, floor 0 spans 0 to 3.4 m, floor 1 3.4 to 6.5 m and floor 2 6.5
                // to 9.6 m.
                var bottom = floor == 0 ? 0f : ground + (floor - 1) * 3.1f;
                var top = bottom + (floor == 0 ? ground : 3.1f);
                var found = false;
                for (var t = 0; t < mesh.triangles.Length && !found; t += 3)
                {
                    var (a, b, c) = (mesh.triangles[t], mesh.triangles[t + 1], mesh.triangles[t + 2]);
                    // A triangle counts for the floor that holds its mean height, even if it
                    // reaches into others.
                    var middle = (mesh.vertices[a].Y + mesh.vertices[b].Y + mesh.vertices[c].Y) / 3f;
                    // Its normal must point within about 8 degrees of the side. Glass may come
                    // from the vertex colour or from the texture rows the triangle covers, so both
                    // are tried.
                    found = Vector3.Dot(mesh.normals[a], side) > 0.99f && middle > bottom && middle < top
                        && (mesh.colors[a] == glass || ShowsColour(texture, mesh.uv[a].Y, mesh.uv[b].Y, mesh.uv[c].Y, glass));
                }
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
        var walls = 3.4f + 3.1f;

        var bounds = WorldBounds(BuildingPrefabs.Build(plan));

        // The walls of two floors end at 6.5 m, so a flat roof must top out between 7 and 9 m and
        // a pitched one between 9.3 and 10.3 m.
        Assert.InRange(bounds.max.Y - walls, minRise, maxRise);
    }

    [Fact]
    public void MoreFloorsMakeATallerBuilding()
    {
        var low = WorldBounds(BuildingPrefabs.Build(BuildingPlans.Flats with { Floors = 2 })).size.Y;
        var high = WorldBounds(BuildingPrefabs.Build(BuildingPlans.Flats with { Floors = 6 })).size.Y;

        // Four more floors add 12.4 m; ground floor and roof cancel out in the difference.
        Assert.Equal(4 * 3.1f, high - low, 2);
    }

    /// <summary>
    /// Each case breaks one value alone: no floors, zero width, negative depth.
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

    // Whether the rows of the texture between those texture heights hold the colour anywhere.
    static bool ShowsColour(Texture2D texture, float v1, float v2, float v3, Color32 colour)
    {
        // Texture height 1 is row 0, so the largest v gives the first row: at 256 rows, v from
        // 0.25 to 0.75 covers rows 64 to 192. A v of 0 gives row 256, which the loop limits to
        // 255.
        var first = (int)((1f - MathF.Max(v1, MathF.Max(v2, v3))) * texture.height);
        var last = (int)((1f - MathF.Min(v1, MathF.Min(v2, v3))) * texture.height);
        for (var y = Math.Max(0, first); y <= Math.Min(texture.height - 1, last); y++)
            for (var x = 0; x < texture.width; x++)
                if (texture.GetPixel(x, y) == colour)
                    return true;
        return false;
    }

    /// <summary>
    /// Single throws when a name is missing or used twice, so plan names must be unique.
    /// </summary>
    static BuildingPlan Plan(string name) => BuildingPlans.All.Single(p => p.Name == name);

    public void Dispose() => host.Dispose();
}
