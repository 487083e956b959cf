using Bluelight.Engine.Physics;
using Bluelight.Game.City;

namespace Bluelight.Game.Guidance;

/// <summary>
/// A trigger zone at the end of a guided run: when the player reaches it, on foot or in the
/// vehicle they control, every screen indicator goes and <see cref="playerArrived"/> is raised
/// for whoever takes over from there (the intro mission sends the player on to the police station).
/// </summary>
public sealed class DestroyIndicator : Behaviour
{
    public static event Action? playerArrived
    {
        add => arrived.Value += value;
        remove => arrived.Value -= value;
    }

    static readonly RuntimeSlot<Action?> arrived = new();

    protected override void OnTriggerEnter(Collider other)
    {
        var city = TessikController.manager;
        var player = PlayerBody.Current(city);
        if (city is null || !player.Exists() || !other.transform.IsChildOf(player))
            return;
        CityGuidance.Instance?.DestroyIndicators();
        arrived.Value?.Invoke();
    }
}
