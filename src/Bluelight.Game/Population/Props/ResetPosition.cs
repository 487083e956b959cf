using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City;

namespace Bluelight.Game.Population.Props;

/// <summary>
/// On a street prop that can be knocked over: remembers where it stood when activated and, after
/// <see cref="wait"/> seconds, freezes its body and stands it back there. A knocked hydrant also
/// turns on the city's water stream where it stood.
/// </summary>
public sealed class ResetPosition : Behaviour
{
    public const string HydrantTag = "Hydrant";

    public float wait = 10f;
    public Vector3 pos;
    public Quaternion rot = Quaternion.Identity;
    public Rigidbody? rigid;

    protected override void Awake() => rigid ??= GetComponent<Rigidbody>();

    protected override void OnEnable()
    {
        pos = transform.position;
        rot = transform.rotation;
        if (CompareTag(HydrantTag))
            StartWaterStream();
        CancelInvoke(nameof(StandBack));
        Invoke(nameof(StandBack), wait);
    }

    void StartWaterStream()
    {
        var stream = CityEffects.Instance?.hydrantWaterStream;
        if (!stream.Exists())
            return;
        stream.transform.position = pos;
        stream.SetActive(true);
        if (stream.GetComponent<ParticleBurst>() is { } water)
            water.Emit(water.maxParticles);
        stream.GetComponent<AudioSource>()?.Play();
    }

    void StandBack()
    {
        if (rigid.Exists())
        {
            rigid.velocity = Vector3.Zero;
            rigid.angularVelocity = Vector3.Zero;
            rigid.isKinematic = true;
        }
        transform.SetPositionAndRotation(pos, rot);
        enabled = false;
    }
}
