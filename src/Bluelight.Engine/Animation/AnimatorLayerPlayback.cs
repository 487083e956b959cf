namespace Bluelight.Engine.Animation;

/// <summary>One animator's progress through one layer: the state playing, and the state it blends into.</summary>
internal sealed class AnimatorLayerPlayback(AnimatorControllerLayer layer)
{
    public readonly AnimatorControllerLayer layer = layer;
    public AnimatorState? current = layer.defaultState;
    public float currentTime;
    public AnimatorState? next;
    public float nextTime;
    public float fadeElapsed;
    public float fadeDuration;
    public float weight = layer.defaultWeight;

    public bool InTransition => next is not null;

    public void Play(AnimatorState state, float normalizedTime)
    {
        current = state;
        currentTime = normalizedTime;
        next = null;
    }

    public void BlendTo(AnimatorState state, float seconds, float normalizedTime)
    {
        if (seconds <= 0f || current is null)
        {
            Play(state, normalizedTime);
            return;
        }
        next = state;
        nextTime = normalizedTime;
        fadeElapsed = 0f;
        fadeDuration = seconds;
    }

    /// <summary>Ends a blend whose time is up: the state blended into plays on alone.</summary>
    public void FinishBlend()
    {
        if (next is null || fadeElapsed < fadeDuration)
            return;
        current = next;
        currentTime = nextTime;
        next = null;
    }
}
