using Bluelight.Game.City.Modes;

namespace Bluelight.Game.Guidance;

/// <summary>What stands for the player on the maps: what the mode's camera follows, else the officer.</summary>
internal static class PlayerBody
{
    public static Transform? Current(IPlayerModeHost? host)
    {
        if (host is null)
            return null;
        var followed = host.Modes[host.Mode].followTarget;
        if (followed.Exists())
            return followed;
        return host.Player.Exists() ? host.Player!.transform : null;
    }
}
