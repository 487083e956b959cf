using System.Collections;
using System.Numerics;
using Bluelight.Engine.Animation;
using Bluelight.Game.Combat;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Population;

/// <summary>
/// A walker run over or shot dead: it leaves traffic, falls (the die pose, pushed the way it was
/// hit), moves the cop meter towards bad cop and counts as a person killed when the player did it, lies for
/// <see cref="LieSeconds"/>, then goes back to traffic to be spawned again. The vehicles' collision
/// handling calls <see cref="Hit"/>; anything that kills outright calls <see cref="Die"/>.
/// </summary>
public sealed class PedestrianDeath : Behaviour
{
    public const float CopBarPenalty = PlayerBlame.PersonKilledPenalty;
    public const float LieSeconds = 8f;

    /// <summary>Hits slower than this only hurt (the walker runs off), in m/s.</summary>
    public const float KillingSpeed = 3f;

    const float FallSeconds = 0.6f;
    const float MaxSlide = 4f;

    public Animator? anim;
    public PedestrianController? controller;

    /// <summary>Off while it lies dead, so that cars roll over the body.</summary>
    public Collider? body;

    public bool isDead { get; private set; }

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        controller ??= GetComponent<PedestrianController>();
        body ??= GetComponent<Collider>();
    }

    protected override void OnEnable()
    {
        isDead = false;
        anim?.SetBool(CharacterParameters.Dead, false);
        if (body is not null)
            body.enabled = true;
    }

    /// <summary>Struck with <paramref name="relativeVelocity"/>: killed when fast enough, else only hurt.</summary>
    public void Hit(Vector3 relativeVelocity, bool byPlayer = true)
    {
        if (relativeVelocity.LengthSquared() >= KillingSpeed * KillingSpeed)
            Die(relativeVelocity, byPlayer);
        else
            controller?.IAmHit();
    }

    /// <summary>Dies once; <paramref name="push"/> (m/s) slides the body the way it was struck. Only a death the player caused costs the cop meter.</summary>
    public void Die(Vector3 push = default, bool byPlayer = true)
    {
        if (isDead)
            return;
        isDead = true;
        if (body is not null)
            body.enabled = false;
        TrafficMembership.TakeOut(gameObject, driverLeaves: false);
        anim?.SetBool(CharacterParameters.Dead, true);
        PlayerBlame.PersonKilled(byPlayer);
        StartCoroutine(Fall(new Vector3(push.X, 0f, push.Z)));
    }

    IEnumerator Fall(Vector3 push)
    {
        var slide = push.Length() > MaxSlide ? Vector3.Normalize(push) * MaxSlide : push;
        if (slide.LengthSquared() > 1e-4f)
            transform.rotation = Transform.LookRotation(-slide, Vector3.UnitY);
        for (var t = 0f; t < FallSeconds; t += Time.deltaTime)
        {
            transform.position += slide * (Time.deltaTime * (1f - t / FallSeconds));
            yield return null;
        }
        yield return new WaitForSeconds(LieSeconds);
        anim?.SetBool(CharacterParameters.Dead, false);
        isDead = false;
        if (body is not null)
            body.enabled = true;
        TrafficMembership.GiveBack(gameObject, park: true);
    }
}
