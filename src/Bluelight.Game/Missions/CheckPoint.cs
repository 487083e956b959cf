using Bluelight.Engine.Physics;
using Bluelight.Game.Audio;
using Bluelight.Game.City;

namespace Bluelight.Game.Missions;

/// <summary>A checkpoint of a run: it counts when the player drives through it in the run's kind of vehicle.</summary>
public sealed class CheckPoint : Behaviour
{
    public const string WrongVehicleMessage = "Use Objective Vehicle";
    public const float MessageSeconds = 3f;

    /// <summary>A driven car with a siren carries its own tag; it is still the player's car.</summary>
    static readonly string[] playerTags = [MissionGiver.PlayerTag, Vehicles.VehicleTags.PolicePlayer];

    public VehicleType CheckPointType = VehicleType.Car;

    /// <summary>The run this checkpoint belongs to.</summary>
    public CheckPointMission? mission;

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Info(other.gameObject.name);
        if (Array.IndexOf(playerTags, other.gameObject.tag) < 0)
            return;
        if (TessikController.manager?.Mode != CheckPointType.Mode())
        {
            MessageDialog.Instance?.ShowMessage(WrongVehicleMessage, MessageSeconds);
            return;
        }
        MAudioManager.Instance?.PlayObjectCollectedAudio();
        gameObject.SetActive(false);
        mission?.SpawnCapturePoints();
    }
}
