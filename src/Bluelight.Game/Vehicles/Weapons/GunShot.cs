using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.Combat.Reactions;
using Physics = Bluelight.Engine.Physics.Physics;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>
/// One shot of a vehicle's gun: a flash at the muzzle, a tracer along the shot and, where it strikes
/// within range, a spark (the flash and the spark from the city's muzzle-flash pool: the hit pool's
/// blast is the rockets'), and a car, a walker or an enemy struck loses <see cref="Damage"/> of its health.
/// </summary>
public static class GunShot
{
    public const float Damage = 10f;

    /// <summary>What the shots can hit: not the vehicle being driven, which fires them.</summary>
    public static readonly int HitMask = Physics.AllLayers & ~VehicleLayers.Mask(VehicleLayers.Driven);

    /// <summary>Fires along <paramref name="direction"/>; true when it hurt something.</summary>
    public static bool Fire(Vector3 muzzle, Vector3 direction, float range, int mask, float damage, GameObject attacker, BulletTrail? tracer)
    {
        var effects = CityEffects.Instance;
        effects?.InitRedRocketMuzzle(muzzle, Quaternion.Identity);
        if (!Physics.Raycast(muzzle, direction, out var hit, range, mask, QueryTriggerInteraction.Ignore))
        {
            tracer?.Play(muzzle, muzzle + direction * range);
            return false;
        }
        tracer?.Play(muzzle, hit.point);
        effects?.InitRedRocketMuzzle(hit.point, Quaternion.Identity);
        var target = hit.rigidbody?.gameObject ?? hit.collider.gameObject;
        return AimAssist.Targets.Contains(target.tag) && VehicleDamage.Hurt(target, damage, attacker);
    }

    /// <summary>The tracer of a gun on <paramref name="vehicle"/>, on a child of its own.</summary>
    public static BulletTrail Tracer(GameObject vehicle)
    {
        var holder = GameObject.CreateTemplate("GunTracer");
        holder.transform.SetParent(vehicle.transform, false);
        return holder.AddComponent<BulletTrail>();
    }
}
