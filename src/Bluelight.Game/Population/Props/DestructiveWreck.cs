using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Audio;
using Bluelight.Game.City;

namespace Bluelight.Game.Population.Props;

/// <summary>
/// A pre-broken vehicle that blows apart where a vehicle was destroyed: the main body is thrown up
/// off-centre so it tumbles, the other parts fly off, and <see cref="wait_"/> seconds later every
/// part is put back together under the wreck's holder, inactive, for the next one. The parts sit
/// under the wreck's own root, which never moves while they fly.
/// </summary>
public abstract class DestructiveWreck : Behaviour
{
    public const int MinForceFactor = 2;
    public const int MaxForceFactor = 10;
    public const int PushSpread = 20;
    // The spread's whole numbers count tenths of a metre: a push twenty metres off a car's centre
    // would spin it like a top.
    public const float PushSpreadUnit = 0.1f;

    /// <summary>The parts; the first is the main body.</summary>
    public List<GameObject> objects = [];

    /// <summary>The parts' bodies, in the order of <see cref="objects"/>.</summary>
    public List<Rigidbody> rigids = [];

    /// <summary>One rest marker per part, under the wreck's root.</summary>
    public List<Transform> realPosition = [];

    public float basicForce = 2000f;

    /// <summary>The main body's push, drawn again on each activation.</summary>
    public float force = 300f;

    public float tyreForce = 300f;

    public float wait_ = 7f;

    /// <summary>The fireball the wreck goes up in, if it has one.</summary>
    public ParticleBurst? blast;

    bool pushPending;

    protected override void Awake()
    {
        for (var i = 0; i < objects.Count && i < realPosition.Count; i++)
        {
            realPosition[i].position = objects[i].transform.position;
            realPosition[i].rotation = objects[i].transform.rotation;
        }
    }

    protected override void OnEnable()
    {
        var random = GameRandom.Main;
        force = basicForce * random.Range(MinForceFactor, MaxForceFactor);
        transform.SetParent(null);
        // The parts' bodies join the world with the step; the blast waits for them.
        pushPending = true;
        blast?.Emit(blast.maxParticles);
        MAudioManager.Instance?.PlayCarExplosionClip();
        Exploded();
        CancelInvoke(nameof(Recycle));
        Invoke(nameof(Recycle), wait_);
    }

    protected override void FixedUpdate()
    {
        if (!pushPending)
            return;
        pushPending = false;
        if (rigids.Count == 0)
            return;
        var random = GameRandom.Main;
        var main = rigids[0];
        var offset = new Vector3(random.Range(-PushSpread, PushSpread), 0f, random.Range(-PushSpread, PushSpread)) * PushSpreadUnit;
        main.AddForceAtPosition(Vector3.UnitY * force, main.position + offset, ForceMode.Impulse);
        for (var i = 1; i < rigids.Count; i++)
        {
            var part = rigids[i];
            var push = PartDirection(part.transform) * random.Range(tyreForce, 2f * tyreForce);
            part.AddForceAtPosition(push, transform.position, ForceMode.Impulse);
        }
    }

    /// <summary>Which way a part other than the main body flies.</summary>
    protected abstract Vector3 PartDirection(Transform part);

    /// <summary>Where the wreck waits between blasts.</summary>
    protected abstract GameObject? Holder(CityEffects? effects);

    /// <summary>Anything the wreck reports when it goes up.</summary>
    protected virtual void Exploded()
    {
    }

    void Recycle()
    {
        foreach (var body in rigids)
        {
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            body.Sleep();
        }
        for (var i = 0; i < objects.Count && i < realPosition.Count; i++)
            objects[i].transform.SetPositionAndRotation(realPosition[i].position, realPosition[i].rotation);
        if (Holder(CityEffects.Instance) is { } holder && holder.Exists())
            transform.SetParent(holder.transform);
        gameObject.SetActive(false);
    }
}
