using Bluelight.Engine;

namespace Bluelight.Game.Tests.Population;

/// <summary>Notes the thread each activation of its object happens on.</summary>
public sealed class ThreadProbe : Behaviour
{
    public static readonly System.Collections.Concurrent.ConcurrentBag<int> activations = [];

    protected override void OnEnable() => activations.Add(Environment.CurrentManagedThreadId);
}
