using System.Security.Cryptography;
using System.Text;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Kits.Consent;

namespace Bluelight.Game.Services.Consent;

/// <summary>The consent service the game uses (the local one unless another was put in) and the stored answer.</summary>
public static class ConsentServices
{
    const string Section = "consent";

    static readonly RuntimeSlot<IConsentService?> service = new();

    public static ConsentStore Store { get; } = new(ProfileKeys.ConsentAnswer.Name);

    public static IConsentService Service => service.Value ??= new LocalConsentService(Store, ConsentLook.Dialog, DeviceHash());

    public static void Use(IConsentService? other) => service.Value = other;

    /// <summary>The test device the debug geography applies to, from the settings file.</summary>
    public static string TestDeviceHash => GameSettings.Current.Text(Section, "testDeviceHash");

    public static ConsentGeography DebugGeography =>
        GameSettings.Current.Text(Section, "debugGeography") switch
        {
            "EEA" => ConsentGeography.Eea,
            "NotEEA" => ConsentGeography.NotEea,
            _ => ConsentGeography.Disabled,
        };

    // This machine as the consent service knows it: a hash, never the name itself.
    static string DeviceHash() => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName)))[..32];
}
