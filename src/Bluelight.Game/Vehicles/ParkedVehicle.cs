using Bluelight.Engine.Physics;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// A helicopter or plane that stands on its spawn point to be seen but cannot be flown yet: it
/// holds the point while it is out and frees it when it goes back to its pool.
/// </summary>
public sealed class ParkedVehicle : Behaviour, ISpawnPointHolder
{
    public BoxCollider? reservedPos;

    public void ReservePoint(BoxCollider point)
    {
        reservedPos = point;
        point.enabled = false;
    }

    protected override void OnDisable()
    {
        if (reservedPos.Exists())
            reservedPos.enabled = true;
        reservedPos = null;
    }
}
