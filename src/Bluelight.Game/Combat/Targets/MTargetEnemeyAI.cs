using System.Collections;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Navigation;
using Bluelight.Kits.Character;
using Bluelight.Kits.Paths;

namespace Bluelight.Game.Combat.Targets;

/// <summary>
/// A mission target that walks its waypoints until its sight sensor sees the player (then its
/// fight takes over), or stands watching with <see cref="standWatch"/>. Its death counts towards
/// the gangster-kill goal; it is removed when the mission fails.
/// </summary>
public sealed class MTargetEnemeyAI : Behaviour
{
    public const float ReachedDistance = 2.5f;
    public const float WalkPeriod = 1f;

    public NavAgent? agent;
    public WaypointGroup? waypointGroup;
    public Transform? curWayPoint;
    public bool closePath;
    public int waypointNumber;
    public bool standWatch;
    public bool isPatroling;

    /// <summary>Walks the group set in the scene from the start, without a mission handing one over.</summary>
    public bool testing;

    public bool countBackwards;
    public Animator? anim;
    public float walkSpeed = 1f;
    public float runSpeed = 2f;
    public float speedAmt = 1f;

    protected override void Awake()
    {
        agent ??= GetComponent<NavAgent>();
        anim ??= GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        MissionFailure.Failed += DestroyMe;
        if (testing && waypointGroup?.First is { } first)
        {
            curWayPoint = first;
            speedAmt = walkSpeed;
            StartCoroutine(Walk());
        }
    }

    protected override void OnDisable()
    {
        MissionFailure.Failed -= DestroyMe;
        isPatroling = false;
        anim?.SetFloat(CharacterParameters.Speed, 0f);
    }

    /// <summary>Handed its route by the mission that placed it.</summary>
    public void SetMe(WaypointGroup group)
    {
        if (standWatch)
            return;
        waypointGroup = group;
        curWayPoint = group.First;
        speedAmt = walkSpeed;
        StopAllCoroutines();
        StartCoroutine(Walk());
    }

    IEnumerator Walk()
    {
        var wait = new WaitForSeconds(WalkPeriod);
        while (isActiveAndEnabled)
        {
            isPatroling = true;
            if (waypointGroup is { } group && curWayPoint is not null)
            {
                if (System.Numerics.Vector3.Distance(transform.position, curWayPoint.position) <= ReachedDistance)
                {
                    waypointNumber = group.IndexOf(curWayPoint);
                    curWayPoint = group.wayPoints[WaypointGroup.Next(waypointNumber, group.Count, closePath, ref countBackwards)];
                }
                if (agent is not null)
                {
                    agent.enabled = true;
                    agent.isStopped = false;
                    agent.speed = speedAmt;
                    agent.SetDestination(curWayPoint.position);
                }
                anim?.SetFloat(CharacterParameters.Speed, speedAmt > 0f ? speedAmt : 0f);
            }
            yield return wait;
        }
    }

    /// <summary>The death hook: one more for the mission's count.</summary>
    public void Dead() => GangsterKills.Count();

    public void DestroyMe() => Destroy(gameObject);
}
