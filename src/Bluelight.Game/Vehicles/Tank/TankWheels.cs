using System.Numerics;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles.Tank;

/// <summary>
/// While the tank is driven: the turret points where the camera looks (its heading only, whatever
/// the hull does) and the road wheels turn with the drive wheel's speed.
/// </summary>
public sealed class TankWheels : Behaviour
{
    // Turns per minute to degrees per second.
    const float RpmToDegrees = 6f;

    /// <summary>Which of the tank's ray-cast wheels turns the road wheels.</summary>
    public int driveWheel;

    /// <summary>That wheel, found when the tank's wheels are.</summary>
    public WheelCollider? wheelCollider;
    public List<Transform> tankWheels = [];
    public float wheelRotation;

    /// <summary>The camera whose heading the turret follows.</summary>
    public Transform? cam;
    public Transform? gun;

    protected override void OnEnable()
    {
        if (GetComponent<VehicleWheels>() is { } wheels && driveWheel < wheels.wheels.Count)
            wheelCollider = wheels.wheels[driveWheel];
    }

    protected override void LateUpdate()
    {
        if (gun is not null && cam is not null)
        {
            var forward = cam.forward;
            var yaw = MathF.Atan2(forward.X, forward.Z);
            gun.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        }
        if (wheelCollider is null)
            return;
        wheelRotation = (wheelRotation + wheelCollider.rpm * RpmToDegrees * Time.deltaTime) % 360f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, wheelRotation * MathF.PI / 180f);
        foreach (var wheel in tankWheels)
            wheel.localRotation = turn;
    }
}
