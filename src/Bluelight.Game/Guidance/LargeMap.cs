using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Kits.Character;
using Bluelight.Kits.Minimap;

namespace Bluelight.Game.Guidance;

/// <summary>
/// The full-screen city map. Opening it hides the gameplay camera of the player's mode (and
/// remembers it), centres the map on the player, hides the player's controls and frees the
/// pointer; closing puts all of it back. The Map button (M) toggles it while the game runs and the player has his controls.
/// </summary>
public sealed class LargeMap : Behaviour
{
    /// <summary>The gameplay camera object hidden while the map is open.</summary>
    public GameObject? cam;

    /// <summary>The map panel.</summary>
    public GameObject? largeCamera;

    public GameObject? closeButton;

    /// <summary>The HUD's control set; the city's when not set.</summary>
    public GameObject? playerControls;

    public FullMapView? mapView;

    bool open;
    bool pointerWasLocked;
    ThirdPersonController? heldWalker;

    public bool IsOpen => open;

    // A film or a mission's intro has the player's controls and camera: the map would give them back halfway.
    static bool ControlsAway => TessikController.manager?.dialogPanel is { activeSelf: true };

    protected override void Update()
    {
        if (Time.timeScale <= 0f || !Input.GetButtonDown(InputBindings.Map) || ControlsAway)
            return;
        if (open)
            CloseLargeMap();
        else
            OpenLargeMap();
    }

    public void OpenLargeMap()
    {
        if (open)
            return;
        open = true;
        var city = TessikController.manager;
        cam = GameplayCamera(city);
        Show(cam, false);
        if (mapView is not null && PlayerBody.Current(city) is { } body)
            mapView.CenterOn(body.position);
        Show(Controls(city), false);
        // The map's clicks must not also fire the officer's weapon or walk him off.
        heldWalker = city?.player.Exists() == true ? city.player!.GetComponent<ThirdPersonController>() : null;
        if (heldWalker is { controlsEnabled: true })
            heldWalker.controlsEnabled = false;
        else
            heldWalker = null;
        pointerWasLocked = Input.cursorLocked;
        Input.cursorLocked = false;
        Show(largeCamera, true);
        Show(closeButton, true);
    }

    public void CloseLargeMap() => Close(restoreControls: true);

    /// <summary>As <see cref="CloseLargeMap"/>, but a mission keeps the player's controls hidden.</summary>
    public void CloseLargeMapInMission() => Close(restoreControls: false);

    void Close(bool restoreControls)
    {
        if (!open)
            return;
        open = false;
        Show(largeCamera, false);
        Show(closeButton, false);
        Show(cam, true);
        cam = null;
        if (restoreControls)
            Show(Controls(TessikController.manager), true);
        if (heldWalker.Exists())
            heldWalker!.controlsEnabled = true;
        heldWalker = null;
        Input.cursorLocked = pointerWasLocked;
    }

    GameObject? Controls(TessikController? city) => playerControls ?? city?.playerControls;

    // A vehicle camera may hang under a rig that follows the vehicle: the rig goes.
    static GameObject? GameplayCamera(TessikController? city)
    {
        var camera = city?.CurrentModeCamera();
        if (city is null || city.Mode == PlayerMode.OnFoot || !camera.Exists())
            return camera;
        return camera.transform.parent is { } rig ? rig.gameObject : camera;
    }

    static void Show(GameObject? target, bool visible)
    {
        if (target.Exists())
            target!.SetActive(visible);
    }
}
