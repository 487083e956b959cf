using System.Collections;
using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.Combat.Reactions;

namespace Bluelight.Game.Combat.Targets;

/// <summary>
/// A target's eyes: every half second it looks for the player (on foot or in a vehicle). Seen in
/// front within 100 m, or anywhere within 20 m, with nothing between, the target stops walking and
/// its fight (<see cref="EnemyHitBehvaior"/>) starts; the sensor's work is then done.
/// </summary>
public sealed class MEnemyFOV : Behaviour
{
    public const float CheckSeconds = 0.5f;
    public const float SightRange = 100f;
    public const float CloseRange = 20f;
    public const float HalfAngle = 60f;

    /// <summary>What the sight ray can meet.</summary>
    public int ignoreMask = Physics.AllLayers;

    public EnemyHitBehvaior? enemyAI;
    public MTargetEnemeyAI? mTargetAI;
    public Transform? rayPoint;
    public float Mydistance;
    public Vector3 dir;
    public float angle;

    const int MaxHits = 8;
    readonly RaycastHit[] hits = new RaycastHit[MaxHits];

    protected override void Awake()
    {
        enemyAI ??= GetComponent<EnemyHitBehvaior>();
        mTargetAI ??= GetComponent<MTargetEnemeyAI>();
    }

    protected override void OnEnable() => StartCoroutine(Watch());

    IEnumerator Watch()
    {
        var wait = new WaitForSeconds(CheckSeconds);
        while (isActiveAndEnabled)
        {
            yield return wait;
            if (Check())
                yield break;
        }
    }

    /// <summary>One look; true when it saw the player and started the fight.</summary>
    public bool Check()
    {
        if (CombatScene.PlayerBody is not { } player)
            return false;
        var eye = (rayPoint ?? transform).position;
        var toPlayer = player.position + Vector3.UnitY - eye;
        if (toPlayer.LengthSquared() < 1e-8f)
            return false;
        dir = Vector3.Normalize(toPlayer);
        var forward = transform.forward;
        angle = forward.LengthSquared() > 0f ? MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(forward), dir), -1f, 1f)) * 180f / MathF.PI : 0f;
        if (!FirstHit(eye, dir, out var hit) || !CombatScene.IsPlayer(hit.collider.transform))
            return false;
        Mydistance = Vector3.Distance(player.position, transform.position);
        if (Mydistance >= SightRange || (angle >= HalfAngle && Mydistance >= CloseRange))
            return false;
        if (enemyAI is not null)
            enemyAI.enabled = true;
        enabled = false;
        if (mTargetAI is not null)
            mTargetAI.enabled = false;
        return true;
    }

    bool FirstHit(Vector3 from, Vector3 ray, out RaycastHit hit)
    {
        var count = Physics.RaycastNonAlloc(from, ray, hits, SightRange, ignoreMask, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < count; i++)
        {
            if (hits[i].collider.transform.IsChildOf(transform))
                continue;
            hit = hits[i];
            return true;
        }
        hit = default;
        return false;
    }
}
