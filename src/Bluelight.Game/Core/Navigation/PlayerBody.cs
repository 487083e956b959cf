using Bluelight.Game.Core.City;

namespace Bluelight.Game.Core.Navigation;

/// <summary>What stands for the player on the maps: the vehicle being driven, else the officer.</summary>
internal static class PlayerBody
{
    public static Transform? Current(TessikController? city)
    {
        if (city is null)
            return null;
        var officer = city.player.Exists() ? city.player!.transform : null;
        var vehicle = city.isPlayerInCar || city.isPlayerInBoat ? city.carCameraTarget
            : city.isPlayerOnBike ? city.bikeCameraTarget
            : null;
        return vehicle.Exists() ? vehicle : officer;
    }
}
