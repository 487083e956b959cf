using System.Collections;
using Bluelight.Engine.Physics;

namespace Bluelight.Game.Combat.Powers;

/// <summary>
/// A spirit bomb, made from its template when the power is used: it waits <see cref="DelayMove"/>,
/// then flies forward through everything, killing whatever of <see cref="Explodelayer"/> it
/// touches on the way. It is gone 3 s after it was made.
/// </summary>
public sealed class SpiritBombHandler : Behaviour
{
    public const float Lifetime = 3f;

    public float zSpeed = 1f;
    public float DelayMove = 1f;
    public bool Flag;
    public int Explodelayer = Physics.AllLayers;

    /// <summary>What it has killed so far.</summary>
    public int Kills { get; private set; }

    protected override void Start()
    {
        StartCoroutine(Launch());
        Destroy(gameObject, Lifetime);
    }

    IEnumerator Launch()
    {
        yield return new WaitForSeconds(DelayMove);
        Flag = true;
    }

    protected override void Update()
    {
        if (Flag)
            transform.position += transform.forward * (zSpeed * Time.deltaTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Flag || (Explodelayer & (1 << other.gameObject.layer)) == 0)
            return;
        if (PowerBlast.ImmediateDeath(other, gameObject))
            Kills++;
    }
}
