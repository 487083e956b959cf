using Bluelight.Engine.Physics;
using Bluelight.Game.Audio;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;

namespace Bluelight.Game.Missions;

/// <summary>A stunt point: collected when the player passes it in a car, on a bike or flying; on foot, in a boat or a plane it stays.</summary>
public sealed class StuntPoint : Behaviour
{
    static readonly string[] playerTags = [MissionGiver.PlayerTag, Vehicles.VehicleTags.PolicePlayer];

    public CStuntMission? mission;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Array.IndexOf(playerTags, other.gameObject.tag) < 0)
            return;
        if (TessikController.manager?.Mode is not (PlayerMode.Car or PlayerMode.Bike or PlayerMode.Hover))
            return;
        MAudioManager.Instance?.PlayObjectCollectedAudio();
        mission?.Collected(gameObject);
        Destroy(gameObject);
    }
}
