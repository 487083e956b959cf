using Bluelight.Engine.Animation;
using Bluelight.Engine.Physics;
using Bluelight.Game.Core;

namespace Bluelight.Game.City.Fixtures;

/// <summary>
/// A boom barrier that lifts for the player alone: the object named as the session's character.
/// Its closing animation calls <see cref="DisableAnimator"/> at its end, so a closed barrier costs nothing.
/// </summary>
public sealed class Barrier : Behaviour
{
    public const string OpenTrigger = "Open";
    public const string CloseTrigger = "Close";

    public Animator? animator;
    public AudioSource? barrierSound;

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        barrierSound ??= GetComponent<AudioSource>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other))
            return;
        if (animator is not null)
        {
            animator.enabled = true;
            animator.SetTrigger(OpenTrigger);
        }
        barrierSound?.Play();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other))
            animator?.SetTrigger(CloseTrigger);
    }

    public void DisableAnimator()
    {
        if (animator is not null)
            animator.enabled = false;
    }

    static bool IsPlayer(Collider other) => other.gameObject.name == MGameManager.Instance.playerName;
}
