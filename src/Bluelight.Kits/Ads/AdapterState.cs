namespace Bluelight.Kits.Ads;

/// <summary>One mediation adapter as initialisation left it.</summary>
public sealed record AdapterState(string Name, bool Ready);
