/*
 * Runs the planners and works classes in a fixed order and turns what they produce into scene
 * objects under one root. Geometry gathers in the shared mesh until Piece makes an object of it,
 * while buildings, props, solids and walkable areas gather in CityParts. Place sets down the
 * buildings and props, then Colliders makes bodies from the layout and the gathered solids.
 * Batching, lanes, navigation and the minimap come last because they need the finished parts or
 * scene. Build is a lazy iterator and must be run to its end before the city is available.
 */
using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.City.Generation;

/// <summary>
/// Builds the city from a layout and the layout's seed, the same city every run: the ground, roads
/// and blocks of houses piece by piece, the river, dock, airfield, rail loop, park, landmarks and
/// ramps, then the static colliders, lanes, walkable surface and minimap. Everything that never
/// moves is static: drawn in batches per ground cell, colliding as one body per physics cell.
/// <see cref="Build"/> reports progress between pieces so a loader can spread the work over
/// frames; <see cref="city"/> is set at the end.
/// </summary>
public sealed class CityGenerator(CityLayout layout)
{
    public const string RootName = "City";
    public const string WaterTag = "Water";
    /// <summary>
    /// Number of merged batches between two yields; a higher value means fewer but longer frames
    /// while loading.
    /// </summary>
    const int BatchesPerPiece = 64;

    readonly MeshBuilder mesh = new();
    readonly CityParts parts = new();
    /// <summary>
    /// Holds building templates by plan name and prop templates by prefab name in one table, so the
    /// two kinds of name must not coincide.
    /// </summary>
    readonly Dictionary<string, GameObject> templates = [];
    readonly Dictionary<string, float> buildingHeights = [];
    readonly TreeObstacles trees = new();
    GameObject root = null!;

    public GeneratedCity? city { get; private set; }

    /// <summary>Builds the whole city at once.</summary>
    public GeneratedCity BuildNow()
    {
        // The iterator does its work only while it is being enumerated, so this empty loop is what
        // builds the city.
        foreach (var _ in Build())
        {
        }
        return city!;
    }

