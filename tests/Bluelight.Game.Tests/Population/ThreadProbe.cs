using System.Collections.Concurrent;
using Bluelight.Engine;

namespace Bluelight.Game.Tests.Population;

/// <summary>Notes the thread each activation of its object happens on, per runtime (a worker thread carries its spawner's runtime).</summary>
public sealed class ThreadProbe : Behaviour
{
    static readonly RuntimeSlot<ConcurrentBag<int>> slot = new(() => []);

    public static ConcurrentBag<int> activations => slot.Value;

    protected override void OnEnable() => activations.Add(Environment.CurrentManagedThreadId);
}
