using Bluelight.Engine.Physics;
using Bluelight.Game.Audio;
using Bluelight.Game.City;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Vehicles.Planes;

/// <summary>
/// A plane that strikes anything but the player faster than <see cref="collideVelocity"/> dies, and
/// so does the officer flying it; its death leaves an explosion.
/// </summary>
public sealed class Explode : Behaviour
{
    public Rigidbody? rb;
    public float collideVelocity = 12f;
    public Health? health;

    /// <summary>Raised once per crash.</summary>
    public event Action? Exploded;

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody>();
        health ??= GetComponent<Health>();
        if (health is not null)
            health.Died += DestroyThis;
    }

    protected override void OnDestroy()
    {
        if (health is not null)
            health.Died -= DestroyThis;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.gameObject.CompareTag(VehicleTags.Player))
            return;
        // The contact is solved by now: the speed it came in at is the one that counts.
        if (collision.relativeVelocity.LengthSquared() <= collideVelocity * collideVelocity || health is null || health.IsDead)
            return;
        var pilot = GetComponent<DriveSource>()?.m_Character;
        VehicleDamage.Kill(gameObject, gameObject);
        if (pilot is not null)
            VehicleDamage.Kill(pilot, gameObject);
    }

    /// <summary>The explosion where the plane was (its wreck, and the pilot's way out, are the vehicle's wreck's).</summary>
    public void DestroyThis()
    {
        CityEffects.Instance?.InitRedRocketHit(transform.position, transform.rotation);
        MAudioManager.Instance?.PlayCarExplosionClip();
        Exploded?.Invoke();
    }
}