    /// <summary>
    /// Yields progress from 0 to 1. The value reaches 1 once the walkable surface is done, one step
    /// before the city is set, so a caller must go on until the sequence ends and not stop at the
    /// first 1.
    /// </summary>
    public IEnumerable<float> Build()
    {
        root = new GameObject(RootName);
        var grid = layout.streets;
        var random = new GameRandom(layout.seed);
        var cells = grid.columns * grid.rows;
        // One step per avenue and per block, plus five: landmarks, water and transport, batching,
        // lanes, walkable surface. With 6 avenues and 25 blocks that is 36. It is a float so that
        // dividing the step count keeps its fraction; a new counted yield needs the constant
        // raised.
        var steps = grid.avenueCount + cells + 5f;
        var done = 0;

        Ground();
        var roads = new RoadPieces(layout);
        for (var a = 0; a < grid.avenueCount; a++)
        {
            for (var s = 0; s < grid.streetCount; s++)
            {
                // Each crossing also builds the stretch of road to the next street and to the next
                // avenue; the last of either has no neighbour and is skipped. Three avenues by
                // three streets give 9 junctions and 12 stretches.
                roads.BuildJunction(mesh, a, s);
                if (s + 1 < grid.streetCount)
                    roads.BuildAvenue(mesh, a, s);
                if (a + 1 < grid.avenueCount)
                    roads.BuildStreet(mesh, a, s);
                Piece($"Roads {a}-{s}");
            }
            yield return ++done / steps;
        }

        var ground = new BlockGround(layout);
        var planner = new BlockPlanner(layout);
        var furniture = new StreetFurniture(layout);
        var parks = new ParkPlanner(layout);
        for (var row = 0; row < grid.rows; row++)
            for (var column = 0; column < grid.columns; column++)
            {
                var cell = new GridCell(column, row);
                // These counts mark where this block's entries begin, so that the gardens and
                // Place see only what the block adds.
                var first = parts.buildings.Count;
                var props = parts.props.Count;
                ground.Build(mesh, cell);
                if (layout.IsPark(cell))
                    parks.Build(mesh, cell, parts.props);
                else if (!layout.IsRiver(cell))
                {
                    // A landmark block keeps only the row fronting north, with yaw 0, which leaves
                    // its southern half free. The planner still plans both rows, so the kept
                    // houses are the same as they would be in an ordinary block.
                    foreach (var lot in planner.Plan(cell))
                        if (!layout.IsLandmark(cell) || lot.yaw == 0f)
                            parts.buildings.Add(lot);
                }
                furniture.Place(cell, parts.props);
                // Gardens receive the lots just planned, so this must follow the planning.
                if (!layout.IsPark(cell) && !layout.IsRiver(cell))
                    furniture.Gardens(cell, parts.buildings.GetRange(first, parts.buildings.Count - first), parts.props);
                Piece($"Block {column}-{row}");
                Place(first, props);
                yield return ++done / steps;
            }

        var landmarks = new LandmarkWorks(layout);
        var placed = parts.buildings.Count;
        landmarks.BuildPoliceStation(mesh, parts);
        Piece("PoliceStation");
        landmarks.BuildShowroom(mesh, parts);
        Piece("Showroom");
        landmarks.BuildDerbyGate(mesh, parts);
        Piece("DerbyGate");
        new RampWorks(layout).Build(mesh, parts);
        Piece("Ramps");
        // Starting at the current end of the prop list means that only buildings are set down
        // here.
        Place(placed, parts.props.Count);
        yield return ++done / steps;

        var water = new WaterWorks(layout);
        placed = parts.buildings.Count;
        water.BuildRiver(mesh, parts);
        Piece("River");
        water.BuildDock(mesh, parts, random);
        Piece("Dock");
        new AirfieldWorks(layout).Build(mesh, parts);
        Piece("Airfield");
        var rail = new RailWorks(layout);
        // The track comes back through the callback as finished meshes, each made into its own
        // object without passing through Piece.
        rail.BuildTrack(mesh, track => Static("Track", track));
        rail.BuildStation(mesh, parts);
        Piece("Station");
        Place(placed, parts.props.Count);
        yield return ++done / steps;

        // Has to wait until the last works class has added its solids, or those would get no
        // collider.
        Colliders();
        // A few batches a piece, so that no frame of the loading screen stalls on the merging.
        var batches = 0;
        // Progress stands still during these yields, as the number of batches is not known
        // beforehand: 200 batches pause three times, after 64, 128 and 192.
        foreach (var _ in StaticBatcher.CombineInSteps(root, CityTuning.BatchCellSize))
            if (++batches % BatchesPerPiece == 0)
                yield return done / steps;
        yield return ++done / steps;

        var lanes = new LaneNetworkBuilder(layout).Build();
        yield return ++done / steps;
        var walkable = new CityNavigation(layout).Build(parts);
        yield return ++done / steps;

        var minimap = new CityMinimap(layout, parts, CityTuning.MinimapSize);
        var spawns = new List<SpawnPoint>(layout.spawnPoints.Count);
        // Only the height changes: each spawn point keeps its X and Z and is put on the walkable
        // surface, which must therefore exist by now.
        foreach (var spawn in layout.spawnPoints)
            spawns.Add(spawn with { position = spawn.position with { Y = walkable.SampleHeight(spawn.position) } });
        // The building list is copied, so the result does not share the generator's working list.
        city = new GeneratedCity(layout, root, [.. parts.buildings], lanes, walkable, minimap, spawns, trees);
        yield return 1f;
    }

    // Open ground either side of the river, a little under the streets.
    void Ground()
    {
        var band = layout.RiverBand;
        // The two halves stop at the river band, leaving it open for the riverbed and water.
        GroundShapes.Flat(mesh, layout.bounds with { zMax = band.zMin }, CityTuning.VergeHeight, CityPalette.Verge);
        GroundShapes.Flat(mesh, layout.bounds with { zMin = band.zMax }, CityTuning.VergeHeight, CityPalette.Verge);
        Piece("Verge");
    }

