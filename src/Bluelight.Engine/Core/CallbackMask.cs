/*
 * Works out by reflection which per-frame callbacks a behaviour type overrides and keeps the
 * answer as bit flags. CallbackMasks.Of serves it from a cache shared by the whole process and
 * runs Compute on a miss.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Bluelight.Engine;

/// <summary>Which per-frame callbacks a behaviour type overrides, found once per type.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

internal static class CallbackMasks
{
    static readonly ConcurrentDictionary<Type, CallbackMask> cache = new();

    public static CallbackMask Of(Type type) => cache.GetOrAdd(type, Compute);

    static CallbackMask Compute(Type type)
    {
        var mask = CallbackMask.None;
        if (Overrides(type, nameof(Behaviour.Update)))
            mask |= CallbackMask.Update;
        if (Overrides(type, nameof(Behaviour.FixedUpdate)))
            mask |= CallbackMask.FixedUpdate;
        if (Overrides(type, nameof(Behaviour.LateUpdate)))
            mask |= CallbackMask.LateUpdate;
        return mask;
    }

    static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from a class between Behaviour and this type counts too, since
        // DeclaringType names that class.
        return info is not null && info.DeclaringType != typeof(Behaviour);
    }
}
