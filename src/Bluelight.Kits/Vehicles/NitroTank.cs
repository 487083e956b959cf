namespace Bluelight.Kits.Vehicles;

/// <summary>
/// The nitro bottle, counted in whole physics ticks so that a boost lasts the same on every
/// machine: each boosting tick spends one, and idle ticks fill it back at the tuning's rate.
/// </summary>
public sealed class NitroTank
{
    int capacity = 1;
    int ticksLeft;
    int refillEvery = 1;
    int refillCounter;

    /// <summary>0 (empty) to 1 (full).</summary>
    public float amount => (float)ticksLeft / capacity;

    public void Fill(CarTuning tuning, float dt)
    {
        capacity = Math.Max(1, (int)MathF.Round(tuning.NitroSeconds / dt));
        // Refilling from empty takes NitroRefillSeconds: one tick back every so many ticks.
        refillEvery = Math.Max(1, (int)MathF.Round(tuning.NitroRefillSeconds / tuning.NitroSeconds));
        ticksLeft = capacity;
        refillCounter = 0;
    }

    /// <summary>One physics tick; true when this tick boosts. It refills only while no boost is asked for, so an empty bottle stays empty under a held button.</summary>
    public bool Step(bool boosting)
    {
        if (boosting)
        {
            refillCounter = 0;
            if (ticksLeft == 0)
                return false;
            ticksLeft--;
            return true;
        }
        if (ticksLeft < capacity && ++refillCounter >= refillEvery)
        {
            refillCounter = 0;
            ticksLeft++;
        }
        return false;
    }
}
