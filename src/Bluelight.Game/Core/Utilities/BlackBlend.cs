using Bluelight.Engine.UI;

namespace Bluelight.Game.Core.Utilities;

/// <summary>
/// The menus' full-screen fade: <see cref="Play"/> darkens the screen, raises <see cref="OnDone"/>
/// while it is black (the menu screens switch their cameras then) and clears it again. Runs on
/// real time, since the menus may be paused.
/// </summary>
public sealed class BlackBlend : Behaviour
{
    public static BlackBlend? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    static readonly RuntimeSlot<BlackBlend?> instance = new();

    /// <summary>The screen is black: switch what is behind it now.</summary>
    public static event Action? OnDone;

    /// <summary>The black image over everything; its own when not set.</summary>
    public Image? blend;

    /// <summary>Seconds to black, and again back to clear.</summary>
    public float fadeTime = 0.5f;

    TweenHandle fade;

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
    /// Calls <paramref name="whenBlack"/> through <see cref="OnDone"/> once the screen is black, or at
    /// once when the scene has no fade; the handler takes itself off <see cref="OnDone"/>.
    /// </summary>
    public static void FadeThrough(Action whenBlack)
    {
        OnDone += whenBlack;
        if (Instance is { } blend)
            blend.Play();
        else
            whenBlack();
    }

    /// <summary>Fades to black, calls <see cref="OnEnd"/>, and fades back.</summary>
    public void Play()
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

    /// <summary>The fade reached black.</summary>
    public void OnEnd() => OnDone?.Invoke();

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
