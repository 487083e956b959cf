namespace Bluelight.Game.City.Generation;

/// <summary>The generator's fixed measures (metres unless named otherwise), kept apart from the code that uses them.</summary>
internal static class CityTuning
{
    // Lots
    public const float MinLotWidth = 12f;
    public const float MaxLotWidth = 26f;
    public const float MinLotDepth = 12f;
    public const float MaxLotDepth = 30f;
    public const float MinLotGap = 1f;
    public const float MaxLotGap = 4f;
    public const float LotSnap = 2f;
    public const float FrontSetback = 0.5f;
    public const float MinFloorScale = 0.6f;
    public const float MaxFloorScale = 1.25f;
    public const int OfficeFloors = 7;
    public const int HouseFloors = 3;
    public const float ShopChance = 0.45f;
    public const float PavedYardReach = 0.45f;
    public const int GardenTrees = 6;
    public const float GardenTreeClearance = 2.5f;

    // Street furniture
    public const float LightSpacing = 34f;
    public const float LightInset = 0.5f;
    public const float TreeInset = 1.1f;
    public const float CornerClearance = 7f;
    public const float BenchChance = 0.35f;
    public const float BinChance = 0.5f;

    // Markings
    public const float PaintHeight = 0.02f;
    public const float PaintThickness = 0.02f;
    public const float LineWidth = 0.15f;
    public const float DashLength = 3f;
    public const float DashGap = 4f;
    public const float ZebraBar = 0.5f;
    public const float ZebraPitch = 1f;
    public const float ZebraLength = 3f;
    public const float StopLineWidth = 0.4f;
    public const float CentreLineGap = 0.2f;

    // Bridges and water
    public const float DeckThickness = 1.2f;
    public const float RailingHeight = 1f;
    public const float PillarSpacing = 20f;
    public const float PillarSize = 2f;

    // Park
    public const float PathWidth = 4f;
    public const int ParkTrees = 26;
    public const float FountainSize = 8f;

    // The verge sits a little under the streets so the two never fight for the same depth.
    public const float VergeHeight = -0.08f;

    // Rail
    public const float SleeperPitch = 1.4f;
    public const float SleeperLength = 2.6f;
    public const float PlatformHeight = 0.9f;
    public const float TrackPieceLength = 100f;

    // Static batches: smaller cells cull closer to the view at the cost of more draws.
    public const float BatchCellSize = 50f;

    // Walkable surface
    public const float NavCellSize = 1f;

    // Minimap
    public const int MinimapSize = 512;
}
