using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.Population;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// A motorbike shot or set on fire is knocked over: pushed hard, its tyres become solid boxes, and
/// a traffic bike's rider falls off to react on foot while the bike leaves traffic control (keeping
/// its slot). The rider steps happen once per activation; a second shot only pushes again. A
/// knocked traffic bike goes back to traffic <see cref="BackToTrafficSeconds"/> later, to be placed again.
/// </summary>
public sealed class BikeHit : Behaviour
{
    public const float HitImpulse = 10000f;
    public const float BackToTrafficSeconds = 10f;

    /// <summary>Where fire pushes the bike over from, in world space.</summary>
    public static readonly Vector3 FirePushPoint = new(0f, 20f, 0f);

    public BoxCollider? backTyreCollider;
    public BoxCollider? frontTyreCollider;
    public Rigidbody? rigid;
    public bool isTrafficBike;
    public bool isHit;

    RigidbodyConstraints standing;
    bool wasKinematic;

    protected override void Awake()
    {
        rigid ??= GetComponent<Rigidbody>();
        if (rigid is not null)
        {
            standing = rigid.constraints;
            wasKinematic = rigid.isKinematic;
        }
    }

    // Placed again by traffic, it rides as it did before it was knocked over.
    protected override void OnEnable()
    {
        isHit = false;
        if (!isTrafficBike || rigid is null)
            return;
        rigid.isKinematic = wasKinematic;
        rigid.constraints = standing;
    }

    public void BackToTraffic() => TrafficMembership.GiveBack(gameObject, park: true);

    public void IAmHit(Vector3 direction)
    {
        Loosen();
        rigid?.AddForce(direction * HitImpulse, ForceMode.Impulse);
        KnockOver();
    }

    public void HitByFire()
    {
        if (isHit)
            return;
        Loosen();
        rigid?.AddForceAtPosition(-Vector3.UnitX * HitImpulse, FirePushPoint, ForceMode.Impulse);
        KnockOver();
    }

    void Loosen()
    {
        if (rigid is null)
            return;
        rigid.isKinematic = false;
        rigid.constraints = RigidbodyConstraints.None;
    }

    void KnockOver()
    {
        if (isHit)
            return;
        if (isTrafficBike)
            ThrowRiderOff();
        if (backTyreCollider is not null)
            backTyreCollider.enabled = true;
        if (frontTyreCollider is not null)
            frontTyreCollider.enabled = true;
        isHit = true;
    }

    // The rider falls off: one that reacts on foot does so, any other is let off by the seat and walks
    // away; the bike leaves traffic (keeping its slot) and goes back to it a while later.
    void ThrowRiderOff()
    {
        if (GetComponent<IRiddenBike>() is { } bike)
        {
            if (bike.tDriver is { } rider && rider.Exists() && rider.GetComponent<IVehicleLeaver>() is { } leaver)
            {
                rider.transform.SetParent(null);
                leaver.LeaveVehicle(transform);
            }
            bike.tDriver = null;
            bike.DisableBikeAIComponent();
        }
        else if (!TrafficMembership.TakeOut(gameObject, driverLeaves: true))
        {
            return;
        }
        Invoke(nameof(BackToTraffic), BackToTrafficSeconds);
    }
}
