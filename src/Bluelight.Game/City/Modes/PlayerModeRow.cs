using Bluelight.Engine.Rendering;

namespace Bluelight.Game.City.Modes;

/// <summary>
/// What goes with one player mode: the camera that shows it, what that camera follows, the HUD's
/// control set and the HUD layer it sits in, and the name analytics and the run report give it.
/// The scene fills in the objects it has; a mode whose vehicle is not built yet keeps nulls.
/// </summary>
public sealed class PlayerModeRow(PlayerMode mode, string analyticsName, bool placeable)
{
    public PlayerMode Mode { get; } = mode;

    /// <summary>The name the run report and analytics use for the mode.</summary>
    public string AnalyticsName { get; } = analyticsName;

    /// <summary>A mission may stand what the player controls at a pose; boats and flyers stay where they are.</summary>
    public bool Placeable { get; } = placeable;

    public GameObject? cameraObject;
    public Camera? camera;

    /// <summary>What the mode's camera follows: the officer on foot, else the vehicle being driven.</summary>
    public Transform? followTarget;

    /// <summary>The HUD's buttons for the mode.</summary>
    public GameObject? controls;

    /// <summary>The HUD layer the mode's controls sit in, hidden while a mission holds the player.</summary>
    public GameObject? hud;
}
