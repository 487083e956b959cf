using Bluelight.Game.City;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Hud;

/// <summary>Shows the spawned officer's health on the bar beside it (the officer exists only once the city has started).</summary>
public sealed class PlayerHealthBar : Behaviour
{
    protected override void Start()
    {
        var monitor = GetComponent<HealthBarMonitor>();
        var player = TessikController.manager?.player;
        if (monitor is not null && player.Exists())
            monitor.health = player.GetComponent<Health>();
    }
}
