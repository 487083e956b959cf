using System.Numerics;

namespace Bluelight.Game.Scenes.Gallery;

/// <summary>
/// A crossing of two 10 m roads at the origin: road A runs along X, road B along Z, with 4 m
/// pavements 0.15 m high round the blocks. Shops and flats stand on the north-east block, a park on
/// the north-west one. A patrol has pulled a car over on road A. The camera looks at the corner from
/// above the south-west one.
/// </summary>
public static class StreetCornerLayout
{
    public const float RoadHalfWidth = 5f;
    public const float PavementWidth = 4f;
    public const float Kerb = 0.15f;
    public const float Extent = 90f;

    // Yaws that turn a prefab's front (+Z) towards each road.
    const float FacingSouth = 180f;
    const float FacingWest = 270f;
    const float FacingEast = 90f;
    const float FacingNorth = 0f;

    public static readonly Vector3 CameraPosition = new(-4f, 6f, -9.5f);
    public static readonly Vector3 CameraTarget = new(11f, 1.2f, 9f);

    /// <summary>The way the sunlight travels: down, and away from the camera's side of the crossing.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.35f));

    public const float SunIntensity = 0.85f;

    public static readonly GalleryPlacement[] Placements =
    [
        // North-east block: a corner shop, flats along road A, houses along road B, an office behind.
        new("CornerShop", new(15f, Kerb, 14f), FacingSouth),
        new("Flats", new(29f, Kerb, 15f), FacingSouth),
        new("TownHouse", new(14f, Kerb, 24f), FacingWest),
        new("Villa", new(13.5f, Kerb, 34f), FacingWest),
        new("Office", new(32f, Kerb, 42f), FacingSouth),
        new("StreetLight", new(10f, Kerb, 5.5f), FacingSouth),
        new("StreetLight", new(26f, Kerb, 5.5f), FacingSouth),
        new("StreetLight", new(5.5f, Kerb, 17f), FacingWest),
        new("StreetLight", new(5.5f, Kerb, 31f), FacingWest),
        new("Tree.Round", new(22f, Kerb, 7.6f), 0f),
        new("Tree.Round", new(35f, Kerb, 7.6f), 40f),
        new("Hydrant", new(7f, Kerb, 6f), 0f),
        new("Bin", new(8.6f, Kerb, 8.2f), 0f),
        new("Bench", new(8.3f, Kerb, 12.5f), FacingWest),
        new("Tree.Poplar", new(7.6f, Kerb, 21f), 0f),

        // The park on the north-west block, behind a fence.
        new("Tree.Round", new(-13f, Kerb, 14f), 0f),
        new("Tree.Conifer", new(-20f, Kerb, 17f), 0f),
        new("Tree.Poplar", new(-10.5f, Kerb, 21f), 0f),
        new("Tree.Conifer", new(-12f, Kerb, 28f), 0f),
        new("Tree.Round", new(-26f, Kerb, 12f), 70f),
        new("Fence", new(-10f, Kerb, 9.3f), 0f),
        new("Fence", new(-12f, Kerb, 9.3f), 0f),
        new("Fence", new(-14f, Kerb, 9.3f), 0f),
        new("Fence", new(-16f, Kerb, 9.3f), 0f),
        new("Fence", new(-18f, Kerb, 9.3f), 0f),
        new("Fence", new(-20f, Kerb, 9.3f), 0f),
        new("Fence", new(-9.3f, Kerb, 10f), FacingWest),
        new("Fence", new(-9.3f, Kerb, 12f), FacingWest),
        new("Fence", new(-9.3f, Kerb, 14f), FacingWest),
        new("Bench", new(-13f, Kerb, 8.3f), FacingSouth),
        new("Bench", new(-5.8f, Kerb, 12f), FacingEast),
        new("Bin", new(-15.5f, Kerb, 8.4f), 0f),
        new("StreetLight", new(-5.5f, Kerb, 20f), FacingEast),

        // The near corners, either side of the camera.
        new("StreetLight", new(5.5f, Kerb, -20f), FacingWest),
        new("StreetLight", new(-5.5f, Kerb, -16f), FacingEast),
        new("Hydrant", new(-6.5f, Kerb, -6.2f), 0f),

        // The stop: a patrol car behind the car it pulled over, cones behind, the bike at the kerb.
        new("Sedan", new(12f, 0f, 3.8f), FacingWest),
        new("PoliceCar", new(19f, 0f, 3.8f), FacingWest),
        new("TrafficCone", new(23.5f, 0f, 3.9f), 0f),
        new("TrafficCone", new(25f, 0f, 2.9f), 0f),
        new("TrafficCone", new(26.5f, 0f, 1.9f), 0f),
        new("Motorbike", new(29f, 0f, 4.2f), FacingWest),
        new("Taxi", new(-2.5f, 0f, 15f), FacingSouth),
        new("Sedan.Green", new(2.5f, 0f, 26f), FacingNorth),
        new("Sedan.Orange", new(2.5f, 0f, 1.5f), FacingNorth),

        new("PoliceOfficerOne", new(12.6f, 0f, 2.3f), FacingNorth),
        new("PoliceOfficerTwo", new(18f, Kerb, 6.2f), 200f),
        new("PoliceOfficerThree", new(21f, 0f, 2f), 240f),

        new("CivilianMan1", new(8f, Kerb, 7.2f), FacingWest),
        new("CivilianWoman1", new(10.5f, Kerb, 8.1f), FacingEast),
        new("CivilianMan2", new(-8f, Kerb, 6.6f), 150f),
        new("CivilianWoman2", new(-6.6f, Kerb, 7.6f), FacingEast),
        new("CivilianMan3", new(6.8f, Kerb, 12f), 200f),
        new("CivilianWoman3", new(-1.5f, 0f, 7.2f), FacingEast),
        new("CivilianMan4", new(-12.5f, Kerb, 8.9f), FacingSouth),
        new("CivilianWoman4", new(24f, Kerb, 7.8f), FacingWest),
    ];
}
