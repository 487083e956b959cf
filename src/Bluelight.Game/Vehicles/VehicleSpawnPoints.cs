using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// Where the player-vehicle spawners stand their vehicles, worked out from the city layout: parking
/// bays along the kerbs of the streets round the police station and of every fourth street segment
/// in town, a slip beside each pier of the dock, helicopter pads and plane stands on the airfield's
/// apron west of the runway, and jetpack spots on a pad in the station's yard beside the building.
/// Each becomes a trigger box on its kind's layer.
/// </summary>
public static class VehicleSpawnPoints
{
    public const string RootName = "VehicleSpawnPoints";

    // Cars stand parallel to the kerb, this far from it to their centre line, a bay apart.
    const float KerbToCarCentre = 1.1f;
    const float BayLength = 7f;
    const int TownBayPattern = 4;
    static readonly Vector3 carBox = new(2f, 1.5f, 4.6f);

    // Boats lie beside the piers' east faces, bows out over the river, floating at their draught.
    const float PierToBoatCentre = 1.5f;
    const float SlipAlongPier = 0.55f;
    static readonly Vector3 boatBox = new(2.4f, 1.2f, 6.4f);

    static readonly Vector3 heliBox = new(4f, 3f, 11f);
    static readonly Vector3 planeBox = new(10.6f, 3f, 8f);
    static readonly Vector3 jetPackBox = new(1.2f, 2f, 1.2f);
    const float PadSpacing = 40f;
    const float StandSpacing = 60f;
    const int PadCount = 3;
    const float PadsFromApronWest = 33f;
    const float PadsFromApronSouth = 140f;
    const float StandsFromRunway = 36f;
    const float StandsFromApronSouth = 320f;
    // The pad stands in the yard east of the station, back from the sidewalk so its jetpacks are
    // out of the walkers' way and out of the officer's line of fire along the street.
    const float PadFromStation = 6f;
    const float PadFromFront = 5f;
    const float JetPackSpacing = 3f;
    const int JetPackCount = 2;
    static readonly Vector3 padSize = new(7f, 0.02f, 3.6f);

    /// <summary>The points of every kind, under one root.</summary>
    public static Transform Build(CityLayout layout, float boatDraught)
    {
        var root = new GameObject(RootName).transform;
        Place(root, "CarSpawnPoint", VehicleLayers.CarSpawnPoints, carBox, CarBays(layout));
        Place(root, "BoatSpawnPoint", VehicleLayers.BoatSpawnPoints, boatBox, BoatSlips(layout, boatDraught));
        Place(root, "HeliSpawnPoint", VehicleLayers.HeliSpawnPoints, heliBox, HeliPads(layout));
        Place(root, "PlaneSpawnPoint", VehicleLayers.PlaneSpawnPoints, planeBox, PlaneStands(layout));
        var jetPacks = JetPackSpots(layout);
        Place(root, "JetPackSpawnPoint", VehicleLayers.JetPackSpawnPoints, jetPackBox, jetPacks);
        Pad(root, jetPacks);
        return root;
    }

    /// <summary>Parking bays: both kerbs of the streets round the police station, one kerb of every fourth segment elsewhere.</summary>
    public static List<SpawnPoint> CarBays(CityLayout layout)
    {
        var grid = layout.streets;
        var roads = new RoadPieces(layout);
        var station = layout.landmarks.policeStation;
        var bays = new List<SpawnPoint>();
        for (var s = 0; s < grid.streetCount; s++)
            for (var a = 0; a + 1 < grid.avenueCount; a++)
            {
                var road = roads.StreetSegment(a, s);
                var nearStation = Math.Abs(a - station.column) <= 1 && (s == station.row || s == station.row + 1);
                var inFront = nearStation && a == station.column;
                if (nearStation)
                {
                    Kerb(bays, road, north: true, inFront ? 3 : 2);
                    Kerb(bays, road, north: false, 2);
                }
                else if ((a * 5 + s * 3) % TownBayPattern == 0)
                    Kerb(bays, road, north: s % 2 == 1, 2);
            }
        return bays;
    }

