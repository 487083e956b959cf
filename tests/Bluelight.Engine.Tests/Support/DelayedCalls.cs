namespace Bluelight.Engine.Tests;

/// <summary>Targets for delayed calls by name, one of them private as game code often has it.</summary>
public sealed class DelayedCalls : Behaviour
{
    public const string RingName = nameof(Ring);

    public readonly List<double> rings = [];
    public int ticks;
    public int stopTickingAfter = int.MaxValue;

    void Ring() => rings.Add(Time.timeAsDouble);

    public void Tick()
    {
        ticks++;
        if (ticks >= stopTickingAfter)
            CancelInvoke(nameof(Tick));
    }

    public void Explode() => throw new InvalidOperationException("fuse blew");
}
