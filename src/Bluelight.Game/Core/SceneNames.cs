namespace Bluelight.Game.Core;

/// <summary>The scenes a run passes through, by their exact names.</summary>
public static class SceneNames
{
    /// <summary>The first scene: asks for consent, then goes on to the start-up scene.</summary>
    public const string Consent = "Consent";
    public const string Starter = "Starter";
    public const string MainMenu = "MainMenu";
    public const string PoliceStation = "PoliceStation";
    public const string MainPlay = "MainPlay";
    public const string ZqDerby = "ZqDerby";
    public const string ZqWheelGame = "ZqWheelGame";

    public static readonly IReadOnlyList<string> All = [Consent, Starter, MainMenu, PoliceStation, MainPlay, ZqDerby, ZqWheelGame];
}
