using Bluelight.Engine.Physics;

namespace Bluelight.Game.Missions;

/// <summary>The space before one showroom slot: the officer walking in asks the showroom about its car.</summary>
public sealed class DealerCarTrigger : Behaviour
{
    public int index;
    public string car_name = "";
    public DealerCarUnlock? car_UnlockDealer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag(MissionGiver.PlayerTag))
            car_UnlockDealer?.Entered(index, car_name);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.CompareTag(MissionGiver.PlayerTag))
            car_UnlockDealer?.Left();
    }
}
