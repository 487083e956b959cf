using Bluelight.Engine;

namespace Bluelight.Bench;

/// <summary>The cheapest useful per-frame behaviour: the frame loop's own cost dominates.</summary>
public sealed class Ticker : Behaviour
{
    public int ticks;

    protected override void Update() => ticks++;
}
