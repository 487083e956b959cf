using System.Numerics;

namespace Bluelight.Game.Services.InSceneAds;

/// <summary>
/// Where the city's billboards stand: across the street from the police station's forecourt (the
/// first sight of the city), across the avenue from the midtown spawn, and in the park.
/// </summary>
public static class CityBillboardSpots
{
    public static readonly IReadOnlyList<(Vector3 Position, float YawDegrees)> Spots =
    [
        (new Vector3(-203f, 0.15f, -249f), 0f),
        (new Vector3(19f, 0.15f, 320f), 90f),
        (new Vector3(-330f, 0f, 200f), 30f),
    ];
}
