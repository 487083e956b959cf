using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Combat.Reactions;

/// <summary>A fist's trigger: touching the player hurts them, at most once a second, with a spark where it landed.</summary>
public sealed class CombatHitCollider : Behaviour
{
    public const string PlayerTag = "Player";
    public const float Damage = 3f;
    public const float RearmSeconds = 1f;

    public bool isHit = true;

    protected override void OnTriggerEnter(Collider other)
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
