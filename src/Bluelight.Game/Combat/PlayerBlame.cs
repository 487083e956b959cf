using Bluelight.Game.City;

namespace Bluelight.Game.Combat;

/// <summary>What costs the player: only what the player did counts on the cop meter and the count of people killed.</summary>
public static class PlayerBlame
{
    public const float PersonKilledPenalty = -0.025f;

    /// <summary>Someone died; the meter and the count move only when <paramref name="byPlayer"/>.</summary>
    public static void PersonKilled(bool byPlayer)
    {
        if (!byPlayer || CopMeter.Instance is not { } cop)
            return;
        cop.UpdateCopBar(PersonKilledPenalty);
        cop.StartTimer();
    }
}
