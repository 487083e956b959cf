using Bluelight.Engine.Rendering;
using Bluelight.Game.Audio;
using Bluelight.Game.Characters;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Combat;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Quality;
using Bluelight.Game.Core.Settings;
using Bluelight.Game.Frontend;
using Bluelight.Game.Guidance;
using Bluelight.Game.Hud;
using Bluelight.Game.Missions;
using Bluelight.Game.Police;
using Bluelight.Game.Police.Station;
using Bluelight.Game.Population;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Services.InSceneAds;
using Bluelight.Game.Services.Unlocks;
using Bluelight.Game.Ui;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Scenes;

/// <summary>The open city: the generated streets, the chosen officer at the stored spawn point, and the city's menu on Esc.</summary>
public sealed class MainPlayScene : ISceneBuilder
{
    public const string ControllerName = "TessikController";
    public const int MenuSortingOrder = 50;

    public IEnumerable<float> Build(Scene scene)
    {
        var cityScene = new CityScene();
        foreach (var progress in cityScene.Build(scene))
            yield return progress * 0.95f;
        var city = cityScene.city!;

        // The city's street camera becomes the officer's orbit camera.
        var eye = scene.GetRootGameObjects().First(go => go.name == CityScene.CameraName);
        var flyer = eye.GetComponent<FreeCamera>()!;
        flyer.enabled = false;
        EngineObject.Destroy(flyer);
        // The stored sensitivity multiplies this; its default gives the tuned feel.
        var orbit = eye.AddComponent<OrbitCamera>();
        // A trunk stops the camera; leaves only keep it back from the head.
        orbit.obstacles = city.trees;
        orbit.tuning = OrbitTuning.Default with
        {
            DegreesPerUnit = OrbitTuning.Default.DegreesPerUnit / ProfileKeys.CameraSens.Initial,
            Shoulder = CityView.CameraShoulder,
        };
        eye.AddComponent<LookSensitivity>();

        var spawnRoot = new GameObject("PlayerSpawnPoints");
        var points = new List<Transform>();
        for (var i = 0; i < city.spawnPoints.Count; i++)
        {
            var point = new GameObject("SpawnPoint" + i);
            point.transform.SetParent(spawnRoot.transform, false);
            point.transform.SetPositionAndRotation(city.spawnPoints[i].position, city.spawnPoints[i].rotation);
            points.Add(point.transform);
        }

        var hub = new GameObject(ControllerName);
        var controller = hub.AddComponent<TessikController>();
        controller.characterTemplates = OfficerTemplates.Build();
        controller.playerSpawnPoint = points;
        var onFootCamera = eye.GetComponent<Camera>()!;
        controller.modes.UseCamera(eye, onFootCamera, PlayerMode.OnFoot);
        var outcomes = hub.AddComponent<MissionOutcomes>();
        var copMeter = hub.AddComponent<CopMeter>();
        var effects = hub.AddComponent<CityEffects>();
        var pools = hub.AddComponent<CityPools>();
        hub.AddComponent<NearbyTreeTrunks>().trees = city.trees;

        CityPoolsPrefab.Fill(pools, effects);

        // What cars leave in the streets: broken lamps, a burst hydrant's water, the loose bins; flying pieces pass through each other.
        effects.brokenLight = BrokenStreetLightPrefab.Build();
        effects.hydrantWaterStream = CityEffectsPrefabs.HydrantWaterStream();
        CityEffectsPrefabs.TrashBins();
        Engine.Physics.Physics.IgnoreLayerCollision(PropLayers.Debris, PropLayers.Debris);
        // The hub's pieces follow one a step, so that no frame of the loading screen stalls.
        yield return 0.96f;

        // Cars, motorbikes and walkers round the player: the city's pool of 50 on its lanes.
        foreach (var _ in CityTraffic.Build(controller, pools, city))
            yield return 0.96f;
        yield return 0.97f;

        var hud = CityHud.Build();
        hud.AttachTo(controller, outcomes, copMeter, effects);
        yield return 0.973f;
        CityPolice.Build(controller, copMeter, city, hud.Canvas);
        hub.AddComponent<HudPointer>().orbit = orbit;
        yield return 0.976f;
        StationEntrance.Build(controller, city.layout);
        // A locked weapon asked for opens its unlock panel instead of coming to hand.
        hub.AddComponent<CityWeaponLocks>().panel = InventoryPanelPrefab.Build(MenuSortingOrder - 10);

        // Pointers at mission targets, the path line, and the destination pointer the full map (M) sets.
        var indicators = CityIndicatorPrefabs.Build(controller.playerControls!.transform);
        indicators.AssignTo(hub.AddComponent<CityGuidance>());
        yield return 0.978f;
        var maps = CityMapPrefab.Build(city, indicators.GuideIndicator);
        yield return 0.98f;

        // The mission givers, their missions and panels, the first-play intro mission, and the picker on the full map.
        MDealers? dealers = null;
        foreach (var made in CityMissions.Build(controller, outcomes, city))
        {
            dealers = made;
            yield return 0.98f;
        }
        MissionPickerPrefab.Build(maps, dealers!);

        yield return 0.985f;
        hub.AddComponent<WaterRescue>().waterLevel = city.layout.river.waterLevel;

        var quality = hub.AddComponent<GameplayPerformance>();
        quality.allCamera.Add(onFootCamera);

        // Driving: vehicle cameras, the car's controls (the siren switch among them), parked cars and boats on their points, F at a door.
        quality.allCamera.AddRange(CityDriving.Build(controller, pools, city));
        Police.Units.SirenButtonPrefab.Build(controller);
        CombatButtons.Build(controller);
        // Pointers at the screen's edge keep off every mode's buttons and the minimap.
        var controls = controller.playerControls.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true).Select(button => button.rectTransform);
        indicators.KeepClearOf(controls.Append(maps.Minimap.transform.parent!.GetComponent<Engine.UI.RectTransform>()!));
        yield return 0.99f;

