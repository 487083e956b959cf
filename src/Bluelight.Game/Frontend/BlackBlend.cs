using Bluelight.Engine.UI;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The menus' full-screen fade: darkens the screen, calls what each caller asked to do while it is
/// black (the menu screens switch their cameras then) and clears it again. Runs on real time, since
/// the menus may be paused.
/// </summary>
public sealed class BlackBlend : Behaviour
{
    public static BlackBlend? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    static readonly RuntimeSlot<BlackBlend?> instance = new();

    /// <summary>The black image over everything; its own when not set.</summary>
    public Image? blend;

    /// <summary>Seconds to black, and again back to clear.</summary>
    public float fadeTime = 0.5f;

    TweenHandle fade;

    // What the callers of the fade under way want done once it is black; a call made from one of
    // them lands in the other list and waits for the next black.
    List<WhenBlack> waiting = [];
    List<WhenBlack> running = [];

    readonly record struct WhenBlack(Action Action, Behaviour Owner);

    protected override void Awake()
    {
        Instance = this;
        blend ??= GetComponent<Image>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Calls <paramref name="whenBlack"/> once the screen is black, or at once when the scene has no
    /// fade. The call is dropped if <paramref name="owner"/> is destroyed or switched off before then.
    /// </summary>
    public static void FadeThrough(Action whenBlack, Behaviour owner)
    {
        if (Instance is { } blend)
        {
            blend.waiting.Add(new WhenBlack(whenBlack, owner));
            blend.Play();
        }
        else
        {
            whenBlack();
        }
    }

    // Fades to black, calls OnEnd, and fades back.
    void Play()
    {
        if (blend is null)
        {
            OnEnd();
            return;
        }
        fade.Kill();
        // A fade already under way goes on from where it is; a hidden image starts clear.
        if (!blend.gameObject.activeSelf)
        {
            blend.color = blend.color.WithAlpha(0f);
            blend.gameObject.SetActive(true);
        }
        fade = Tween.Fade(blend, 1f, fadeTime).SetUnscaled().OnComplete(FadedToBlack);
    }

    /// <summary>The fade reached black: each waiting caller whose owner is still on switches now, once.</summary>
    public void OnEnd()
    {
        (running, waiting) = (waiting, running);
        try
        {
            foreach (var call in running)
                if (call.Owner.IsAlive && call.Owner.isActiveAndEnabled)
                    call.Action();
        }
        finally
        {
            running.Clear();
        }
    }

    void FadedToBlack()
    {
        OnEnd();
        if (blend.Exists() && blend.gameObject.activeInHierarchy)
            fade = Tween.Fade(blend, 0f, fadeTime).SetUnscaled().OnComplete(Cleared);
    }

    void Cleared()
    {
        if (blend.Exists())
            blend.gameObject.SetActive(false);
    }
}
