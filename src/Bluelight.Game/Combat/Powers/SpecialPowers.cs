using System.Numerics;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Combat.Powers;

/// <summary>
/// The officer's special powers: <see cref="FireballKey"/> throws a fireball and
/// <see cref="SpiritBombKey"/> a spirit bomb the way the camera looks, each at most once per
/// <see cref="cooldown"/> seconds, on foot and alive only. The HUD's power buttons hold the same keys.
/// </summary>
public sealed class SpecialPowers : Behaviour
{
    public const Key FireballKey = Key.G;
    public const Key SpiritBombKey = Key.H;
    public const string EffectsPoolName = "PowerEffects";

    /// <summary>Ahead of the officer and at chest height: where a power leaves the hands.</summary>
    public static readonly Vector3 CastOffset = new(0f, 1.3f, 1.2f);

    public GameObject? fireball;
    public GameObject? spiritBomb;
    public float cooldown = 3f;

    GameObject? explosion;
    GameObject? effectsPool;
    Health? health;
    ThirdPersonController? walker;
    float fireballReadyAt;
    float spiritBombReadyAt;

    protected override void Awake()
    {
        health = GetComponent<Health>();
        walker = GetComponent<ThirdPersonController>();
        fireball ??= PowerTemplates.Fireball();
        spiritBomb ??= PowerTemplates.SpiritBomb();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(FireballKey))
            CastFireball();
        if (Input.GetKeyDown(SpiritBombKey))
            CastSpiritBomb();
    }

    /// <summary>Throws a fireball; null while it recharges, or when the officer cannot.</summary>
    public FireBallHandler? CastFireball()
    {
        if (!Ready(ref fireballReadyAt) || Cast(fireball) is not { } thrown)
            return null;
        var handler = thrown.GetComponent<FireBallHandler>()!;
        effectsPool ??= new GameObject(EffectsPoolName);
        explosion ??= PowerTemplates.Explosion(effectsPool);
        handler.Explosion = explosion;
        handler.explosionPool = effectsPool;
        return handler;
    }

    /// <summary>Throws a spirit bomb; null while it recharges, or when the officer cannot.</summary>
    public SpiritBombHandler? CastSpiritBomb() =>
        Ready(ref spiritBombReadyAt) ? Cast(spiritBomb)?.GetComponent<SpiritBombHandler>() : null;

    bool Ready(ref float readyAt)
    {
        if (Time.time < readyAt || health is { IsDead: true } || walker is { driving: true })
            return false;
        readyAt = Time.time + cooldown;
        return true;
    }

    GameObject? Cast(GameObject? template)
    {
        if (template is null)
            return null;
        var heading = walker?.view?.forward ?? transform.forward;
        heading.Y = 0f;
        heading = heading.LengthSquared() > 1e-6f ? Vector3.Normalize(heading) : transform.forward;
        var facing = Transform.LookRotation(heading, Vector3.UnitY);
        var at = transform.position + Vector3.Transform(CastOffset, facing);
        return EngineObject.Instantiate(template, at, facing);
    }
}
