using Bluelight.Engine.Animation;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Population;

/// <summary>
/// A walker animates only while its spawner finds it near the player; beyond that it is a few
/// pixels tall and holds its last pose, which spares the animator and the poser.
/// </summary>
public sealed class NearbyAnimation : Behaviour
{
    public TrafficMemberAI? member;
    public Animator? anim;
    public RigPoser? poser;

    protected override void Awake()
    {
        member ??= GetComponent<TrafficMemberAI>();
        anim ??= GetComponent<Animator>();
        poser ??= GetComponent<RigPoser>();
        if (member is null)
            return;
        member.BecameNear += OnNear;
        member.BecameFar += OnFar;
    }

    protected override void OnDestroy()
    {
        if (member is null)
            return;
        member.BecameNear -= OnNear;
        member.BecameFar -= OnFar;
    }

    void OnNear(TrafficMemberAI _) => Animate(true);

    void OnFar(TrafficMemberAI _) => Animate(false);

    void Animate(bool on)
    {
        if (anim is not null)
            anim.enabled = on;
        if (poser is not null)
            poser.enabled = on;
    }
}
