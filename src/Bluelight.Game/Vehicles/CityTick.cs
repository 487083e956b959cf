using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Services.Ads;

namespace Bluelight.Game.Vehicles;

/// <summary>
/// The city's periodic tick, once per cycle of the car spawner: the police radio's timer advances
/// while the player is free (no mission, no call) and opens the radio when it reaches its wait; the
/// ad-break timer advances every cycle. What they open is skipped when the scene lacks it.
/// </summary>
public static class CityTick
{
    public static void Run(TessikController? city)
    {
        var session = MGameManager.Instance;
        if (!session.isInMission && !session.isInCall)
        {
            session.radioTimer++;
            if (session.radioTimer == session.maxRadioWait)
                city?.ActivePoliceRadio();
        }
        AdBreak.OnCityTick();
    }
}
