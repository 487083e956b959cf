using Bluelight.Engine.UI;

namespace Bluelight.Game.Vehicles;

/// <summary>The driven vehicle's speed in km/h; the text changes only when the whole number does.</summary>
public sealed class SpeedReadout : Behaviour
{
    public const string Unit = " km/h";

    public Label? label;

    int shown = -1;
    readonly string[] texts = new string[MaxShown + 1];
    const int MaxShown = 400;

    protected override void Update()
    {
        if (label is null || DriveSource.current is not { } vehicle)
            return;
        var kmh = Math.Clamp((int)MathF.Round(vehicle.speedKmh), 0, MaxShown);
        if (kmh == shown)
            return;
        shown = kmh;
        label.text = texts[kmh] ??= kmh + Unit;
    }
}
