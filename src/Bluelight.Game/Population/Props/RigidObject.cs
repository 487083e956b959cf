using Bluelight.Engine.Physics;

namespace Bluelight.Game.Population.Props;

/// <summary>
/// A loose object in the street (a cone, a bench): it flies when a car hits it and, 7 s after the
/// latest hit by the player or traffic, stands back where it started.
/// </summary>
public sealed class RigidObject : Behaviour
{
    public const string PlayerTag = "Player";
    public const string TrafficCarTag = "TrafficCar";
    public const float ReturnDelay = 7f;

    public Rigidbody? rigid;

    /// <summary>Kept for the scene data; nothing reads it.</summary>
    public Transform? tTransform;

    /// <summary>A hidden marker holding the starting position and orientation.</summary>
    public GameObject? go;

    /// <summary>A return is pending.</summary>
    public bool isRunning;

    protected override void Awake()
    {
        rigid ??= GetComponent<Rigidbody>();
        go = new GameObject(gameObject.name + ".Home");
        go.transform.SetPositionAndRotation(transform.position, transform.rotation);
        go.SetActive(false);
    }

    protected override void OnEnable() => rigid?.Sleep();

    protected override void OnDestroy()
    {
        if (go.Exists())
            Destroy(go);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!IsMover(collision))
            return;
        CancelInvoke(nameof(ReturnHome));
        isRunning = true;
        Invoke(nameof(ReturnHome), ReturnDelay);
    }

    static bool IsMover(Collision collision)
    {
        var hit = collision.gameObject;
        var mover = collision.rigidbody?.gameObject ?? hit;
        return hit.CompareTag(PlayerTag) || hit.CompareTag(TrafficCarTag) || mover.CompareTag(PlayerTag) || mover.CompareTag(TrafficCarTag);
    }

    void ReturnHome()
    {
        isRunning = false;
        if (rigid is not null)
        {
            rigid.velocity = System.Numerics.Vector3.Zero;
            rigid.angularVelocity = System.Numerics.Vector3.Zero;
            rigid.Sleep();
        }
        if (go.Exists())
            transform.SetPositionAndRotation(go.transform.position, go.transform.rotation);
    }
}
