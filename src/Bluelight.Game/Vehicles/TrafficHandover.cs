using Bluelight.Game.Population;

namespace Bluelight.Game.Vehicles;

/// <summary>The traffic spawner's side of a traffic car the player takes: its driver gets out and walks away, and the car is parked for a later respawn when given back.</summary>
public sealed class TrafficHandover : Behaviour, ITrafficHandover
{
    public void TakeOutOfTraffic() => TrafficMembership.TakeOut(gameObject, driverLeaves: true);

    public void GiveBackToTraffic() => TrafficMembership.GiveBack(gameObject, park: true);
}
