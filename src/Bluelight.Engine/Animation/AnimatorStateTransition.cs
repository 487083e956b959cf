namespace Bluelight.Engine.Animation;

/// <summary>
/// A way out of a state (or out of any state) into <see cref="destination"/>, taken once every
/// condition holds and, with <see cref="hasExitTime"/>, once the state has played to
/// <see cref="exitTime"/>. The two states are blended over <see cref="duration"/> seconds. Taking it
/// clears the triggers its conditions test.
/// </summary>
public sealed class AnimatorStateTransition(AnimatorState destination)
{
    readonly List<AnimatorCondition> conditionList = [];

    public AnimatorState destination { get; } = destination;

    public IReadOnlyList<AnimatorCondition> conditions => conditionList;

    /// <summary>
    /// Waits for the state to reach <see cref="exitTime"/>. Below 1 on a looping state, that point
    /// comes round on every loop and the transition may go any time from it to the loop's end.
    /// </summary>
    public bool hasExitTime;

    /// <summary>Normalised time of the state (1 is one play through).</summary>
    public float exitTime = 1f;

    /// <summary>Seconds of blending into the destination.</summary>
    public float duration = 0.25f;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        conditionList.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Goes at <paramref name="normalizedTime"/> of the state.</summary>
    public AnimatorStateTransition AtExitTime(float normalizedTime)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorStateTransition Over(float seconds)
    {
        duration = Math.Max(0f, seconds);
        return this;
    }
}
