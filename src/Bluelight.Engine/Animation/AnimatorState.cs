namespace Bluelight.Engine.Animation;

/// <summary>
/// One thing a layer can be doing: it lasts <see cref="duration"/> seconds at speed 1, loops or holds
/// at its end, and may carry events at points through it. States are data shared by every animator
/// of the controller.
/// </summary>
public sealed class AnimatorState
{
    readonly List<AnimatorStateTransition> transitionList = [];
    readonly List<AnimationEvent> eventList = [];

    internal AnimatorState(string name, float duration, bool loop, float speed)
    {
        if (!(duration > 0f) || !float.IsFinite(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"state '{name}' needs a positive duration");
        this.name = name;
        this.duration = duration;
        this.loop = loop;
        this.speed = speed;
    }

    public string name { get; }

    /// <summary>Seconds for one play through at speed 1.</summary>
    public float duration { get; }

    public bool loop { get; }

    /// <summary>Plays this many times faster; 0 holds it.</summary>
    public float speed;

    public IReadOnlyList<AnimatorStateTransition> transitions => transitionList;

    /// <summary>By time.</summary>
    public IReadOnlyList<AnimationEvent> events => eventList;

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorStateTransition(destination);
        transitionList.Add(transition);
        return transition;
    }

    public AnimatorState AddEvent(float normalizedTime, string functionName)
    {
        var at = eventList.FindLastIndex(e => e.time <= normalizedTime) + 1;
        eventList.Insert(at, new AnimationEvent(Math.Clamp(normalizedTime, 0f, 1f), functionName));
        return this;
    }
}
