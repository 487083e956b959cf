namespace Bluelight.Kits.Analytics;

/// <summary>One named value of an event: text, a whole number or a real number.</summary>
public readonly record struct AnalyticsParameter(string Name, string? Text, long? Integer, double? Real)
{
    public static AnalyticsParameter Of(string name, string value) => new(name, value, null, null);

    public static AnalyticsParameter Of(string name, long value) => new(name, null, value, null);

    public static AnalyticsParameter Of(string name, double value) => new(name, null, null, value);
}
