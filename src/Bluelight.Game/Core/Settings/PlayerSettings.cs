using Bluelight.Game.Characters;
using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Core.Settings;

/// <summary>
/// The player's settings in the running game, one owner each: writers go through the owner, readers
/// read it or listen for its change. Each runtime has its own.
/// </summary>
public sealed class PlayerSettings
{
    static readonly RuntimeSlot<PlayerSettings> slot = new(() => new PlayerSettings());

    PlayerSettings()
    {
    }

    public static PlayerSettings Current => slot.Value;

    /// <summary>How fast the orbit camera turns ("CameraSens").</summary>
    public FloatSetting CameraSensitivity { get; } = new(ProfileKeys.CameraSens);

    public MasterVolume Volume { get; } = new();

    public ChosenOfficer Officer { get; } = new([.. OfficerTemplates.OfficerNames]);
}
