using Bluelight.Game.Core.Cutscenes;

namespace Bluelight.Game.Missions;

/// <summary>Comes on once the opening film is over, played or skipped: the city goes on with the intro mission or the givers.</summary>
public sealed class CityOpening : Behaviour
{
    public EndCutScene? ending;

    protected override void OnEnable()
    {
        if (ending.Exists())
            ending.ActiveObjects();
    }
}
