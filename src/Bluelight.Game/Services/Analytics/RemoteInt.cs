using System.Globalization;
using Bluelight.Kits.Analytics;

namespace Bluelight.Game.Services.Analytics;

/// <summary>A whole-number remote setting and the values it may take; anything else is ignored, and the log names the key.</summary>
public sealed record RemoteInt(string Name, int Min, int Max)
{
    /// <summary>The value active in this run, or null when it is absent or not a whole number from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public int? Read(RemoteSettings settings)
    {
        var text = settings.GetString(Name);
        if (text is null)
            return null;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= Min && value <= Max)
            return value;
        Log.Warning($"Remote setting \"{Name}\" ignored: not a whole number from {Min} to {Max}");
        return null;
    }
}
