namespace Bluelight.Engine.Tests;

/// <summary>An event to listen to, a piece of configuration given as a delegate, and a handler of its own.</summary>
public sealed class Alarm : Behaviour
{
    public Func<int>? volume;
    public int rings;

    readonly Action ring;

    public Alarm() => ring = Ring;

    public event Action? Rang;

    public Action RingHandler => ring;

    public void Sound() => Rang?.Invoke();

    void Ring() => rings++;
}
