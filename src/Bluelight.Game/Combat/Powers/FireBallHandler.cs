using System.Collections;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;

namespace Bluelight.Game.Combat.Powers;

/// <summary>
/// A fireball, made from its template when the power is used: it waits <see cref="DelayMove"/>,
/// flies forward, and blows up: on the first thing of <see cref="Explodelayer"/> it touches, or
/// 0.15 s into its flight wherever it is. The blast kills everything of
/// <see cref="ExplosionTriggerLayers"/> within <see cref="radius"/>. It is gone 2 s after it was made.
/// </summary>
public sealed class FireBallHandler : Behaviour
{
    public const float Lifetime = 2f;
    public const float BlastAfter = 0.15f;

    public float zSpeed = 1f;
    public float DelayMove = 1f;
    public bool Flag;
    public int Explodelayer = Physics.AllLayers;
    public float radius = 6f;
    public int ExplosionTriggerLayers = Physics.AllLayers;

    /// <summary>The explosion's template; a copy bursts where it blows up and goes back to <see cref="explosionPool"/>.</summary>
    public GameObject? Explosion;

    public GameObject? explosionPool;

    /// <summary>Blasts so far, for whoever watches (tests, the yard).</summary>
    public int Blasts { get; private set; }

    protected override void Start()
    {
        StartCoroutine(Launch());
        Destroy(gameObject, Lifetime);
    }

    IEnumerator Launch()
    {
        yield return new WaitForSeconds(DelayMove);
        Flag = true;
        yield return new WaitForSeconds(BlastAfter);
        CityPool.Take(explosionPool, Explosion, transform.position, System.Numerics.Quaternion.Identity);
        Blast(transform.position);
    }

    protected override void Update()
    {
        if (Flag)
            transform.position += transform.forward * (zSpeed * Time.deltaTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Flag || (Explodelayer & (1 << other.gameObject.layer)) == 0 || IsOwn(other))
            return;
        Flag = false;
        CityPool.Take(explosionPool, Explosion, other.transform.position, System.Numerics.Quaternion.Identity);
        Blast(other.transform.position);
        Destroy(gameObject);
    }

    void Blast(System.Numerics.Vector3 point)
    {
        Blasts++;
        PowerBlast.At(point, radius, ExplosionTriggerLayers, gameObject);
    }

    bool IsOwn(Collider other) => other.transform.IsChildOf(transform) || (CombatScene.Player is { } caster && other.transform.IsChildOf(caster.transform));
}
