using System.Numerics;
using Bluelight.Game.Audio;
using Bluelight.Game.City;
using Bluelight.Game.Guidance;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Population;

/// <summary>
/// A box in front of a traffic car (this object's pose, <see cref="size"/> in its axes): the player
/// stepping or driving into it makes the car hold its brake and sound the horn once, and letting
/// go when the player leaves. A point-in-box test each frame, not a physics trigger: dozens of cars
/// carry one, and trigger queries for all of them would cost more than the whole traffic.
/// </summary>
public sealed class TrafficCarBrake : Behaviour
{
    /// <summary>The car whose brake this holds.</summary>
    public TrafficMemberAI? car;

    public Vector3 size = new(2f, 1.6f, 3f);

    /// <summary>Whom it watches; unset, the player's body (or the vehicle being driven).</summary>
    public Transform? player;

    bool inside;

    public bool isPlayerInside => inside;

    protected override void Awake() => car ??= GetComponentInParent<TrafficMemberAI>();

    protected override void OnDisable() => Leave();

    protected override void Update()
    {
        if (car is null || !car.isEnabled)
        {
            Leave();
            return;
        }
        var target = player.Exists() ? player : PlayerBody.Current(TessikController.manager);
        if (!target.Exists() || target == car.transform)
        {
            Leave();
            return;
        }
        var local = transform.InverseTransformPoint(target!.position);
        var half = size / 2f;
        var now = MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
        if (now && !inside)
        {
            inside = true;
            car.brake = true;
            MAudioManager.Instance?.PlayCarHorn();
        }
        else if (!now)
            Leave();
    }

    void Leave()
    {
        if (!inside)
            return;
        inside = false;
        if (car is not null)
            car.brake = false;
    }
}
