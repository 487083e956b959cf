using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Combat.Sniper;

/// <summary>
/// On the sniper rifle: while it is in hand the officer can look through the scope, and the rifle's
/// own model is hidden while the view is zoomed in past 25°, so it never fills the scope.
/// </summary>
public sealed class MSniperRifle : Behaviour
{
    public const float HideBelowFieldOfView = 25f;

    public SniperScope? cameraController;
    public MeshRenderer? sniperRenderer;
    public bool isRenderOff;

    protected override void Awake() => cameraController ??= GetComponentInParent<SniperScope>();

    protected override void OnEnable()
    {
        if (cameraController is not null)
            cameraController.isSniper = true;
    }

    protected override void OnDisable()
    {
        if (cameraController is not null)
            cameraController.isSniper = false;
        Show(true);
    }

    protected override void Update()
    {
        if (cameraController?.View is not { } cam)
            return;
        if (cam.fieldOfView < HideBelowFieldOfView && !isRenderOff)
            Show(false);
        else if (cam.fieldOfView > HideBelowFieldOfView && isRenderOff)
            Show(true);
    }

    void Show(bool shown)
    {
        isRenderOff = !shown;
        if (sniperRenderer is not null)
            sniperRenderer.enabled = shown;
    }
}
