using Bluelight.Game.Combat.Targets;

namespace Bluelight.Game.Combat.Reactions;

/// <summary>
/// A mission target that saw the player and fights: with a pistol, or a rifle (kind 2, faster and
/// louder); it stops walking its route and no longer looks around. It is removed when the mission fails.
/// </summary>
public sealed class EnemyHitBehvaior : HitReaction
{
    public const int RifleType = 2;
    public const float RifleChaseSpeed = 3f;

    public MTargetEnemeyAI? mTargetAI;
    public MEnemyFOV? mEnemyFOV;

    protected override int RandomKinds => 2;

    protected override void Awake()
    {
        base.Awake();
        mTargetAI ??= GetComponent<MTargetEnemeyAI>();
        mEnemyFOV ??= GetComponent<MEnemyFOV>();
    }

    protected override void Begin()
    {
        if (mTargetAI is not null)
            mTargetAI.enabled = false;
        if (mEnemyFOV is not null)
            mEnemyFOV.enabled = false;
        MissionFailure.Failed += DestroyMe;
        base.Begin();
    }

    protected override bool StartSecondKind()
    {
        if (behaviorType != RifleType)
            return false;
        ArmShooter(showPistol: false);
        return true;
    }

    protected override void End() => MissionFailure.Failed -= DestroyMe;

    protected override void Step()
    {
        if (behaviorType == RifleType)
            DistanceStep(rifle: true);
        else
            base.Step();
    }

    protected override void OnChase()
    {
        if (behaviorType == RifleType && agent is not null)
            agent.speed = RifleChaseSpeed;
    }

    // A target stays on its ground however far the player goes.
    protected override void LeftFarBehind()
    {
    }

    protected override void Despawn() => gameObject.SetActive(false);

    public void DestroyMe() => Destroy(gameObject);
}
