using Bluelight.Game.Core.Cutscenes;

namespace Bluelight.Game.Missions;

/// <summary>The city has no opening film yet: its end comes as the city starts, with the intro mission or the givers.</summary>
public sealed class CityOpening : Behaviour
{
    public EndCutScene? ending;

    protected override void Start() => ending?.ActiveObjects();
}
