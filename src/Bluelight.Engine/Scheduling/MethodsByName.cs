using System.Collections.Concurrent;
using System.Reflection;

namespace Bluelight.Engine;

/// <summary>
/// A parameterless method of a behaviour type found by name (public or not, declared on the type
/// or a base), looked up once per type and kept as a delegate: delayed calls and animation events
/// cost a dictionary look-up and a call.
/// </summary>
internal static class MethodsByName
{
    static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> methods = new();
    static readonly MethodInfo bindOpen = typeof(MethodsByName).GetMethod(nameof(BindTyped), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static Action<Behaviour>? Resolve(Type type, string name) => methods.GetOrAdd((type, name), static key => Bind(key.Item1, key.Item2));

    static Action<Behaviour>? Bind(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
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

    // T may be a base class above Behaviour: a behaviour can name a callback it leaves to the engine.
    static Action<Behaviour> BindTyped<T>(MethodInfo info) where T : EngineObject
    {
        var typed = info.CreateDelegate<Action<T>>();
        return b => typed((T)(EngineObject)b);
    }
}
