/*
 * Builds the station in one iterator: light and interior first, then the officer, the camera that
 * orbits them, and last the exit zone with its HUD. The yielded floats are loading progress, and
 * the code after a yield runs only when the caller asks for the next value. The order matters,
 * because the camera takes its target from the officer and the HUD takes the exit component.
 */
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Characters;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Settings;
using Bluelight.Game.Hud;
using Bluelight.Game.Police.Station;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Scenes;

/// <summary>The police station's ground floor: the chosen officer by the lockers, the doors to the city and their exit zone.</summary>
public sealed class PoliceStationScene : ISceneBuilder
{
    public const string CameraName = "StationCamera";
    public const string ExitZoneName = "ExitZone";
    const float ViewDistance = 60f;
    const float Ambient = 0.7f;

    public IEnumerable<float> Build(Scene scene)
    {
        var settings = GameRuntime.RequireCurrent().Rendering.Settings;
        settings.skyColor = CityView.Sky;
        settings.fog = false;
        settings.ambientColor = new Color(Ambient, Ambient, Ambient + 0.04f);
        var sun = new GameObject("Sun");
        sun.transform.forward = CityView.SunDirection;
        sun.AddComponent<DirectionalLight>().intensity = CityView.SunIntensity;
        StationInterior.Build();
        yield return 0.5f;

        var officer = OfficerTemplates.Build().Create(MGameManager.Instance.playerName, StationLayout.Spawn, EulerAngles.Euler(0f, StationLayout.SpawnYaw, 0f));
        officer.tag = VehicleTags.Player;

        var eye = new GameObject(CameraName);
        var camera = eye.AddComponent<Camera>();
        camera.nearClipPlane = CityView.NearClip;
        camera.farClipPlane = ViewDistance;
        camera.clearColor = CityView.Sky;
        var orbit = eye.AddComponent<OrbitCamera>();
        // The stored sensitivity is multiplied in later, so dividing by its initial value here
        // keeps the default turning speed for a player who has not changed the setting.
        orbit.tuning = OrbitTuning.Default with
        {
            DegreesPerUnit = OrbitTuning.Default.DegreesPerUnit / ProfileKeys.CameraSens.Initial,
            Shoulder = CityView.CameraShoulder,
        };
        eye.AddComponent<LookSensitivity>();
        orbit.target = officer.transform;
        // Only the yaw is replaced, so the camera starts out facing the officer's way and keeps
        // its own pitch.
        orbit.SetAngles(StationLayout.SpawnYaw, orbit.Pitch);
        if (officer.GetComponent<ThirdPersonController>() is { } walker)
            walker.view = eye.transform;
        // The two lists take one entry each, pairing layer 0 with the same 60 units as the far
        // clip plane.
        var cull = eye.AddComponent<PoliceStationCameraCullDistance>();
        cull.playerCamera = camera;
        cull.layer.Add(0);
        cull.Disntace.Add(ViewDistance);

        var zone = new GameObject(ExitZoneName);
        zone.transform.position = StationLayout.ExitZoneCenter;
        var box = zone.AddComponent<BoxCollider>();
        box.size = StationLayout.ExitZoneSize;
        // A trigger notices the officer without blocking the way.
        box.isTrigger = true;
        var exit = zone.AddComponent<PoliceStationExit>();
        StationHud.Build(exit);
        new GameObject("StationPointer").AddComponent<HudPointer>().orbit = orbit;
        yield return 1f;
    }
}
