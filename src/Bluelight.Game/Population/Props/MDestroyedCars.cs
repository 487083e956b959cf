/*
 * Awake fills in whichever references were left unset, so that OnEnable can set off the effects,
 * push the body and schedule the object's destruction, skipping any piece that is missing.
 */
using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Population.Props;

/// <summary>A wreck: bursts into flames when it appears, is tossed up off-centre so it tumbles, and is gone after <see cref="lifetime"/> s.</summary>
public sealed class MDestroyedCars : Behaviour
{
    public const int PushSpread = 20;

    public float force = 10f;
    public float lifetime = 10f;
    public Rigidbody? body;
    public ParticleBurst? explosion;
    public AudioSource? explosionSound;

    protected override void Awake()
    {
        body ??= GetComponent<Rigidbody>();
        explosion ??= GetComponentInChildren<ParticleBurst>();
        explosionSound ??= GetComponentInChildren<AudioSource>();
    }

    protected override void OnEnable()
    {
        explosion?.Emit(explosion.maxParticles);
        explosionSound?.Play();
        if (body is not null)
        {
            var random = GameRandom.Main;
            // The offset is horizontal, which gives the upward push a lever arm: 5 along X with a
            // force of 10 makes an angular impulse of 50 about Z.
            var offset = new Vector3(random.Range(-PushSpread, PushSpread), 0f, random.Range(-PushSpread, PushSpread));
            body.AddForceAtPosition(Vector3.UnitY * force, transform.position + offset, ForceMode.Impulse);
        }
        // Destroys the object instead of deactivating it, so a wreck is not reused.
        Destroy(gameObject, lifetime);
    }
}
