using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Combat.Reactions;

/// <summary>A fighter's fists: touching the player hurts them, at most once a second while they touch, with a spark where it landed.</summary>
public sealed class CombatHitCollider : Behaviour
{
    public const string PlayerTag = "Player";
    public const float Damage = 3f;
    public const float RearmSeconds = 1f;

    public bool isHit = true;

    protected override void OnTriggerEnter(Collider other) => Punch(other);

    // Fists kept on the player go on hurting, once each time they are armed again.
    protected override void OnTriggerStay(Collider other) => Punch(other);

    void Punch(Collider other)
    {
        if (!isHit || !other.CompareTag(PlayerTag))
            return;
        isHit = false;
        if (CityEffects.Instance?.hitEffect is { } effect)
        {
            effect.transform.position = transform.position;
            effect.SetActive(true);
            foreach (var burst in effect.GetComponentsInChildren<Engine.Rendering.ParticleBurst>())
                burst.Emit(burst.maxParticles);
        }
        other.GetComponentInParent<Health>()?.TakeDamage(Damage, transform.root.gameObject);
        Invoke(nameof(HitDelay), RearmSeconds);
    }

    public void HitDelay() => isHit = true;
}
