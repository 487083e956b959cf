using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.Population.Props;
using Physics = Bluelight.Engine.Physics.Physics;

namespace Bluelight.Game.Vehicles.Weapons;

/// <summary>
/// A rocket of the city's rocket pool: it flies straight from its muzzle at <see cref="LaunchSpeed"/>,
/// sweeping a ray over each step's travel so nothing thin is flown through. The first thing it
/// strikes ends it: a hit burst there, and a person or vehicle killed outright, once. Spent or
/// struck, it goes back to its pool.
/// </summary>
public sealed class ProjectileMoveScript : Behaviour
{
    public const float LaunchSpeed = 150f;

    static readonly RuntimeSlot<bool> hitFlag = new();

    public WeaponType weaponType = WeaponType.Rocket;
    public float speed = LaunchSpeed;
    public float deActivationTime = 1.5f;

    /// <summary>What it can strike: everything but the craft being flown, which launched it.</summary>
    public int hitMask = Physics.AllLayers & ~VehicleLayers.Mask(VehicleLayers.Driven);

    /// <summary>Whoever fired it, blamed for what it kills.</summary>
    public GameObject? attacker;

    bool spent;

    /// <summary>Set when a rocket strikes a target; read and cleared by the wave enemies' death report.</summary>
    public static bool otpdie { get => hitFlag.Value; set => hitFlag.Value = value; }

    /// <summary>Struck something this flight.</summary>
    public bool Spent => spent;

    /// <summary>Raised for each rocket that strikes something, with what it struck.</summary>
    public event Action<GameObject>? Struck;

    protected override void OnEnable()
    {
        otpdie = false;
        spent = false;
        Invoke(nameof(DeActivateAfterTime), deActivationTime);
        if (weaponType == WeaponType.Rocket)
            CityEffects.Instance?.InitRedRocketMuzzle(transform.position, Quaternion.Identity);
    }

    protected override void OnDisable() => CancelInvoke(nameof(DeActivateAfterTime));

    protected override void FixedUpdate()
    {
        if (spent)
            return;
        var step = speed * Time.fixedDeltaTime;
        var forward = transform.forward;
        if (Physics.Raycast(transform.position, forward, out var hit, step, hitMask, QueryTriggerInteraction.Ignore))
        {
            Strike(hit);
            return;
        }
        transform.position += forward * step;
    }

    /// <summary>The delayed "DeActivateAfterTime": flown its time, it goes back unspent.</summary>
    public void DeActivateAfterTime() => Park();

    void Strike(RaycastHit hit)
    {
        spent = true;
        CancelInvoke(nameof(DeActivateAfterTime));
        transform.position = hit.point;
        var target = hit.rigidbody?.gameObject ?? hit.collider.gameObject;
        if (weaponType == WeaponType.Rocket)
            CityEffects.Instance?.InitRedRocketHit(hit.point, FromUp(hit.normal));
        if (IsTarget(target.tag))
        {
            otpdie = true;
            VehicleDamage.Kill(target, attacker);
        }
        Struck?.Invoke(target);
        Park();
    }

    static bool IsTarget(string tag) =>
        tag is ImpactTags.Enemy or ImpactTags.Pedestrian or ImpactTags.FemalePedestrian or VehicleTags.TrafficCar or VehicleTags.Player;

    void Park()
    {
        if (weaponType == WeaponType.Rocket && CityEffects.Instance?.redRocketObjectPool is { } pool)
            CityPool.Return(gameObject, pool);
        else
            gameObject.SetActive(false);
    }

    static Quaternion FromUp(Vector3 normal)
    {
        var axis = Vector3.Cross(Vector3.UnitY, normal);
        var length = axis.Length();
        return length < 1e-6f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(axis / length, MathF.Atan2(length, normal.Y));
    }
}
