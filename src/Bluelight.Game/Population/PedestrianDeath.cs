using System.Collections;
using System.Numerics;
using Bluelight.Engine.Animation;
using Bluelight.Game.Combat;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Population;

/// <summary>
/// A walker run over or shot dead: it leaves traffic, falls (the die pose, pushed the way it was
/// hit; a car throws it ahead and off to the side it struck, so the car does not drive through the
/// falling body), moves the cop meter towards bad cop and counts as a person killed when the player did it, lies for
/// <see cref="LieSeconds"/>, then goes back to traffic to be spawned again. The vehicles' collision
/// handling calls <see cref="Hit"/>; anything that kills outright calls <see cref="Die"/>.
/// </summary>
public sealed class PedestrianDeath : Behaviour
{
    public const float CopBarPenalty = PlayerBlame.PersonKilledPenalty;
    public const float LieSeconds = 8f;

    /// <summary>Hits slower than this only hurt (the walker runs off), in m/s.</summary>
    public const float KillingSpeed = 3f;

    /// <summary>How much of a car's speed throws the body sideways, out of the car's path.</summary>
    public const float AsideShare = 0.7f;

    /// <summary>How far into the die pose a walker struck by a car starts.</summary>
    public const float StruckFallStart = 0.3f;

    public const float FallSeconds = 0.6f;
    const float MaxSlide = 20f;
    // The slide stops short of a wall, at the body's chest height.
    const float ChestHeight = 1f;
    const float WallGap = 0.4f;

    public Animator? anim;
    public RigPoser? poser;
    public PedestrianController? controller;

    /// <summary>Off while it lies dead, so that cars roll over the body.</summary>
    public Collider? body;

    public bool isDead { get; private set; }

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        poser ??= GetComponent<RigPoser>();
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

    /// <summary>
    /// Struck by a car at <paramref name="carPosition"/> moving at <paramref name="carVelocity"/> relative
    /// to the walker: killed and thrown when fast enough, else only hurt.
    /// </summary>
    public void Hit(Vector3 carVelocity, Vector3 carPosition, bool byPlayer = true)
    {
        if (carVelocity.LengthSquared() < KillingSpeed * KillingSpeed)
        {
            controller?.IAmHit();
            return;
        }
        if (isDead)
            return;
        Die(Thrown(carVelocity, carPosition, transform.position), byPlayer);
        // Knocked off its feet: no stagger first.
        anim?.Play(StandardPoses.Die, normalizedTime: StruckFallStart);
    }

    /// <summary>
    /// The push a car's blow gives a body at <paramref name="position"/>: the car's own velocity, and
    /// <see cref="AsideShare"/> of its speed out to the side of the car's path the body stood on
    /// (the car's right when it stood dead ahead). Flat: a body is never lifted onto the car.
    /// </summary>
    public static Vector3 Thrown(Vector3 carVelocity, Vector3 carPosition, Vector3 position)
    {
        var ahead = carVelocity with { Y = 0f };
        var speed = ahead.Length();
        if (speed < 1e-4f)
            return Vector3.Zero;
        var right = Vector3.Cross(Vector3.UnitY, ahead / speed);
        var side = Vector3.Dot(position - carPosition, right) < 0f ? -right : right;
        return ahead + side * (speed * AsideShare);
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
        // The fall plays even where walkers far off hold their pose: one shot through the scope is seen.
        if (anim is not null)
        {
            anim.enabled = true;
            anim.SetBool(CharacterParameters.Dead, true);
        }
        if (poser is not null)
            poser.enabled = true;
        PlayerBlame.PersonKilled(byPlayer);
        StartCoroutine(Fall(new Vector3(push.X, 0f, push.Z)));
    }

    IEnumerator Fall(Vector3 push)
    {
        var slide = push.Length() > MaxSlide ? Vector3.Normalize(push) * MaxSlide : push;
        if (slide.LengthSquared() > 1e-4f)
        {
            transform.rotation = Transform.LookRotation(-slide, Vector3.UnitY);
            slide *= ClearRun(slide);
        }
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

    // The share of the slide that fits before a wall: the slide covers half its speed times the fall.
    float ClearRun(Vector3 slide)
    {
        var speed = slide.Length();
        var run = speed * FallSeconds / 2f;
        var chest = transform.position + Vector3.UnitY * ChestHeight;
        // Only the city's fixed pieces stop it; the car that struck it has a body of its own.
        if (!Physics.Raycast(chest, slide / speed, out var wall, run + WallGap, 1 << CityLayers.Ground) || wall.rigidbody is not null)
            return 1f;
        return MathF.Max(0f, wall.distance - WallGap) / run;
    }
}
