/*
 * Reflects over a behaviour type to build a bit mask of its contact callbacks, which
 * ContactDispatcher tests to pass over components with nothing to run for an event.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Bluelight.Engine.Physics;

/// <summary>Which contact callbacks a behaviour type overrides, found once per type.</summary>
internal static class ContactCallbacks
{
    static readonly ConcurrentDictionary<Type, ContactCallback> cache = new();

    /// <summary>
    /// Racing first calls may each run Compute; the result depends only on the type, so either can
    /// be stored.
    /// </summary>
    public static ContactCallback Of(Type type) => cache.GetOrAdd(type, Compute);

    /// <summary>
    /// Overriding OnTriggerEnter and OnCollisionExit, for example, gives 1 | 16 = 17.
    /// </summary>
    static ContactCallback Compute(Type type)
    {
        var found = ContactCallback.None;
        if (Overrides(type, nameof(Behaviour.OnTriggerEnter), typeof(Collider)))
            found |= ContactCallback.TriggerEnter;
        if (Overrides(type, nameof(Behaviour.OnTriggerStay), typeof(Collider)))
            found |= ContactCallback.TriggerStay;
        if (Overrides(type, nameof(Behaviour.OnTriggerExit), typeof(Collider)))
            found |= ContactCallback.TriggerExit;
        if (Overrides(type, nameof(Behaviour.OnCollisionEnter), typeof(Collision)))
            found |= ContactCallback.CollisionEnter;
        if (Overrides(type, nameof(Behaviour.OnCollisionExit), typeof(Collision)))
            found |= ContactCallback.CollisionExit;
        return found;
    }

    static bool Overrides(Type type, string method, Type argument)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [argument]);
        // The lookup finds the most derived declaration, so an override inherited from an
        // intermediate class counts; with no override it is Behaviour's own.
        return info is not null && info.DeclaringType != typeof(Behaviour);
    }
}