    /// <summary>
    /// Turns the geometry gathered so far into one static object; with no vertices it adds nothing,
    /// so a step that draws nothing leaves no empty object behind.
    /// </summary>
    void Piece(string name)
    {
        if (mesh.vertexCount > 0)
            Static(name, mesh.Build($"City.{name}"));
    }

    void Static(string name, Mesh built)
    {
        var piece = new GameObject(name);
        piece.transform.SetParent(root.transform, false);
        PrefabNode.Draw(piece, built).isStatic = true;
    }

    // Sets down the buildings and props added since the given counts.
    void Place(int firstBuilding, int firstProp)
    {
        for (var i = firstBuilding; i < parts.buildings.Count; i++)
        {
            var lot = parts.buildings[i];
            // The plan is built only the first time its name turns up; later lots copy that
            // template, so plans sharing a name must be identical.
            var template = Template(lot.plan.Name, () => TrimmedBuilding(lot.plan));
            var building = EngineObject.Instantiate(template, lot.position, EulerAngles.Euler(0f, lot.yaw, 0f), root.transform);
            var height = HeightOf(lot.plan.Name, template);
            var box = building.AddComponent<BoxCollider>();
            box.isStatic = true;
            // A building stands on its origin, so the box is raised by half its height: one 12
            // high is centred at 6 and spans 0 to 12. One box covers the whole plan, and the
            // object's yaw turns it too.
            box.center = new Vector3(0f, height / 2f, 0f);
            box.size = new Vector3(lot.plan.Width, height, lot.plan.Depth);
        }
        for (var i = firstProp; i < parts.props.Count; i++)
        {
            var (prefab, position, yaw) = parts.props[i];
            var prop = EngineObject.Instantiate(Template(prefab, () => PrefabCatalogue.Create(prefab)), position, EulerAngles.Euler(0f, yaw, 0f), root.transform);
            foreach (var renderer in prop.GetComponentsInChildren<MeshRenderer>())
            {
                renderer.gameObject.layer = CityLayers.Props;
                renderer.isStatic = true;
            }
            StreetPropRigs.Rig(prop, prefab);
            if (StreetPropRigs.IsTree(prefab))
                AddTree(prop);
        }
        // Placed props leave the list so that a later call cannot set them down again. Buildings
        // stay, because the minimap and the finished city still need them.
        parts.props.RemoveRange(firstProp, parts.props.Count - firstProp);
    }

    void AddTree(GameObject tree)
    {
        var trunk = tree.transform.Find(PropNodes.Trunk)?.GetComponent<MeshRenderer>();
        var crown = tree.transform.Find(PropNodes.Crown)?.GetComponent<MeshRenderer>();
        // A tree is recorded only if both parts exist and have meshes. Their bounds are moved by
        // each part's local position, which makes them relative to the tree and not to the part.
        if (trunk?.mesh is { } trunkMesh && crown?.mesh is { } crownMesh)
            trees.Add(tree.transform.position, Shifted(trunkMesh.bounds, trunk.transform.localPosition), Shifted(crownMesh.bounds, crown.transform.localPosition));
    }

    static Bounds Shifted(Bounds bounds, Vector3 by) => bounds with { center = bounds.center + by };

    static GameObject TrimmedBuilding(BuildingPlan plan)
    {
        var building = BuildingPrefabs.Build(plan);
        // Works on the template, so the trimming is done once per plan and its copies share the
        // result. Each renderer must already have a mesh.
        foreach (var renderer in building.GetComponentsInChildren<MeshRenderer>())
            renderer.mesh = HiddenFaces.Trim(renderer.mesh!, plan.Width, plan.Depth);
        return building;
    }

