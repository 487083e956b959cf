using Bluelight.Engine.Animation;
using Bluelight.Game.Audio;
using Bluelight.Game.City;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Combat.Reactions;

/// <summary>
/// The officer's death, on the officer: when its health dies the city learns the player is dead,
/// every ability stops, "wasted" sounds, the officer falls (one of three ways), and
/// <see cref="PanelDelay"/> seconds later the death panel's hook opens the city's death panel.
/// A revive makes the player alive again.
/// </summary>
public sealed class DeadPlayerAnimator : Behaviour
{
    public const float PanelDelay = 3f;

    public Animator? anim;

    Health? health;

    /// <summary>0, 0.5 or 1: how the last death fell.</summary>
    public float dieVariant { get; private set; }

    /// <summary>Called when the death panel is due; the city's death panel by default.</summary>
    public Action? deathPanelHook;

    protected override void Awake()
    {
        anim ??= GetComponent<Animator>();
        health = GetComponent<Health>();
        if (health is null)
            return;
        health.Died += OnDied;
        health.Revived += OnRevived;
    }

    protected override void OnDestroy()
    {
        if (health is null)
            return;
        health.Died -= OnDied;
        health.Revived -= OnRevived;
    }

    void OnDied()
    {
        if (TessikController.manager is { } city)
            city.isPlayerAlive = false;
        GetComponent<CharacterAbilities>()?.StopAll();
        MAudioManager.Instance?.PlayerWasted();
        dieVariant = DieVariant.Draw();
        anim?.SetBool(CharacterParameters.Dead, true);
        Invoke(nameof(ShowDeathPanel), PanelDelay);
    }

    void OnRevived()
    {
        CancelInvoke(nameof(ShowDeathPanel));
        if (TessikController.manager is { } city)
            city.isPlayerAlive = true;
    }

    public void ShowDeathPanel()
    {
        if (health is { IsDead: false })
            return;
        if (deathPanelHook is not null)
            deathPanelHook();
        else if (MissionOutcomes.Instance?.deadDialog is { } panel && panel.Exists())
            panel.SetActive(true);
    }
}
