using System.Reflection;
using System.Runtime.CompilerServices;

namespace Bluelight.Engine;

/// <summary>
/// Compiles the game's methods on background threads while the menu and the loading screen show,
/// so that the first city frames run code already compiled instead of stalling the main thread on
/// the compiler one method at a time. Generic methods, whose forms depend on their callers, are left
/// to their first call.
/// </summary>
public static class CodeWarmer
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Lock gate = new();
    static Task? running;

    /// <summary>
    /// Starts compiling every method of <paramref name="assemblies"/> on <paramref name="threads"/>
    /// background threads, once a process: a later call returns the first one's work.
    /// </summary>
    public static Task Start(IReadOnlyList<Assembly> assemblies, int threads)
    {
        lock (gate)
            return running ??= Compile(assemblies, threads);
    }

    static Task Compile(IReadOnlyList<Assembly> assemblies, int threads)
    {
        var methods = assemblies.SelectMany(Compilable).ToArray();
        var next = -1;
        var workers = new Task[Math.Max(1, threads)];
        for (var i = 0; i < workers.Length; i++)
            workers[i] = Task.Factory.StartNew(() =>
            {
                for (var m = Interlocked.Increment(ref next); m < methods.Length; m = Interlocked.Increment(ref next))
                    Prepare(methods[m]);
            }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        return Task.WhenAll(workers);
    }

    static IEnumerable<RuntimeMethodHandle> Compilable(Assembly assembly)
    {
        foreach (var type in Types(assembly))
        {
            if (type.ContainsGenericParameters)
                continue;
            foreach (var method in type.GetMethods(Declared))
                if (!method.IsAbstract && !method.ContainsGenericParameters && HasBody(method))
                    yield return method.MethodHandle;
            foreach (var constructor in type.GetConstructors(Declared))
                if (!constructor.IsStatic && HasBody(constructor))
                    yield return constructor.MethodHandle;
        }
    }

    static bool HasBody(MethodBase method) =>
        (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;

    static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }

    static void Prepare(RuntimeMethodHandle method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or MissingMethodException or InvalidProgramException or NotSupportedException)
        {
            // Left to its first call, which compiles it as it would have anyway.
        }
    }
}
