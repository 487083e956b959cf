using System.Collections.Concurrent;
using System.Reflection;

namespace Bluelight.Engine.Animation;

/// <summary>
/// Finds an animation event's method on a behaviour type by name, public or not, once per type,
/// and keeps it as a delegate: firing an event costs a dictionary look-up and a call.
/// </summary>
internal static class AnimationEventReceivers
{
    static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> methods = new();
    static readonly MethodInfo bindOpen = typeof(AnimationEventReceivers).GetMethod(nameof(BindTyped), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static Action<Behaviour>? Resolve(Type type, string name) =>
        methods.GetOrAdd((type, name), static key => Bind(key.Item1, key.Item2));

    static Action<Behaviour>? Bind(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var info = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (info is null)
                continue;
            if (info.ReturnType != typeof(void))
                return b => info.Invoke(b, null);
            return (Action<Behaviour>)bindOpen.MakeGenericMethod(t).Invoke(null, [info])!;
        }
        return null;
    }

    static Action<Behaviour> BindTyped<T>(MethodInfo info) where T : Behaviour
    {
        var typed = info.CreateDelegate<Action<T>>();
        return b => typed((T)b);
    }
}
