namespace Bluelight.Game.City.Modes;

/// <summary>The mode host of the running scene, one per runtime.</summary>
public static class PlayerModeHosts
{
    static readonly RuntimeSlot<IPlayerModeHost?> slot = new();

    public static IPlayerModeHost? Current { get => slot.Value; private set => slot.Value = value; }

    public static void Open(IPlayerModeHost host) => Current = host;

    /// <summary>Only the host that is current closes the slot.</summary>
    public static void Close(IPlayerModeHost host)
    {
        if (Current == host)
            Current = null;
    }
}
