/*
 * Runs one state machine per controller layer and sends named events to the object's behaviours.
 * Everything rests on Bound, which builds the parameter values and a playback per layer on first
 * use, and again when the controller is replaced or its version changes; lookups reach it through
 * Find, FindState and Layer, so they work before the first Update. Update hands each layer to
 * Advance, which moves time, fires events through FireEvents and Send, then either carries on a
 * blend or lets Choose pick a transition. The controller is shared data and is only read here;
 * progress lives in this object.
 */
namespace Bluelight.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object in game time (in <c>Update</c>; nothing
/// moves while the game is paused or the animator is disabled, and it keeps its place meanwhile).
/// Each frame every layer plays on, fires the events its states pass, then takes the first
/// transition whose conditions hold (transitions from any state first); a blend under way finishes
/// before the next transition is tested. A trigger stays set until a transition that tests it is
/// taken or it is reset. Events call a parameterless method of that name, public or private, on
/// every behaviour of the object. Mistakes (an unknown parameter or state, an event nobody
/// receives) are logged once per animator.
/// </summary>
public sealed class Animator : Behaviour
{
    AnimatorController? controller;

    /// <summary>Scales how fast every layer plays.</summary>
    public float speed = 1f;

    /// <summary>
    /// The controller and version the arrays below were built for; null makes the next Bound call
    /// rebuild them.
    /// </summary>
    AnimatorController? bound;
    int boundVersion;
    /// <summary>
    /// Indexed like the controller's parameters. A double holds every int and float exactly; bools
    /// and triggers are set as 1 or 0.
    /// </summary>
    double[] values = [];
    float[] dampVelocities = [];
    AnimatorLayerPlayback[] layers = [];
    HashSet<string>? reported;

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            controller = value;
            // Assigning restarts the animator even when the controller is the same one:
            // parameters, layers and weights go back to their defaults on next use.
            bound = null;
        }
    }

    public int layerCount => Bound() ? layers.Length : 0;

    public void SetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, 1.0);

    public void ResetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, 0.0);

    public void SetBool(string name, bool value) => Set(name, AnimatorControllerParameterType.Bool, value ? 1.0 : 0.0);

    public bool GetBool(string name) => Get(name, AnimatorControllerParameterType.Bool) != 0.0;

    public void SetInteger(string name, int value) => Set(name, AnimatorControllerParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorControllerParameterType.Int);

    public void SetFloat(string name, float value)
    {
        var index = Find(name, AnimatorControllerParameterType.Float);
        if (index < 0)
            return;
        values[index] = value;
        // Drops the speed left by earlier damping, so a later damped call starts from rest.
        dampVelocities[index] = 0f;
    }

    /// <summary>
    /// Moves the float towards <paramref name="value"/>, reaching it in about
    /// <paramref name="dampTime"/> seconds without overshooting; call it every frame with the frame's delta.
    /// </summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        var index = Find(name, AnimatorControllerParameterType.Float);
        if (index < 0)
            return;
        // SmoothDamp divides by this time, so zero or less sets the value at once.
        if (dampTime <= 0f)
        {
            values[index] = value;
            dampVelocities[index] = 0f;
            return;
        }
        values[index] = SmoothDamp((float)values[index], value, ref dampVelocities[index], dampTime, deltaTime);
    }

    public float GetFloat(string name) => (float)Get(name, AnimatorControllerParameterType.Float);

    /// <summary>Jumps to the state at once; <paramref name="layer"/> -1 means the first layer that has it.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        // Drops any blend. Starting at 0.5 skips an event at 0.2 until a looping state comes round
        // again.
        if (FindState(stateName, layer, out var playback, out var state))
            playback.Play(state, normalizedTime);
    }

    /// <summary>Blends into the state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1, float normalizedTime = 0f)
    {
        // During a blend this replaces the state being blended into, while the current one keeps
        // its place. A duration of zero or less jumps, as Play does.
        if (FindState(stateName, layer, out var playback, out var state))
            playback.BlendTo(state, duration, normalizedTime);
    }

    public bool HasState(int layer, string stateName) =>
        Bound() && layer >= 0 && layer < layers.Length && layers[layer].layer.FindState(stateName) is not null;

    /// <summary>
    /// With no controller, layer or state to report, the result is default: a null name and zeros.
    /// </summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        Layer(layer) is { current: { } state } playback ? Info(state, playback.currentTime) : default;

    /// <summary>The state being blended into; empty when there is no blend.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        Layer(layer) is { next: { } state } playback ? Info(state, playback.nextTime) : default;

    public bool IsInTransition(int layer) => Layer(layer)?.InTransition ?? false;

    /// <summary>
    /// The divisor is above zero, since BlendTo jumps instead of blending for a duration of zero or
    /// less; 0.1 s into a 0.4 s blend gives 0.25.
    /// </summary>
    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layer) =>
        Layer(layer) is { InTransition: true } playback
            ? new AnimatorTransitionInfo(Math.Clamp(playback.fadeElapsed / playback.fadeDuration, 0f, 1f), playback.fadeDuration)
            : default;

    public float GetLayerWeight(int layer) => Layer(layer)?.weight ?? 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        // Advance does not look at the weight, so a layer at 0 still changes state and fires
        // events.
        if (Layer(layer) is { } playback)
            playback.weight = Math.Clamp(weight, 0f, 1f);
    }

    public string GetLayerName(int layer) => Layer(layer)?.layer.name ?? "";

    public int GetLayerIndex(string layerName)
    {
        if (!Bound())
            return -1;
        // Layer names need not be unique; the lowest index wins.
        for (var i = 0; i < layers.Length; i++)
            if (layers[i].layer.name == layerName)
                return i;
        return -1;
    }

    protected internal override void Update()
    {
        if (!Bound())
            return;
        // With speed at zero or below nothing runs, not even transitions whose conditions already
        // hold.
        var dt = Time.deltaTime * speed;
        if (dt <= 0f)
            return;
        foreach (var playback in layers)
            Advance(playback, dt);
    }

    void Advance(AnimatorLayerPlayback playback, float dt)
    {
        // A layer without a default state idles until Play or CrossFade gives it one.
        if (playback.current is not { } state)
            return;
        var before = playback.currentTime;
        // Counted in plays, not seconds: 0.1 s at speed 1 in a 2 s state adds 0.05. It is not
        // wrapped at 1, because FireEvents and ExitReached read the loop from the whole part.
        playback.currentTime += dt * state.speed / state.duration;
        FireEvents(state, before, playback.currentTime);

        if (playback.next is { } next)
        {
            // Both states advance and fire events during a blend. The return leaves transitions
            // untested until the next Update, even when FinishBlend has just ended the blend.
            var nextBefore = playback.nextTime;
            playback.nextTime += dt * next.speed / next.duration;
            FireEvents(next, nextBefore, playback.nextTime);
            playback.fadeElapsed += dt;
            playback.FinishBlend();
            return;
        }

        var transition = Choose(playback, state, before);
        if (transition is null)
            return;
        // Triggers the transition required are cleared only now that it is taken; IfNot tests
        // leave them alone. Layers run in order, so a trigger spent on layer 0 is already clear
        // when layer 1 tests it.
        var conditions = transition.conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i].mode == AnimatorConditionMode.If && TypeOf(conditions[i].parameter) == AnimatorControllerParameterType.Trigger)
                values[controller!.IndexOfParameter(conditions[i].parameter)] = 0.0;
        playback.BlendTo(transition.destination, transition.duration, 0f);
    }

    // Indexed loops over the read-only lists: a foreach would allocate an enumerator every frame.
    AnimatorStateTransition? Choose(AnimatorLayerPlayback playback, AnimatorState state, float before)
    {
        // The first ready transition in the order added wins. The destination test stops an
        // any-state transition whose condition stays true from restarting its state each frame; a
        // state's own transitions may lead back to it.
        var fromAny = playback.layer.anyStateTransitions;
        for (var i = 0; i < fromAny.Count; i++)
            if (fromAny[i].destination != state && Ready(fromAny[i], state, before, playback.currentTime))
                return fromAny[i];
        var own = state.transitions;
        for (var i = 0; i < own.Count; i++)
            if (Ready(own[i], state, before, playback.currentTime))
                return own[i];
        return null;
    }

    bool Ready(AnimatorStateTransition transition, AnimatorState state, float before, float now)
    {
        if (transition.hasExitTime && !ExitReached(transition.exitTime, state.loop, before, now))
            return false;
        // With neither exit time nor conditions a transition would be ready at once, so it is
        // never taken; with an exit time alone it goes when that is reached.
        if (!transition.hasExitTime && transition.conditions.Count == 0)
            return false;
        var conditions = transition.conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i]))
                return false;
        return true;
    }

    static bool ExitReached(float exitTime, bool loop, float before, float now)
    {
        // From 1 up the exit time counts total plays: 2.5 on a looping state is halfway through
        // the third.
        if (!loop || exitTime >= 1f)
            return now >= exitTime;
        // Below 1 it applies to each loop. With exit time 0.75, going from 1.7 to 2.1 counts,
        // because the whole part rose and 1.75 was passed. 2.8 counts too, and stays so until the
        // loop ends, which gives conditions time to come true.
        return MathF.Floor(now) > MathF.Floor(before) || now - MathF.Floor(now) >= exitTime;
    }

    bool Holds(AnimatorCondition condition)
    {
        var index = controller!.IndexOfParameter(condition.parameter);
        // An unknown parameter fails the condition whatever its mode, IfNot included.
        if (index < 0)
        {
            Report($"Animator on '{gameObject.name}': a transition tests '{condition.parameter}', which the controller '{controller.name}' does not have");
            return false;
        }
        var value = values[index];
        return condition.mode switch
        {
            AnimatorConditionMode.If => value != 0.0,
            AnimatorConditionMode.IfNot => value == 0.0,
            AnimatorConditionMode.Greater => value > condition.threshold,
            AnimatorConditionMode.Less => value < condition.threshold,
            AnimatorConditionMode.Equals => value == condition.threshold,
            AnimatorConditionMode.NotEqual => value != condition.threshold,
            _ => false,
        };
    }

    // Events at [before, after): one at 0 fires as the state starts, and a looping state's fire once per loop.
    void FireEvents(AnimatorState state, float before, float after)
    {
        var events = state.events;
        if (events.Count == 0 || after <= before)
            return;
        // Loops the step touches: 0.95 to 1.05 covers 0 and 1, and an event at 0 fires because 1 +
        // 0 lies in that span. Without looping only loop 0 counts, so time running on past 1 does
        // not repeat events.
        var firstLoop = state.loop ? (int)MathF.Floor(before) : 0;
        var lastLoop = state.loop ? (int)MathF.Floor(after) : 0;
        for (var loop = firstLoop; loop <= lastLoop; loop++)
            for (var i = 0; i < events.Count; i++)
            {
                var at = loop + events[i].time;
                if (at >= before && at < after)
                    Send(events[i].functionName);
            }
    }

    void Send(string functionName)
    {
        var runtime = GameRuntime.RequireCurrent();
        var received = false;
        // By index: a receiver may add components to its object.
        var components = gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.isDestroyed)
                continue;
            var method = MethodsByName.Resolve(behaviour.GetType(), functionName);
            if (method is null)
                continue;
            // Set before the call, so a method that throws still counts as a receiver; the catch
            // lets the remaining behaviours get the event.
            received = true;
            try
            {
                method(behaviour);
            }
            catch (Exception e)
            {
                runtime.ReportException(behaviour, functionName, e);
            }
        }
        if (!received)
            Report($"Animator on '{gameObject.name}': no behaviour receives the animation event '{functionName}'");
    }

    bool FindState(string stateName, int layer, out AnimatorLayerPlayback playback, out AnimatorState state)
    {
        // Both stay null when the result is false, so callers must test it first.
        playback = null!;
        state = null!;
        if (!Bound())
            return false;
        // A single layer is a range of one: layer 2 of 3 runs from 2 up to 3. Layer 5 of 3 starts
        // past the end, finds nothing and is reported as a missing state.
        for (var i = layer < 0 ? 0 : layer; i < (layer < 0 ? layers.Length : Math.Min(layer + 1, layers.Length)); i++)
            if (layers[i].layer.FindState(stateName) is { } found)
            {
                playback = layers[i];
                state = found;
                return true;
            }
        Report($"Animator on '{gameObject.name}': no state '{stateName}'{(layer < 0 ? "" : $" on layer {layer}")}");
        return false;
    }

    static AnimatorStateInfo Info(AnimatorState state, float normalizedTime) =>
        new(state.name, normalizedTime, state.duration, state.loop, state.speed);

    /// <summary>
    /// A bad index gives null without a log entry, unlike FindState.
    /// </summary>
    AnimatorLayerPlayback? Layer(int layer) => Bound() && layer >= 0 && layer < layers.Length ? layers[layer] : null;

    AnimatorControllerParameterType? TypeOf(string parameter)
    {
        var index = controller!.IndexOfParameter(parameter);
        return index < 0 ? null : controller.parameters[index].type;
    }

    void Set(string name, AnimatorControllerParameterType type, double value)
    {
        var index = Find(name, type);
        if (index >= 0)
            values[index] = value;
    }

    double Get(string name, AnimatorControllerParameterType type)
    {
        var index = Find(name, type);
        // Find has already reported a wrong name or type; the caller sees 0, which GetBool turns
        // into false.
        return index < 0 ? 0.0 : values[index];
    }

    // Bools and triggers share their storage and may be read as each other.
    int Find(string name, AnimatorControllerParameterType type)
    {
        if (!Bound())
            return -1;
        var index = controller!.IndexOfParameter(name);
        if (index < 0)
        {
            Report($"Animator on '{gameObject.name}': the controller '{controller.name}' has no parameter '{name}'");
            return -1;
        }
        var actual = controller.parameters[index].type;
        // The word "or" joins patterns here and binds tighter than the &&. SetBool on a trigger
        // passes; SetFloat on an int is refused.
        var flags = type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger
            && actual is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger;
        if (actual != type && !flags)
        {
            Report($"Animator on '{gameObject.name}': parameter '{name}' is a {actual}, not a {type}");
            return -1;
        }
        return index;
    }

    // Starts (again) from the controller's defaults when the controller is new or has grown.
    bool Bound()
    {
        if (controller is null)
            return false;
        // Version moves only for new parameters and layers; added states and transitions are read
        // from the controller as they are, without a restart.
        if (bound == controller && boundVersion == controller.Version)
            return true;
        bound = controller;
        boundVersion = controller.Version;
        var parameters = controller.parameters;
        // Sized to the parameters, so an index from IndexOfParameter fits both arrays. A rebuild
        // loses the values set so far and each layer's place.
        values = new double[parameters.Count];
        dampVelocities = new float[parameters.Count];
        for (var i = 0; i < parameters.Count; i++)
            values[i] = parameters[i].type switch
            {
                AnimatorControllerParameterType.Float => parameters[i].defaultFloat,
                AnimatorControllerParameterType.Int => parameters[i].defaultInt,
                _ => parameters[i].defaultBool ? 1.0 : 0.0,
            };
        layers = new AnimatorLayerPlayback[controller.layers.Count];
        for (var i = 0; i < layers.Length; i++)
            layers[i] = new AnimatorLayerPlayback(controller.layers[i]);
        return true;
    }

    void Report(string message)
    {
        // Add returns false for a message already logged. Names are part of the text, so two
        // unknown parameters give two entries.
        if ((reported ??= []).Add(message))
            Log.Error(message);
    }

    // A critically damped spring: eases in and out and never overshoots the target.
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates exp(-x) and falls towards 0 as x grows, which keeps long frames stable. A
        // smooth time of 0.5 s and a 0.1 s step give omega 4, x 0.4 and decay 0.670; from 0 at
        // rest towards 1, the result is 1 - 1.4 * 0.670, about 0.062.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Rising, this is true when result is above target; falling, when it is at or below it.
        // Landing on the target also clears the speed, which would otherwise carry the next step
        // past it.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    internal override void ResetForCopy(GameObject newOwner)
    {
        base.ResetForCopy(newOwner);
        // With bound null the copy rebuilds on first use from the controller's defaults. The
        // controller and speed are left as they are, and the copy logs mistakes afresh.
        bound = null;
        values = [];
        dampVelocities = [];
        layers = [];
        reported = null;
    }
}
