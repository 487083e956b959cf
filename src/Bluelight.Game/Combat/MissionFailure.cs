namespace Bluelight.Game.Combat;

/// <summary>
/// The mission's failure as the fighters hear it: every gangster and target a mission placed
/// listens while it is in play and removes itself when the mission fails. The mission's result
/// panels raise it.
/// </summary>
public static class MissionFailure
{
    static readonly RuntimeSlot<Action?> failed = new();

    public static event Action? Failed
    {
        add => failed.Value += value;
        remove => failed.Value -= value;
    }

    public static void Raise() => failed.Value?.Invoke();
}
