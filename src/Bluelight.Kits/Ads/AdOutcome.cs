namespace Bluelight.Kits.Ads;

/// <summary>What a scripted load or show does; load outcomes and show outcomes are taken at their own step.</summary>
public enum AdOutcome
{
    /// <summary>Shown to its end: a rewarded ad pays out.</summary>
    Completed,
    /// <summary>Shown, then closed before its end: no reward.</summary>
    ClosedEarly,
    FailedToOpen,
    NoFill,
    LoadError,
}
