using System.Collections;
using System.Numerics;
using Bluelight.Engine.Physics;

namespace Bluelight.Game.Combat.Gangsters;

/// <summary>
/// A gangster's eyes, which tell it when to fight: every half second it looks for the player. Seen
/// in front within <see cref="SightRange"/> (or anywhere within <see cref="CloseRange"/>) with
/// nothing between, the gangster attacks; once it has lost sight of the player it gives chase.
/// </summary>
public sealed class GangsterSight : Behaviour
{
    public const float CheckSeconds = 0.5f;
    public const float SightRange = 30f;
    public const float CloseRange = 10f;
    public const float HalfAngle = 70f;

    public MEnemyAI? gangster;
    public Transform? eyes;

    const int MaxHits = 8;
    readonly RaycastHit[] hits = new RaycastHit[MaxHits];

    /// <summary>The last look saw the player.</summary>
    public bool SeesPlayer { get; private set; }

    protected override void Awake() => gangster ??= GetComponent<MEnemyAI>();

    protected override void OnEnable()
    {
        SeesPlayer = false;
        StartCoroutine(Watch());
    }

    IEnumerator Watch()
    {
        var wait = new WaitForSeconds(CheckSeconds);
        while (isActiveAndEnabled)
        {
            yield return wait;
            Look();
        }
    }

    /// <summary>One look: attacks when the player comes into sight, chases when the player leaves it.</summary>
    public void Look()
    {
        var sees = CanSee(fighting: SeesPlayer);
        if (sees == SeesPlayer || gangster is null)
            return;
        SeesPlayer = sees;
        if (sees)
            gangster.Attack();
        else
            gangster.ChaseEnemey();
    }

    // While it fights it keeps the player in view whichever way it faced before.
    bool CanSee(bool fighting)
    {
        if (!CombatScene.TryGetPlayerChest(out var chest))
            return false;
        var eye = (eyes ?? transform).position;
        var toPlayer = chest - eye;
        var distance = toPlayer.Length();
        if (distance < 1e-3f || distance > SightRange)
            return false;
        var ray = toPlayer / distance;
        var forward = transform.forward;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(forward, ray), -1f, 1f)) * 180f / MathF.PI;
        if (!fighting && angle >= HalfAngle && distance >= CloseRange)
            return false;
        var count = Physics.RaycastNonAlloc(eye, ray, hits, distance + 1f, Physics.AllLayers, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < count; i++)
        {
            if (hits[i].collider.transform.IsChildOf(transform))
                continue;
            return CombatScene.IsPlayer(hits[i].collider.transform);
        }
        return false;
    }
}
