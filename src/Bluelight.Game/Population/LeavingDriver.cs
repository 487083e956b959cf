using System.Collections;
using System.Numerics;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Population;

/// <summary>
/// A traffic driver or rider who gets out without a fight: enabling the behaviour starts the exit;
/// then it walks away along the sidewalk for <see cref="WalkSeconds"/> and goes back to its pool,
/// seated pose on, ready for the next vehicle. Seated, its shapes are off so it rides inside.
/// Killed on foot (run over), it lies for <see cref="LieSeconds"/> and then goes back to its pool.
/// </summary>
public abstract class LeavingDriver : Behaviour
{
    public const float WalkSeconds = 10f;
    public const float LieSeconds = 8f;

    public Animator? anim;
    public RigPoser? poser;
    public CapsuleCollider? capsule;
    public Rigidbody? rigid;
    public Health? health;
    public bool isMaleGender = true;

    readonly SidewalkRoute route = new();
    bool walking;

    /// <summary>Walking speed in m/s.</summary>
    protected abstract float walkSpeed { get; }

    /// <summary>How far to the left the walk heads when there are no sidewalks near, in metres.</summary>
    protected abstract float fallbackRadius { get; }

    /// <summary>Where it waits between vehicles.</summary>
    protected abstract GameObject? Pool(CityPools pools);

    public bool isWalking => walking;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        poser ??= GetComponent<RigPoser>();
        capsule ??= GetComponent<CapsuleCollider>();
        rigid ??= GetComponent<Rigidbody>();
        health ??= GetComponent<Health>();
        if (health is not null)
            health.Died += Die;
    }

    protected override void OnDestroy()
    {
        if (health is not null)
            health.Died -= Die;
    }

    // Dead where it stood: no more walking, cars roll over it, and back to the pool once it has lain a while.
    void Die()
    {
        walking = false;
        Shapes(false);
        Animate(true);
        anim?.SetBool(CharacterParameters.Dead, true);
        CancelInvoke(nameof(DisableMe));
        Invoke(nameof(DisableMe), LieSeconds);
    }

    /// <summary>Sits it at <paramref name="seat"/>, shapes off and the seated pose on; the behaviour stays off until it leaves.</summary>
    public void SeatAt(Transform seat)
    {
        enabled = false;
        walking = false;
        transform.SetParent(seat, false);
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
        Shapes(false);
        Animate(true);
        anim?.SetBool(CharacterParameters.Driving, true);
        anim?.SetFloat(CharacterParameters.Speed, 0f);
        gameObject.SetActive(true);
    }

    /// <summary>Turns its animation on or off; a seated figure holds its pose with it off.</summary>
    public void Animate(bool on)
    {
        if (anim is not null)
            anim.enabled = on;
        if (poser is not null)
            poser.enabled = on;
    }

    protected override void OnEnable()
    {
        if (!gameObject.activeInHierarchy)
            return;
        Exit();
        Animate(true);
        anim?.SetBool(CharacterParameters.Driving, false);
        StartCoroutine(ActivateMe());
    }

    /// <summary>
    /// The vehicle whose seat <paramref name="figure"/> sits in, or null. Not the root: traffic
    /// vehicles share one container, whose axes say nothing about the vehicle's sides.
    /// </summary>
    public static Transform? VehicleOf(Transform figure) => figure.parent?.GetComponentInParent<TrafficDriverSeat>()?.transform;

    /// <summary>Steps out of the vehicle it sits in: free of it and beside it.</summary>
    protected virtual void Exit()
    {
        var vehicle = VehicleOf(transform);
        transform.SetParent(null);
        if (vehicle is null)
            return;
        var side = -vehicle.right;
        transform.SetPositionAndRotation(new Vector3(transform.position.X, vehicle.position.Y, transform.position.Z) + side * 1.3f,
            Transform.LookRotation(side, Vector3.UnitY));
    }

    protected virtual IEnumerator ActivateMe()
    {
        Shapes(true);
        route.Plan(transform.position, transform.right, MTSTrafficSpawner.mainInstance?.manager, fallbackRadius);
        walking = true;
        Invoke(nameof(DisableMe), WalkSeconds);
        yield break;
    }

    protected override void Update()
    {
        if (!walking)
            return;
        var position = transform.position;
        route.Advance(ref position, walkSpeed * Time.deltaTime, out var heading);
        transform.position = position;
        if (heading.LengthSquared() > 1e-6f)
            transform.rotation = Transform.LookRotation(heading, Vector3.UnitY);
        anim?.SetFloat(CharacterParameters.Speed, route.isDone ? 0f : walkSpeed);
    }

    /// <summary>Back into its pool: shapes off, seated pose, inactive.</summary>
    public void DisableMe()
    {
        CancelInvoke(nameof(DisableMe));
        walking = false;
        Shapes(false);
        anim?.SetBool(CharacterParameters.Dead, false);
        anim?.SetBool(CharacterParameters.Driving, true);
        health?.ResetHealth();
        enabled = false;
        if (CityPools.Instance is { } pools && Pool(pools) is { } pool)
            CityPool.Return(gameObject, pool);
        else
            gameObject.SetActive(false);
    }

    void Shapes(bool on)
    {
        if (capsule is not null)
            capsule.enabled = on;
        if (rigid is not null)
            rigid.enabled = on;
    }
}
