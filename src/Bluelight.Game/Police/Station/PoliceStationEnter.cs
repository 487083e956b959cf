using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.Vehicles;

namespace Bluelight.Game.Police.Station;

/// <summary>The station's entrance zone in the city: the officer standing in it is offered the way in.</summary>
public sealed class PoliceStationEnter : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(VehicleTags.Player))
            Show(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(VehicleTags.Player))
            Show(false);
    }

    static void Show(bool visible)
    {
        var button = TessikController.manager?.enterPoliceStationButton;
        if (button.Exists())
            button.SetActive(visible);
    }
}
