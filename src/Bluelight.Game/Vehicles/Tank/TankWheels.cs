using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles.Tank;

/// <summary>
/// While the tank is driven: the turret points where the camera looks (its heading only, whatever
/// the hull does), and on each side the road wheels turn and the track's links run round with that
/// side's drive wheel, so the sides run apart in a turn and against each other turning on the spot.
/// </summary>
public sealed class TankWheels : Behaviour
{
    const float RpmToRadiansPerSecond = MathF.PI / 30f;
    // Faster than this the links would seem to stand still or run backwards between frames.
    const float MaxLinksPerFrame = 0.4f;

    /// <summary>Which of the tank's ray-cast wheels drives each side.</summary>
    public int leftDriveWheel;
    public int rightDriveWheel;

    public List<Transform> leftRoadWheels = [];
    public List<Transform> rightRoadWheels = [];
    public float roadWheelRadius = 0.3f;

    /// <summary>Each side's links; their texture runs along the belt, one link a repeat.</summary>
    public MeshRenderer? leftTrack;
    public MeshRenderer? rightTrack;
    public float linkLength = TankTrackModel.LinkLength;
    public float trackScrollSpeedMultiplier = 1f;

    /// <summary>The camera whose heading the turret follows.</summary>
    public Transform? cam;
    public Transform? gun;

    VehicleWheels? wheels;
    float leftWheelAngle;
    float rightWheelAngle;

    protected override void Awake()
    {
        wheels = GetComponent<VehicleWheels>();
        // Each tank scrolls its own links.
        foreach (var track in (ReadOnlySpan<MeshRenderer?>)[leftTrack, rightTrack])
            if (track?.material is { } shared)
                track.material = shared.Clone();
    }

    protected override void LateUpdate()
    {
        if (gun is not null && cam is not null)
        {
            var forward = cam.forward;
            var yaw = MathF.Atan2(forward.X, forward.Z);
            gun.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        }
        if (wheels is null)
            return;
        var dt = Time.deltaTime;
        Run(leftDriveWheel, leftRoadWheels, leftTrack, ref leftWheelAngle, dt);
        Run(rightDriveWheel, rightRoadWheels, rightTrack, ref rightWheelAngle, dt);
    }

    // The belt moves at the drive wheel's rim speed: the road wheels roll on it, the links ride it.
    void Run(int driveWheel, List<Transform> roadWheels, MeshRenderer? track, ref float wheelAngle, float dt)
    {
        if (driveWheel >= wheels!.wheels.Count)
            return;
        var beltSpeed = wheels.wheels[driveWheel].rpm * RpmToRadiansPerSecond * wheels.tuning.WheelRadius;
        if (beltSpeed == 0f)
            return;
        wheelAngle = (wheelAngle + beltSpeed / roadWheelRadius * dt) % (2f * MathF.PI);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, wheelAngle);
        foreach (var wheel in roadWheels)
            wheel.localRotation = turn;
        if (track?.material is not { } links)
            return;
        var step = Math.Clamp(beltSpeed * dt / linkLength * trackScrollSpeedMultiplier, -MaxLinksPerFrame, MaxLinksPerFrame);
        links.mainTextureOffset = links.mainTextureOffset with { X = (links.mainTextureOffset.X + step) % 1f };
    }
}