    /// <summary>
    /// Returns the stored template or creates and stores it; the factory does not run when the name
    /// is known.
    /// </summary>
    GameObject Template(string name, Func<GameObject> create)
    {
        if (!templates.TryGetValue(name, out var template))
            templates[name] = template = create();
        return template;
    }

    /// <summary>
    /// Takes the highest mesh top and remembers it per plan name. Bounds are read in mesh space
    /// without the node's own position, so building parts must be modelled from the building's
    /// base. Bounds centred at 5 with a half-height of 6 give 11; a template without meshes gives
    /// 0.
    /// </summary>
    float HeightOf(string plan, GameObject template)
    {
        if (buildingHeights.TryGetValue(plan, out var height))
            return height;
        var top = 0f;
        foreach (var renderer in template.GetComponentsInChildren<MeshRenderer>())
            if (renderer.mesh is { } built)
                top = MathF.Max(top, built.bounds.center.Y + built.bounds.extents.Y);
        return buildingHeights[plan] = top;
    }

    void Colliders()
    {
        var grid = layout.streets;
        var band = layout.RiverBand;
        // With water at -2 and a bed depth of 3, the bed lies at -5. The ground boxes then reach
        // from -6 to 0, so the river's banks are solid below the bed.
        var bed = layout.river.waterLevel - layout.river.bedDepth;
        var kerb = grid.kerbHeight;
        Solid(SolidBox.Over("Ground", layout.bounds with { zMax = band.zMin }, bed - 1f, 0f));
        Solid(SolidBox.Over("Ground", layout.bounds with { zMin = band.zMax }, bed - 1f, 0f));
        for (var column = 0; column < grid.columns; column++)
            for (var row = 0; row < grid.rows; row++)
            {
                var cell = new GridCell(column, row);
                var outer = grid.BlockWithSidewalks(cell);
                if (!layout.IsRiver(cell))
                {
                    // One box covers the whole block up to kerb height, so the yard inside is as
                    // solid as the sidewalk round it.
                    Solid(SolidBox.Over("Sidewalk", outer, 0f, kerb));
                    continue;
                }
                Solid(SolidBox.Over("Promenade", outer with { zMax = band.zMin }, 0f, kerb));
                Solid(SolidBox.Over("Promenade", outer with { zMin = band.zMax }, 0f, kerb));
            }
        var roads = new RoadPieces(layout);
        for (var a = 0; a < grid.avenueCount; a++)
        {
            // The avenue's stretch across the river row is cut to the river band and widened by a
            // sidewalk on both sides. Its top at 0 meets the ground boxes, so the crossing has no
            // step.
            var deck = roads.AvenueSegment(a, layout.river.row);
            Solid(SolidBox.Over("Bridge", deck with { zMin = band.zMin, zMax = band.zMax, xMin = deck.xMin - grid.sidewalkWidth, xMax = deck.xMax + grid.sidewalkWidth }, -CityTuning.DeckThickness, 0f));
        }
        foreach (var solid in parts.solids)
            Solid(solid);

        var river = new GameObject("RiverWater") { tag = WaterTag, layer = CityLayers.Water };
        river.transform.SetParent(root.transform, false);
        // The volume fills the space from bed to surface: for -5 and -2 it is centred at -3.5 and
        // 3 high.
        river.transform.position = band.At((bed + layout.river.waterLevel) / 2f);
        var volume = river.AddComponent<BoxCollider>();
        volume.size = new Vector3(band.width, layout.river.waterLevel - bed, band.depth);
        // A trigger reports contact without blocking, so things can sink into the water.
        volume.isTrigger = true;
    }

    /// <summary>
    /// Makes an unseen static body of the solid's size; the turn sits on the object, so a rotated
    /// solid keeps its plain box size.
    /// </summary>
    void Solid(SolidBox solid)
    {
        var body = new GameObject(solid.name);
        body.transform.SetParent(root.transform, false);
        body.transform.position = solid.center;
        body.transform.rotation = solid.rotation;
        var box = body.AddComponent<BoxCollider>();
        box.isStatic = true;
        box.size = solid.size;
    }
}
