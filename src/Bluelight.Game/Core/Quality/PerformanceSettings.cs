namespace Bluelight.Game.Core.Quality;

/// <summary>
/// Start-up quality: the frame rate the game asks for and the resolution of the 3D view, which is
/// drawn at <see cref="RenderScale"/> of the window and stretched over it under a sharp interface.
/// Full screen stays the player's choice on the desktop (F11, --fullscreen); keeping the screen
/// awake has no switch in the window backend, so there is nothing to set for it.
/// </summary>
public sealed class PerformanceSettings : Behaviour
{
    public const int TargetFrameRate = 30;
    public const float RenderScale = 0.8f;

    protected override void Start()
    {
        Application.targetFrameRate = TargetFrameRate;
        GameRuntime.RequireCurrent().Rendering.RenderScale = RenderScale;
    }
}
