using Bluelight.Game.Core.Profile;

namespace Bluelight.Game.Population;

/// <summary>
/// The traffic density, one per runtime: the player's stored number of vehicles (the settings
/// dialog is its one writer) and the factor the adaptive quality thins it by while the game runs
/// slow. Whoever keeps the traffic listens to <see cref="Changed"/> and takes <see cref="Amount"/>.
/// </summary>
public sealed class TrafficDensitySetting
{
    static readonly RuntimeSlot<TrafficDensitySetting> slot = new(() => new TrafficDensitySetting());

    float qualityFactor = 1f;

    public static TrafficDensitySetting Current => slot.Value;

    /// <summary>Raised when <see cref="Amount"/> changed.</summary>
    public event Action? Changed;

    public bool IsStored => ProfileKeys.TrafficDenisty.IsPresent;

    /// <summary>The player's number of vehicles, within what the settings slider allows; absent or unusable, the starting one.</summary>
    public int Stored => ProfileKeys.TrafficDenisty.Get();

    /// <summary>0..1: how much of the stored number the game can afford just now; a factor that is not a number is ignored.</summary>
    public float QualityFactor
    {
        get => qualityFactor;
        set
        {
            if (!float.IsFinite(value))
                return;
            var factor = Math.Clamp(value, 0f, 1f);
            if (factor == qualityFactor)
                return;
            qualityFactor = factor;
            Changed?.Invoke();
        }
    }

    /// <summary>Vehicles the traffic keeps: the stored number thinned by the quality factor, to the nearest.</summary>
    public int Amount => (int)MathF.Round(Stored * qualityFactor);

    /// <summary>Stores the player's choice, within 0..<see cref="ProfileKeys.TrafficDenistyScale"/>.</summary>
    public void Store(int vehicles)
    {
        var before = Amount;
        ProfileKeys.TrafficDenisty.Set(vehicles);
        if (Amount != before)
            Changed?.Invoke();
    }
}
