using Bluelight.Engine.Physics;
using Bluelight.Game.Audio;

namespace Bluelight.Game.Vehicles.Train;

/// <summary>On each of the train's cars: a car or the player striking it makes the city's crash sound.</summary>
public sealed class TrainCrash : Behaviour
{
    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.transform.gameObject.tag is VehicleTags.TrafficCar or VehicleTags.Player or VehicleTags.PolicePlayer)
            MAudioManager.Instance?.PlayerCrashAudio();
    }
}
