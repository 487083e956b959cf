using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Population.Props;

/// <summary>Keeps a particle burst flowing at <see cref="rate"/> particles a second while it is enabled.</summary>
public sealed class ParticleStream : Behaviour
{
    public float rate = 60f;

    ParticleBurst? burst;
    float owed;

    protected override void Awake() => burst = GetComponent<ParticleBurst>();

    protected override void OnEnable() => owed = 0f;

    protected override void Update()
    {
        if (burst is null)
            return;
        owed += rate * Time.deltaTime;
        var whole = (int)owed;
        if (whole == 0)
            return;
        owed -= whole;
        burst.Emit(whole);
    }
}
