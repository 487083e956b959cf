using Bluelight.Engine.Rendering;
using Bluelight.Game.Characters;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Combat;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Settings;
using Bluelight.Game.Hud;
using Bluelight.Game.Ui;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Scenes.Yard;

/// <summary>
/// The city's hub as the yard needs it: the chosen officer at the yard's start behind the orbit
/// camera, the cop meter, effects and wrecks, the HUD, the vehicle cameras and controls, and the sounds.
/// </summary>
public static class YardHub
{
    public const string ControllerName = "TessikController";
    public const string CameraName = "YardCamera";
    public const string RespawnButtonName = "RespawnButton";
    const int DeathPanelOrder = 40;

    public static TessikController Build()
    {
        var eye = new GameObject(CameraName);
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = CityView.FieldOfView;
        camera.nearClipPlane = CityView.NearClip;
        camera.farClipPlane = CityView.FarClip;
        camera.clearColor = CityView.Haze;
        var orbit = eye.AddComponent<OrbitCamera>();
        orbit.tuning = OrbitTuning.Default with
        {
            DegreesPerUnit = OrbitTuning.Default.DegreesPerUnit / ProfileKeys.CameraSens.Initial,
            Shoulder = CityView.CameraShoulder,
        };
        eye.AddComponent<LookSensitivity>();

        var spawn = new GameObject("OfficerStart");
        spawn.transform.position = YardLayout.OfficerStart;

        var hub = new GameObject(ControllerName);
        var controller = hub.AddComponent<TessikController>();
        controller.characterTemplates = OfficerTemplates.Build();
        controller.playerSpawnPoint = [spawn.transform];
        controller.modes.UseCamera(eye, camera, PlayerMode.OnFoot);
        var outcomes = hub.AddComponent<MissionOutcomes>();
        var copMeter = hub.AddComponent<CopMeter>();
        var effects = hub.AddComponent<CityEffects>();
        var pools = hub.AddComponent<CityPools>();
        CityPoolsPrefab.Fill(pools, effects);

        var hud = CityHud.Build();
        hud.AttachTo(controller, outcomes, copMeter, effects);
        // Played like the city: the pointer captured for mouse-look and the mouse's buttons, Tab frees it for the HUD.
        var pointer = hub.AddComponent<HudPointer>();
        pointer.orbit = orbit;
        pointer.captureOnEnable = true;

        // The yard's stand-in for the death panel: the officer gets up again at the start.
        var wasted = new PlaceholderScreen("Wasted", "WASTED", "The officer is down", DeathPanelOrder, overlay: true);
        wasted.AddButton(RespawnButtonName, "GET UP", () =>
        {
            wasted.Root.gameObject.AddComponent<Missions.FreePointerWhileShown>();
        wasted.Root.gameObject.SetActive(false);
            controller.Respawn();
        });
        wasted.Root.gameObject.SetActive(false);
        outcomes.deadDialog = wasted.Root.gameObject;

        DrivingCameras.Build(controller);
        DrivingHud.Build(controller);
        CombatButtons.Build(controller);
        hub.AddComponent<VehicleEntry>();
        hub.AddComponent<DriverFigurePose>();
        Audio.AudioManagerPrefab.Build(hub.transform);
        return controller;
    }
}
