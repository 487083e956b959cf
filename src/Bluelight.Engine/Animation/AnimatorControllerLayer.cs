namespace Bluelight.Engine.Animation;

/// <summary>
/// A set of states of which one plays at a time, with its own weight: layers above the first lay
/// their poses over the ones below (an upper body aiming over legs that walk).
/// </summary>
public sealed class AnimatorControllerLayer
{
    readonly List<AnimatorState> stateList = [];
    readonly Dictionary<string, AnimatorState> statesByName = [];
    readonly List<AnimatorStateTransition> anyStateList = [];

    internal AnimatorControllerLayer(string name, float defaultWeight)
    {
        this.name = name;
        this.defaultWeight = defaultWeight;
    }

    public string name { get; }

    public float defaultWeight { get; }

    public IReadOnlyList<AnimatorState> states => stateList;

    /// <summary>Where the layer starts: the first state added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    /// <summary>Transitions tested from whatever state plays (before that state's own); they never lead to the state already playing.</summary>
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyStateList;

    public AnimatorState AddState(string stateName, float duration, bool loop = true, float speed = 1f)
    {
        if (statesByName.ContainsKey(stateName))
            throw new ArgumentException($"layer '{name}' already has a state '{stateName}'", nameof(stateName));
        var state = new AnimatorState(stateName, duration, loop, speed);
        stateList.Add(state);
        statesByName.Add(stateName, state);
        defaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorStateTransition(destination);
        anyStateList.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string stateName) => statesByName.GetValueOrDefault(stateName);
}
