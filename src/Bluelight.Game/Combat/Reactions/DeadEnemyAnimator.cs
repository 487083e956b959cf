using System.Numerics;
using Bluelight.Engine.Animation;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Combat.Reactions;

/// <summary>
/// The death of a character that is not the player, played when the behaviour is enabled: it falls
/// in one of three ways (<see cref="dieVariant"/> 0, 0.5 or 1 turns the fall), or, with
/// <see cref="disableAnim"/>, its animation stops a moment later and it lies as it fell. After
/// <see cref="lieSeconds"/> it leaves.
/// </summary>
public sealed class DeadEnemyAnimator : Behaviour
{
    public const float RagdollDelay = 0.1f;
    const float TurnPerVariant = 120f;

    public Animator? anim;
    public bool disableAnim;

    /// <summary>How long the body lies before it leaves the scene (a pooled driver goes back to its pool); never when not positive.</summary>
    public float lieSeconds = 8f;

    /// <summary>0, 0.5 or 1: the way this death falls.</summary>
    public float dieVariant { get; private set; }

    protected override void Awake() => anim ??= GetComponent<Animator>();

    protected override void OnEnable()
    {
        if (lieSeconds > 0f)
            StartCoroutine(LieThenLeave());
        if (disableAnim)
        {
            Invoke(nameof(EnableRagdoll), RagdollDelay);
            return;
        }
        dieVariant = DieVariant.Draw();
        anim?.SetBool(CharacterParameters.Dead, true);
        transform.rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, (dieVariant - 0.5f) * TurnPerVariant * MathF.PI / 180f);
    }

    protected override void OnDisable() => anim?.SetBool(CharacterParameters.Dead, false);

    System.Collections.IEnumerator LieThenLeave()
    {
        yield return new WaitForSeconds(lieSeconds);
        enabled = false;
        if (GetComponent<Population.LeavingDriver>() is { } driver)
            driver.DisableMe();
        else
            gameObject.SetActive(false);
    }

    public void EnableRagdoll()
    {
        if (anim is not null)
            anim.enabled = false;
    }
}
