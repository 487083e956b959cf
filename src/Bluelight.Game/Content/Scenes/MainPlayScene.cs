using Bluelight.Engine.Rendering;
using Bluelight.Game.Content.Characters;
using Bluelight.Game.Content.City;
using Bluelight.Game.Content.Ui;
using Bluelight.Game.Core;
using Bluelight.Game.Core.City;
using Bluelight.Game.Core.Hud;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Utilities;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Content.Scenes;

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
        orbit.tuning = OrbitTuning.Default with
        {
            DegreesPerUnit = OrbitTuning.Default.DegreesPerUnit / ProfileKeys.CameraSens.Initial,
            Shoulder = CityView.CameraShoulder,
        };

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
        controller.playerCamera = eye;
        controller.Camera_Player = eye.GetComponent<Camera>();

        CityPools.Fill(controller);

        var hud = CityHud.Build();
        hud.AttachTo(controller);
        hub.AddComponent<HudPointer>().orbit = orbit;

        // Pointers at mission targets, the path line, and the destination pointer the full map (M) sets.
        var indicators = CityIndicatorPrefabs.Build(controller.playerControls!.transform);
        indicators.AssignTo(controller);
        CityMapPrefab.Build(city, indicators.GuideIndicator);

        var quality = hub.AddComponent<GameplayPerformance>();
        quality.allCamera.Add(controller.Camera_Player!);

        var pause = hub.AddComponent<CityPauseMenu>();
        var menu = new PlaceholderScreen("Paused", "MainPlay, the open city", MenuSortingOrder, overlay: true);
        pause.panel = menu.Root.gameObject;
        menu.AddButton("ResumeButton", "RESUME", pause.Resume);
        menu.AddButton("GoToPoliceStationButton", "POLICE STATION", SceneFlow.GoToPoliceStation);
        // Stands in for the derby gate in the streets: back to play, then the arena a moment later.
        menu.AddButton("DerbyButton", "DERBY ARENA", () =>
        {
            pause.Resume();
            SceneFlow.EnterDerby(pause);
        });
        menu.AddButton("WheelButton", "SPIN WHEEL", SceneFlow.ShowWheel);
        menu.AddButton("RestartButton", "RESTART", SceneFlow.RestartCity);
        menu.AddButton("HomeButton", "HOME", () => SceneFlow.GoHome());
        menu.CloseOnBack().onBack.AddListener(pause.Resume);
        menu.Root.gameObject.SetActive(false);
        yield return 1f;
    }
}
