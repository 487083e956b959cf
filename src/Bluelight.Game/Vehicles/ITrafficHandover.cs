namespace Bluelight.Game.Vehicles;

/// <summary>
/// On a traffic car: the link to the traffic spawner's member slot. The car's drive source takes the
/// car out of traffic when the player gets in, and gives it back once the player has left it far behind.
/// </summary>
public interface ITrafficHandover
{
    /// <summary>Free the member's lane points, stop its mover and AI, and empty its slot in the spawner's list.</summary>
    void TakeOutOfTraffic();

    /// <summary>Put the member back in its slot and switch its mover and AI on, for the spawner to park and respawn.</summary>
    void GiveBackToTraffic();
}
