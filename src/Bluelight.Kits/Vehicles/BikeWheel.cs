using Bluelight.Engine.Physics;

namespace Bluelight.Kits.Vehicles;

/// <summary>A motorbike's wheel: the ray-cast wheel it rides on and a box that stands in for the tyre once the bike lies down.</summary>
public sealed class BikeWheel(WheelCollider wheelCollider)
{
    public WheelCollider wheelCollider = wheelCollider;

    /// <summary>Off while the bike rides; on when it is knocked over.</summary>
    public BoxCollider? boxCollider;
}