    // Bays centred on the segment; a car on the north kerb faces west, on the south kerb east (traffic keeps right).
    static void Kerb(List<SpawnPoint> bays, GroundRect road, bool north, int count)
    {
        var z = north ? road.zMax - KerbToCarCentre : road.zMin + KerbToCarCentre;
        var yaw = north ? 270f : 90f;
        for (var i = 0; i < count; i++)
        {
            var x = road.center.X + (i - (count - 1) / 2f) * BayLength;
            bays.Add(new SpawnPoint(new Vector3(x, 0f, z), yaw));
        }
    }

    public static List<SpawnPoint> BoatSlips(CityLayout layout, float draught)
    {
        var slips = new List<SpawnPoint>();
        var y = layout.river.waterLevel - draught;
        foreach (var pier in new WaterWorks(layout).Piers())
            slips.Add(new SpawnPoint(new Vector3(pier.xMax + PierToBoatCentre, y, pier.zMin + pier.depth * SlipAlongPier), 0f));
        return slips;
    }

    public static List<SpawnPoint> HeliPads(CityLayout layout)
    {
        var apron = layout.airfield.area;
        var pads = new List<SpawnPoint>();
        for (var i = 0; i < PadCount; i++)
            pads.Add(new SpawnPoint(new Vector3(apron.xMin + PadsFromApronWest, 0f, apron.zMin + PadsFromApronSouth + i * PadSpacing), 90f));
        return pads;
    }

    public static List<SpawnPoint> PlaneStands(CityLayout layout)
    {
        var apron = layout.airfield.area;
        var runway = new AirfieldWorks(layout).Runway;
        var stands = new List<SpawnPoint>();
        for (var i = 0; i < PadCount; i++)
            stands.Add(new SpawnPoint(new Vector3(runway.xMin - StandsFromRunway, 0f, apron.zMin + StandsFromApronSouth + i * StandSpacing), 90f));
        return stands;
    }

    /// <summary>Side by side on the pad in the station's yard, facing the street.</summary>
    public static List<SpawnPoint> JetPackSpots(CityLayout layout)
    {
        var station = new LandmarkWorks(layout).Front(layout.landmarks.policeStation, LandmarkPlans.PoliceStation.Width, LandmarkPlans.PoliceStation.Depth);
        var middle = new Vector3(station.xMax + PadFromStation, layout.streets.kerbHeight, station.zMin + PadFromFront);
        var spots = new List<SpawnPoint>();
        for (var i = 0; i < JetPackCount; i++)
            spots.Add(new SpawnPoint(middle + Vector3.UnitX * ((i - (JetPackCount - 1) / 2f) * JetPackSpacing), 180f));
        return spots;
    }

    // A blue square painted under the jetpacks, so the spot reads as theirs.
    static void Pad(Transform root, List<SpawnPoint> spots)
    {
        var middle = Vector3.Zero;
        foreach (var spot in spots)
            middle += spot.position / spots.Count;
        var pad = new GameObject("JetPackPad");
        pad.transform.SetParent(root, false);
        pad.transform.position = middle + Vector3.UnitY * padSize.Y / 2f;
        PrefabNode.Draw(pad, padMesh.Value);
    }

    static readonly Lazy<Mesh> padMesh = new(() => new MeshBuilder().Box(Vector3.Zero, padSize, CityPalette.PoliceBlue).Build("JetPackPad"));

    static void Place(Transform root, string name, int layer, Vector3 size, List<SpawnPoint> points)
    {
        for (var i = 0; i < points.Count; i++)
        {
            var point = new GameObject($"{name}{i}") { layer = layer };
            point.transform.SetParent(root, false);
            point.transform.SetPositionAndRotation(points[i].position, points[i].rotation);
            var box = point.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = size;
            box.center = new Vector3(0f, size.Y / 2f, 0f);
        }
    }
}
