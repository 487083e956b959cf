using System.Collections;
using Bluelight.Engine.Physics;

namespace Bluelight.Engine;

/// <summary>
/// A component with an <see cref="enabled"/> switch, per-frame callbacks, delayed calls by method
/// name and step routines. The lifecycle is documented on <see cref="Component"/>.
/// Delayed calls run in game time and still fire while the object is inactive or the behaviour is
/// disabled; they are dropped when it is destroyed. Step routines stop when the object is deactivated.
/// </summary>
public abstract class Behaviour : Component
{
    bool isEnabled = true;
    internal int updateSlot = -1;
    internal int fixedUpdateSlot = -1;
    internal int lateUpdateSlot = -1;
    // A set: a behaviour with thousands of pending calls must not pay a list shift per call fired.
    internal HashSet<InvokeEntry>? pendingInvokes;
    internal List<Coroutine>? routines;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value)
                return;
            isEnabled = value;
            GameRuntime.Current?.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool isActiveAndEnabled => isEnabled && gameObject.activeInHierarchy;

    internal override bool EnabledSelf => isEnabled;

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>After the step in which a trigger and a collider of this object (either way round) start to overlap.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>After each later step while the overlap lasts, even with both asleep.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>After the step in which the overlap ended, or either side was disabled or destroyed.</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>After the step in which one of this object's colliders first touched another.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>After the step in which the two stopped touching, or either left the world.</summary>
    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="time"/> seconds of game time.</summary>
    public void Invoke(string methodName, float time) => GameRuntime.RequireCurrent().Invokes.Schedule(this, methodName, time, -1f);

    /// <summary>Calls <paramref name="methodName"/> after <paramref name="time"/> seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float time, float repeatRate) =>
        GameRuntime.RequireCurrent().Invokes.Schedule(this, methodName, time, repeatRate);

    /// <summary>Cancels every pending call of that name on this behaviour.</summary>
    public void CancelInvoke(string methodName) => InvokeScheduler.Cancel(this, methodName);

    /// <summary>Cancels every pending call on this behaviour.</summary>
    public void CancelInvoke() => InvokeScheduler.Cancel(this, null);

    public bool IsInvoking(string methodName) => InvokeScheduler.IsPending(this, methodName);

    public bool IsInvoking() => InvokeScheduler.IsPending(this, null);

    /// <summary>Runs the routine to its first yield now, then on from frame to frame.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameRuntime.RequireCurrent().Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines() => CoroutineRunner.StopAll(this);

    internal override void ResetForCopy(GameObject newOwner)
    {
        base.ResetForCopy(newOwner);
        updateSlot = fixedUpdateSlot = lateUpdateSlot = -1;
        pendingInvokes = null;
        routines = null;
    }
}