        // The notice that an ad is coming, and the billboards the in-scene ads fill.
        outcomes.adDialog = AdNoticePrefab.Build(hud.Canvas.transform);
        CityBillboards.Place(CityBillboardSpots.Spots);

        // What the ad break hides: the world, through every camera of the player's modes, and the HUD with its minimap.
        foreach (var camera in quality.allCamera)
            camera.gameObject.tag = AdBreak.MainCameraTag;
        hud.Canvas.gameObject.tag = AdBreak.MainCanvasTag;
        maps.Minimap.GetComponentInParent<Engine.UI.Canvas>()!.gameObject.tag = AdBreak.MainCanvasTag;

        var pause = hub.AddComponent<CityPauseMenu>();
        var menu = new PlaceholderScreen("Paused", "PAUSED", "The city can wait a moment, officer", MenuSortingOrder, overlay: true);
        pause.panel = menu.Root.gameObject;
        pause.panel.AddComponent<ShowInterOnEnable>();
        pause.panel.AddComponent<ShowBigBanner>();
        menu.AddButton("ResumeButton", "RESUME", pause.Resume);
        // Over the paused city; saving here retunes the camera and the traffic at once.
        var settings = SettingsDialogPrefab.Build(MenuSortingOrder + 1);
        GeneralAudioManagerPrefab.Build();
        var settingsButton = menu.AddButton("SettingsButton", "SETTINGS", settings.Open);
        settings.Closed += settingsButton.Select;
        menu.AddButton("GoToPoliceStationButton", "POLICE STATION", SceneFlow.GoToPoliceStation);
        menu.AddButton("DerbyButton", DerbyDealer.ComingCaption, () => menu.Description = DerbyDealer.ComingText);
        menu.AddButton("WheelButton", "SPIN WHEEL", pause.ShowWheel);
        menu.AddButton("RestartButton", "RESTART", SceneFlow.RestartCity);
        menu.AddButton("HomeButton", "HOME", () => SceneFlow.GoHome());
        menu.CloseOnBack().onBack.AddListener(pause.Resume);
        menu.Root.gameObject.SetActive(false);
        yield return 1f;
    }
}
