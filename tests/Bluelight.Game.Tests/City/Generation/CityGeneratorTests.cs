/*
 * Checks one generated city, shared by the tests through the class fixture, against its own
 * layout. The checks cover where buildings and spawn points stand, the walkable surface and its
 * paths, the graph of traffic lanes, the static rendering and colliders, and the minimap.
 * Positions are derived from the layout's streets and river, not written as coordinates. The tests
 * only read the city, so they can run in any order; a test that changed it would affect the
 * others.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Physics;
using Bluelight.Game.City.Generation;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Tests.City.Generation;

public sealed class CityGeneratorTests : IClassFixture<CityFixture>
{
    readonly CityFixture fixture;
    readonly GeneratedCity city;

    public CityGeneratorTests(CityFixture fixture)
    {
        this.fixture = fixture;
        // The test framework makes a new instance for each test, so this runs before each one and
        // makes the shared game current for the static Physics calls.
        city = fixture.Enter();
    }

    [Fact]
    public void BuildingsStandInsideTheirBlocksAndTallerDowntown()
    {
        var layout = city.layout;
        foreach (var building in city.buildings)
        {
            Assert.False(building.footprint.Overlaps(layout.RiverBand), $"{building.plan.Name} stands in the river");
            // A building overlaps an avenue when the distance between their centre lines is less
            // than the sum of their half widths. With a 20 m building and a 16 m avenue, anything
            // under 18 m fails.
            for (var a = 0; a < layout.streets.avenueCount; a++)
                Assert.False(MathF.Abs(building.footprint.center.X - layout.streets.AvenueX(a)) < building.footprint.width / 2f + layout.streets.avenueWidth / 2f,
                    $"{building.plan.Name} at {building.footprint} stands on avenue {a}");
        }
        // Footprint centres are 2D, with world z held in Y, so downtown is put in the same form.
        var town = new Vector2(layout.downtown.x, layout.downtown.z);
        // Buildings between 250 m and 600 m from the centre count in neither average, which keeps
        // the two groups clearly apart.
        var near = city.buildings.Where(b => Vector2.Distance(b.footprint.center, town) < 250f).Average(b => b.plan.Floors);
        var far = city.buildings.Where(b => Vector2.Distance(b.footprint.center, town) > 600f).Average(b => b.plan.Floors);
        Assert.True(near > far * 2f, $"downtown averages {near:0.0} floors, the edges {far:0.0}");
    }

    [Fact]
    public void EverySpawnPointStandsOnWalkableGroundClearOfBuildings()
    {
        Assert.Equal(city.layout.spawnPoints.Count, city.spawnPoints.Count);
        foreach (var (spawn, index) in city.spawnPoints.Select((s, i) => (s, i)))
        {
            var at = spawn.position;
            Assert.True(city.walkable.IsWalkable(at, NavAreas.PedestrianMask), $"spawn point {index} at {at} is not on walkable ground");
            // The box is centred 1 m up and its bottom stays above the ground, so the ground
            // itself is not counted as a blocker.
            var blockers = Physics.OverlapBox(at + new Vector3(0f, 1f, 0f), new Vector3(0.4f, 0.8f, 0.4f));
            Assert.True(blockers.Length == 0, $"spawn point {index} at {at} is inside {string.Join(", ", blockers.Select(b => b.gameObject.name))}");
            // Starts 5 m above the point and reaches 5 m below it, so ground at the wrong height
            // is still found and then fails the height check.
            Assert.True(Physics.Raycast(at + new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var ground, 10f), $"spawn point {index} has no ground under it");
            Assert.Equal(at.Y, ground.point.Y, 0.05f);
        }
    }

    [Theory]
    [InlineData(1, 4)] // south of the river to north of it, over a bridge
    [InlineData(3, 0)] // across the grid to the police station
    [InlineData(0, 5)] // from the station to the dock
    public void WalkersFindAPathBetweenFarSidewalks(int from, int to)
    {
        var path = new NavPath();
        var start = city.spawnPoints[from].position;
        var end = city.spawnPoints[to].position;
        Assert.True(city.walkable.CalculatePath(start, end, NavAreas.PedestrianMask, path));
        Assert.Equal(NavPathStatus.Complete, path.status);
        // A path cannot be shorter than the straight line between its ends; the metre allows for
        // small shifts of the end points.
        Assert.True(path.length >= Vector3.Distance(start, end) - 1f);
        var corners = path.corners;
        // This ray runs along the walkable surface and returns true when it leaves it, so each
        // straight leg between corners must give false.
        for (var i = 1; i < corners.Length; i++)
            Assert.False(city.walkable.Raycast(corners[i - 1], corners[i], out var hit, NavAreas.PedestrianMask), $"the leg to corner {i} leaves the walkable ground at {hit.position}");
    }

    [Fact]
    public void BuildingsAndWaterAreOffTheWalkableSurface()
    {
        foreach (var building in city.buildings.Take(200))
            Assert.False(city.walkable.IsWalkable(building.position), $"{building.plan.Name} at {building.position} is walkable");
        var river = city.layout.RiverBand;
        // 60 m to the side of an avenue, the river's centre line is open water; on the avenue
        // itself it would be a bridge.
        var midstream = new Vector3(city.layout.streets.AvenueX(0) + 60f, 0f, river.center.Y);
        Assert.False(city.walkable.IsWalkable(midstream));
        var bridge = new Vector3(city.layout.streets.AvenueX(2), 0f, river.center.Y);
        Assert.Equal(NavAreas.Road, city.walkable.GetArea(bridge));
    }

    [Fact]
    public void LanesAreContinuousAtEveryConnection()
    {
        var lanes = city.lanes;
        Assert.NotEmpty(lanes.Lanes);
        foreach (var lane in lanes.Lanes)
        {
            Assert.True(lane.points.Count >= 2, $"lane {lane.id} has {lane.points.Count} points");
            Assert.True(lane.length > 0.5f, $"lane {lane.id} is {lane.length} m long");
        }
        foreach (var (from, to) in lanes.Connections)
        {
            // Joined lanes must meet within a millimetre, or a car passing from one to the next
            // would jump.
            var gap = Vector3.Distance(lanes.Lanes[from].end, lanes.Lanes[to].start);
            Assert.True(gap < 1e-3f, $"lane {from} ends {gap} m from the start of lane {to}");
        }

        // No road or crossing is a dead end or unreachable; cars never step onto walkers' lanes.
        foreach (var lane in lanes.Lanes.Where(l => l.kind is LaneKind.Road or LaneKind.Turn or LaneKind.Crossing))
        {
            Assert.True(lanes.Next(lane.id).Count > 0, $"{lane.kind} lane {lane.id} from {lane.start} to {lane.end} leads nowhere");
            Assert.True(lanes.Previous(lane.id).Count > 0, $"{lane.kind} lane {lane.id} from {lane.start} to {lane.end} cannot be reached");
            // Types are flags, so two lanes fit when they share at least one kind of user; they
            // need not be equal.
            foreach (var next in lanes.Next(lane.id))
                Assert.True((lanes.Lanes[next].types & lane.types) != 0, $"lane {lane.id} ({lane.types}) leads into lane {next} ({lanes.Lanes[next].types})");
        }
    }

    [Fact]
    public void EveryRoadHasLanesBothWaysWithOneBikeLaneEach()
    {
        var grid = city.layout.streets;
        var roads = city.lanes.Lanes.Where(l => l.kind == LaneKind.Road).ToList();
        // Counts lanes in one direction. Cross streets cut each avenue into streetCount - 1
        // stretches, and avenues cut each street likewise. With 3 avenues of 2 lanes and 2 streets
        // of 1 lane this is 3*1*2 + 2*2*1 = 10.
        var segments = grid.avenueCount * (grid.streetCount - 1) * grid.avenueLanes + (grid.avenueCount - 1) * grid.streetCount * grid.streetLanes;
        // Counts stretches whatever their number of lanes. The same example gives 3*1 + 2*2 = 7,
        // so 20 road lanes are expected in all, 14 of them open to bikes.
        var roadCount = grid.avenueCount * (grid.streetCount - 1) + (grid.avenueCount - 1) * grid.streetCount;
        Assert.Equal(2 * segments, roads.Count);
        Assert.Equal(2 * roadCount, roads.Count(l => l.types.HasFlag(LaneType.Bike)));
        Assert.All(roads, l => Assert.True(l.types.HasFlag(LaneType.Car)));
        Assert.Contains(city.lanes.Lanes, l => l.kind == LaneKind.Crossing && l.types == LaneType.Pedestrian);
    }

    [Fact]
    public void StaticPiecesDrawAsBatchesAndCollide()
    {
        var rendering = fixture.Host.Runtime.Rendering;
        // Static pieces must have been merged, so a renderer still marked static means one was
        // left out of the batches.
        Assert.DoesNotContain(rendering.Renderers, r => r.isStatic);
        Assert.InRange(rendering.Renderers.Count, 50, 3000);

        // A ray finds a roof at the building's height, the bridge deck at the road, and over open water the river bed, not the surface.
        var tall = city.buildings.MaxBy(b => b.plan.Floors)!;
        // The ray starts 200 m above the building's base, which must be higher than the tallest
        // roof for it to meet the roof from outside.
        Assert.True(Physics.Raycast(tall.position + new Vector3(0f, 200f, 0f), -Vector3.UnitY, out var roof, 300f));
        // Three metres a floor is a lower bound, enough to tell the roof from the ground or a low
        // ledge.
        Assert.True(roof.point.Y > tall.plan.Floors * 3f, $"the roof of {tall.plan.Name} is at {roof.point.Y}");
        var layout = city.layout;
        var river = layout.RiverBand.center.Y;
        Assert.True(Physics.Raycast(new Vector3(layout.streets.AvenueX(3), 20f, river), -Vector3.UnitY, out var deck, 40f));
        Assert.Equal(0f, deck.point.Y, 0.05f);
        Assert.True(Physics.Raycast(new Vector3(layout.streets.AvenueX(3) + 60f, 20f, river), -Vector3.UnitY, out var bed, 40f));
        // The bed lies bedDepth below the water level. A collider on the water surface would stop
        // the ray higher up and fail this.
        Assert.Equal(layout.river.waterLevel - layout.river.bedDepth, bed.point.Y, 0.05f);
        Assert.Equal(0, fixture.Host.ErrorCount);
    }

    [Fact]
    public void TheMinimapShowsWaterRoadsParkAndTheLandmarks()
    {
        var map = city.minimap;
        var layout = city.layout;
        Color Sample(Vector3 world)
        {
            var pixel = map.WorldToPixel(world);
            // The cast drops the fraction, giving the pixel that contains the point.
            return map.texture.GetPixel((int)pixel.X, (int)pixel.Y);
        }
        var grid = layout.streets;
        var park = grid.BlockInterior(layout.park[0]).center;
        var station = grid.BlockInterior(layout.landmarks.policeStation);
        Assert.Equal(512, map.texture.width);
        // Both colours are compared as bytes, so the rounding of a float colour stored in a
        // texture does not matter.
        Assert.Equal((Color32)CityPalette.MapWater, (Color32)Sample(new Vector3(grid.AvenueX(0) + 60f, 0f, layout.RiverBand.center.Y)));
        // 40 m along the avenue from street 3, so that the avenue is sampled and not the junction.
        Assert.Equal((Color32)CityPalette.MapRoad, (Color32)Sample(new Vector3(grid.AvenueX(2), 0f, grid.StreetZ(3) + 40f)));
        Assert.Equal((Color32)CityPalette.MapPark, (Color32)Sample(new Vector3(park.X + 20f, 0f, park.Y + 20f)));
        Assert.Equal((Color32)CityPalette.MapPolice, (Color32)Sample(new Vector3(station.xMin + 3f, 0f, station.zMax - 3f)));
    }
}
