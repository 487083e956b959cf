/*
 * Builds the city's mission objects from the layout, in steps that run as the caller enumerates
 * Build. MissionContent works out the poses and runs; Build takes the panels first, then the
 * registry of givers, the speed gates, the showroom and the intro, because the later pieces are
 * handed references to the earlier ones. FillRegistry makes the givers and turns each run record
 * into a mission object, with Pose, Flight and PreviewCamera supplying its markers and cameras.
 * The missions, the registry, the intro, the preview cameras and the unlock dialog are left
 * inactive once built, for other components to switch on.
 */
using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Core.Cutscenes;
using Bluelight.Game.Guidance;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Flight;
using Bluelight.Game.Vehicles.Planes;
using Bluelight.Kits.Minimap;
using Bluelight.Kits.Paths;

namespace Bluelight.Game.Missions;

/// <summary>
/// Places the city's missions while "MainPlay" is built: the lifecycle and the death watch on the
/// hub, the panels, the registry with every giver in its fixed order at its stand (with its
/// trigger, figure and map marker), the checkpoint and stunt missions laid on the layout, the
/// speed checkpoints, the derby gate, and the first-play intro mission with its police car. The
/// build goes a piece at a time (the panels, each giver, the showroom), so that a loader can spread
/// it over frames.
/// </summary>
public static class CityMissions
{
    public const string RegistryName = "MDealers";
    public const string MissionsName = "Missions";
    public const string IntroMissionName = "StarterMission";

    /// <summary>
    /// Sizes are width, height and length. Wherever one is used, the box's centre is raised by half
    /// its height so that it stands on its pose: 3 high gives a centre at 1.5 and a span from 0 to
    /// 3.
    /// </summary>
    static readonly Vector3 giverTrigger = new(3f, 3f, 3f);
    static readonly Vector3 forecourtTrigger = new(16f, 8f, 14f);
    static readonly Vector3 introCarTrigger = new(7f, 3f, 8f);
    const float BeaconHeight = 2.6f;
    const float MarkerSize = 26f;
    const int FirstGiverLook = 2;
    const float FlightSeconds = 5f;

    /// <summary>Builds the missions: null after each piece, the registry last.</summary>
    public static IEnumerable<MDealers?> Build(TessikController hub, MissionOutcomes outcomes, GeneratedCity city)
    {
        // As an iterator, Build runs nothing until it is enumerated, and each piece is made only
        // when the caller asks for the next item. Stopping early leaves the remaining pieces
        // unbuilt.
        var panels = MissionPanelsPrefab.Build(hub, outcomes);
        var lifecycle = hub.gameObject.AddComponent<MissionLifecycle>();
        lifecycle.outcomes = outcomes;
        hub.gameObject.AddComponent<PlayerDeathWatch>().deadDialog = panels.Dead.gameObject;
        // A pointer at a checkpoint high up ahead would sit under the mission's timer.
        if (hub.GetComponent<CityGuidance>()?.screenIndicator?.GetComponent<ScreenIndicator>() is { } pointer && outcomes.timer.Exists())
            pointer.keepClearOf.Add(outcomes.timer.GetComponent<Engine.UI.RectTransform>()!);
        yield return null;

        var content = new MissionContent(city.layout, VehicleTunings.BoatHull().Draught);
        var missions = new GameObject(MissionsName).transform;
        var registry = new GameObject(RegistryName).AddComponent<MDealers>();
        // Each giver is passed on as null, so the only non-null item a caller receives is the
        // finished registry. The loop must run to its end, since FillRegistry deactivates the
        // registry only after its last giver has been taken.
        foreach (var _ in FillRegistry(registry, content, missions, city.layout))
            yield return null;
        hub.dealer = registry.gameObject;

        // The speed gates belong to no giver or mission: one is made for each pose and stays where
        // it is put.
        foreach (var pose in content.SpeedPoints())
            MissionPrefabs.SpeedGate().transform.SetPositionAndRotation(pose.position, pose.rotation);

        BuildShowroom(content);
        yield return null;
        // The first spawn point goes to the opening film, so the city must have at least one; an
        // empty list throws here.
        BuildIntro(content, registry.gameObject, city.spawnPoints[0]);
        yield return registry;
    }

    // Every giver in its fixed order, yielded as it is made; the registry is put away at the end.
    static IEnumerable<GameObject> FillRegistry(MDealers registry, MissionContent content, Transform missions, CityLayout layout)
    {
        var root = registry.gameObject;
        var icon = IndicatorIcons.General();
        // The registry's list takes the givers in the order of this loop, so reordering the kinds
        // changes each giver's place in dealers.
        foreach (var kind in GiverKinds.All)
        {
            var place = content.GiverPlace(kind);
            var giver = new GameObject(kind.Name);
            giver.transform.SetParent(root.transform, false);
            giver.transform.SetPositionAndRotation(place.position, place.rotation);
            var visual = Figure(giver.transform, kind.Index);
            var trigger = giver.AddComponent<BoxCollider>();
            trigger.isTrigger = true;
            trigger.size = giverTrigger;
            trigger.center = new Vector3(0f, giverTrigger.Y / 2f, 0f);
            var marker = giver.AddComponent<MapMarker>();
            marker.icon = icon;
            marker.color = MissionPrefabs.GiverColor;
            marker.size = MarkerSize;
            registry.dealers.Add(giver);
            // The derby's giver has the same trigger, figure and marker and is already in the
            // registry, but it takes a DerbyDealer in place of a MissionGiver. The continue keeps
            // it from getting both.
            if (kind == GiverKinds.Derby)
            {
                giver.AddComponent<DerbyDealer>();
                yield return giver;
                continue;
            }
            // The dealer gets direct references to its own trigger, figure and marker, so these
            // must be made before it.
            var dealer = giver.AddComponent<MissionGiver>();
            dealer.kind = kind;
            dealer.boxCollider = trigger;
            dealer.visual = visual;
            dealer.marker = marker;
            // Only these two kinds get their missions here, in the order the content lists the
            // runs. For any other kind nothing is added to the dealer's list.
            if (kind == GiverKinds.CheckPoint)
                foreach (var run in content.CheckpointRuns())
                    dealer.missions.Add(CheckpointMission(run, missions, layout).gameObject);
            else if (kind == GiverKinds.Stunts)
                foreach (var run in content.StuntRuns())
                    dealer.missions.Add(StuntMission(run, missions).gameObject);
            yield return giver;
        }
        // Reached only when the caller asks for an item after the last giver, so the registry is
        // active while its givers are being made. BuildIntro later hands it to the film's ending.
        root.SetActive(false);
    }

    // A civilian figure with a glowing beacon over its head.
    static GameObject Figure(Transform giver, int look)
    {
        // The kind's index picks the look, and the remainder wraps it round the civilians there
        // are. If there were 6, index 3 would take look 5 and index 4 would take look 0.
        var template = CharacterPrefabs.Civilian((FirstGiverLook + look) % CharacterPrefabs.CivilianCount);
        var figure = EngineObject.Instantiate(template, giver);
        figure.transform.localPosition = Vector3.Zero;
        figure.transform.localRotation = Quaternion.Identity;
        MissionPrefabs.Beacon(figure.transform, BeaconHeight);
        return figure;
    }

    static CheckPointMission CheckpointMission(CheckpointRun run, Transform missions, CityLayout layout)
    {
        var holder = new GameObject(run.Name);
        holder.transform.SetParent(missions, false);
        var mission = holder.AddComponent<CheckPointMission>();
        // The mission's kind and the vehicle it hands out both come from run.Vehicle. They must
        // agree, because a checkpoint refuses a player in any other kind of vehicle.
        mission.MissionType = run.Vehicle;
        mission.missionStatment.AddRange(run.Statements);
        mission.minutes = run.Minutes;
        mission.seconds = run.Seconds;
        mission.reward = run.Reward;
        // Kept equal to the number of poses added below, since the mission itself completes when
        // it runs out of poses, not by this total.
        mission.totalPointsToCapture = run.Points.Count;
        mission.playerSpawnPosition = Pose(holder.transform, "PlayerSpawnPosition", run.Player);
        mission.vehicleSpawnPosition = Pose(holder.transform, "VehicleSpawnPosition", run.VehiclePose);
        mission.vehicle = VehicleFor(run.Vehicle, layout);
        foreach (var point in run.Points)
            mission.capturePointSpawnPoint.Add(Pose(holder.transform, "CheckPointPose", point));
        // One gate serves the whole run: the mission moves it to the next pose each time it is
        // passed. It is given the mission so that passing it can report back.
        mission.capturePointObject = MissionPrefabs.CheckpointGate(mission);
        // The preview looks at the first checkpoint, so the poses must be filled in before this,
        // and a run without points throws here.
        mission.camerasHolder = PreviewCamera(holder.transform, run.Preview, mission.capturePointSpawnPoint[0]);
        // Put away only after everything is attached; the holder's poses and preview camera go
        // inactive with it.
        holder.SetActive(false);
        return mission;
    }

    /// <summary>
    /// The boat alone needs the layout, for the river's water level. Any type not named here, a
    /// newly added one included, falls through to the plane.
    /// </summary>
    static GameObject VehicleFor(VehicleType type, CityLayout layout) => type switch
    {
        VehicleType.Car => PlayerVehicleRigs.Car(CarLiveries.Private[2], VehicleTunings.Sedan, recolour: false),
        VehicleType.Boat => PlayerVehicleRigs.Boat(layout.river.waterLevel),
        VehicleType.Bike => PlayerVehicleRigs.Motorbike(),
        VehicleType.Heli => FlightRigs.Helicopter(),
        _ => PlaneRigs.Plane(),
    };

    static CStuntMission StuntMission(StuntRun run, Transform missions)
    {
        var holder = new GameObject(run.Name);
        holder.transform.SetParent(missions, false);
        var mission = holder.AddComponent<CStuntMission>();
        mission.missionStatment.AddRange(run.Statements);
        mission.minutes = run.Minutes;
        mission.seconds = run.Seconds;
        mission.reward = run.Reward;
        // The required number may be lower than the number of points: with 5 laid and 3 required,
        // the third one collected completes the mission. Keep it no higher than the points laid,
        // or the count cannot reach it.
        mission.totalPointsToCapture = run.Required;
        var ring = MissionPrefabs.StuntRing();
        foreach (var point in run.Points)
        {
            // The mission pairs templates with poses by index and stops at the shorter list, so
            // the shared ring is added once for each point. Added just once, it would lay a single
            // point.
            mission.capturePointTemplates.Add(ring);
            mission.capturePointSpawnPoint.Add(Pose(holder.transform, "StuntPointPose", point));
        }
        // Needs the poses from the loop above, because the camera watches the first one; a run
        // must have at least one point.
        mission.cameraPath = Flight(holder.transform, run.CameraPath, mission.capturePointSpawnPoint[0]);
        // The vehicle and its pose are set together or not at all, so a run without a vehicle pose
        // hands out no car. The player's pose below is optional on its own.
        if (run.VehiclePose is { } car)
        {
            mission.vehicleSpawnPosition = Pose(holder.transform, "VehicleSpawnPosition", car);
            mission.vehicle = PlayerVehicleRigs.Car(CarLiveries.Police, VehicleTunings.PoliceCar, recolour: false);
        }
        if (run.Player is { } player)
            mission.playerSpawnPosition = Pose(holder.transform, "PlayerSpawnPosition", player);
        holder.SetActive(false);
        return mission;
    }

    // The intro camera's flight through the run's path points, watching its first point.
    static CameraPath Flight(Transform mission, IReadOnlyList<SpawnPoint> points, Transform watched)
    {
        var holder = new GameObject("CameraPath");
        holder.transform.SetParent(mission, false);
        var spline = holder.AddComponent<SplinePath>();
        foreach (var point in points)
            spline.points.Add(Pose(holder.transform, "CameraPathPoint", point));
        var flight = holder.AddComponent<CameraPath>();
        flight.path = spline;
        // The flight takes the same 5 seconds whatever the number or spacing of its points, so a
        // longer path is flown faster.
        flight.duration = FlightSeconds;
        flight.lookAt = watched;
        return flight;
    }

    // A camera that jumps to its vantage when shown and keeps the objective in view.
    static GameObject PreviewCamera(Transform mission, SpawnPoint pose, Transform watched)
    {
        var eye = new GameObject("PreviewCamera");
        eye.transform.SetParent(mission, false);
        eye.AddComponent<Camera>().priority = MissionPanelsPrefab.IntroCameraPriority;
        var objective = eye.AddComponent<MObjectiveCamera>();
        // The vantage is a child of the mission, not of the camera, so it stays put when the
        // camera moves.
        objective.SetTarget(watched, Pose(mission, "PreviewVantage", pose));
        // Hidden until its owner shows it: a checkpoint run does so before its intro and hides it
        // when the intro ends or the mission is cleared.
        eye.SetActive(false);
        return eye;
    }

    /// <summary>
    /// The number of names caps the number of showroom cars. Another car needs a name here, a slot
    /// from the content and a further private livery.
    /// </summary>
    static readonly string[] showroomCars = ["LuxuryCarOne", "LuxuryCarTwo"];
    // Along the car's sidewalk side.
    static readonly Vector3 ropeSize = new(0.2f, 0.9f, 4.6f);
    /// <summary>
    /// The height of 0.45 is half the rope's 0.9, so its foot is level with the car's pose. The 1.6
    /// moves it sideways from the car's middle.
    /// </summary>
    static readonly Vector3 ropeOffset = new(1.6f, 0.45f, 0f);
    static readonly Vector3 walkupTrigger = new(5f, 3f, 3f);
    const int FirstShowroomLivery = 3;

    // Two cars before the showroom, each behind a rope until a video unlocks it, and the dialog that offers the video.
    static void BuildShowroom(MissionContent content)
    {
        var root = new GameObject("DealerCarUnlock");
        var showroom = root.AddComponent<DealerCarUnlock>();
        // The buttons call the showroom's own methods, so the component is made before the dialog.
        var dialog = new Ui.PlaceholderScreen("DealerCarUnlock", "UNLOCK", "Watch a video to keep this car for good", MissionPanelsPrefab.PanelSortingOrder, overlay: true);
        dialog.AddButton("UnlockCarButton", "WATCH VIDEO", showroom.WatchRewardAd);
        dialog.AddButton("NotNowButton", "NOT NOW", showroom.Left);
        dialog.Root.gameObject.AddComponent<FreePointerWhileShown>();
        dialog.Root.gameObject.SetActive(false);
        showroom.unlockDialog = dialog.Root.gameObject;
        // The title is found by its object's name; if that name changes, headerText is left null
        // without an error.
        showroom.headerText = dialog.Root.FindDeep("SceneTitle")?.GetComponent<Engine.UI.Label>();
        var slots = content.ShowroomSlots();
        var ropeMesh = new MeshBuilder().Box(Vector3.Zero, ropeSize, MissionPrefabs.GiverColor).Build("Mission.ShowroomRope");
        // Stops at the shorter of the two lists: three slots with two names give two cars, and the
        // third slot stays empty. The index i links the car, its rope, its pool entry and its
        // trigger.
        for (var i = 0; i < slots.Count && i < showroomCars.Length; i++)
        {
            var (carPose, walkup) = slots[i];
            var template = PlayerVehicleRigs.Car(CarLiveries.Private[FirstShowroomLivery + i], VehicleTunings.Sedan, recolour: false);
            var car = EngineObject.Instantiate(template, carPose.position, carPose.rotation);
            car.name = showroomCars[i];
            var pooler = car.GetComponent<Vehicles.Pools.MPooler>()!;
            pooler.poolName = Vehicles.Pools.PoolName.LuxuryCarPool;
            pooler.index = i;
            // The car is placed with its DriveSource off. A rig without that component, or without
            // the pooler above, throws here instead of leaving a half-made showroom car.
            car.GetComponent<DriveSource>()!.enabled = false;
            showroom.cars.Add(car);

            var rope = new GameObject("ShowroomSlot" + i);
            rope.transform.SetParent(root.transform, false);
            // The holder takes the car's pose and the rope hangs from it at a local offset, so the
            // rope keeps to the same side of the car whichever way the car faces.
            rope.transform.SetPositionAndRotation(carPose.position, carPose.rotation);
            var look = new GameObject("Rope");
            look.transform.SetParent(rope.transform, false);
            look.transform.localPosition = ropeOffset;
            var renderer = look.AddComponent<MeshRenderer>();
            renderer.mesh = ropeMesh;
            renderer.material = PrefabMaterials.Glow;
            var solid = look.AddComponent<BoxCollider>();
            solid.size = ropeSize;
            // The holder is registered, not the rope inside it, so switching it off removes the
            // visible rope and its solid collider together.
            showroom.carColliders.Add(rope);

            var space = new GameObject("DealerCarTrigger" + i);
            space.transform.SetParent(root.transform, false);
            space.transform.SetPositionAndRotation(walkup.position, walkup.rotation);
            var box = space.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = walkupTrigger;
            box.center = new Vector3(0f, walkupTrigger.Y / 2f, 0f);
            var trigger = space.AddComponent<DealerCarTrigger>();
            trigger.index = i;
            // Copied from the car's own name, so the trigger and the car cannot disagree when the
            // names above are edited.
            trigger.car_name = car.name;
            trigger.car_UnlockDealer = showroom;
        }
    }

    // The intro mission, its police car, the forecourt that ends it, and the opening film that starts it (first visit) or steps aside.
    static void BuildIntro(MissionContent content, GameObject registry, SpawnPoint firstSpawn)
    {
        var intro = new GameObject(IntroMissionName);
        var starter = intro.AddComponent<StarterMission>();
        // This one pose is the mission's first target, the place of the zone around the car and
        // the spawn point given to the film's ending, so moving it moves all three.
        var carPose = Pose(intro.transform, "PoliceCarPose", content.IntroCar);
        starter.targetPoint = carPose;
        // Reaching the car clears its pointer and sends the officer on to the station.
        var carZone = new GameObject("IntroCarZone");
        carZone.transform.SetParent(intro.transform, false);
        carZone.transform.SetPositionAndRotation(carPose.position, carPose.rotation);
        var zone = carZone.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = introCarTrigger;
        zone.center = new Vector3(0f, introCarTrigger.Y / 2f, 0f);
        carZone.AddComponent<DestroyIndicator>();
        starter.policeStationPoint = Pose(intro.transform, "PoliceStationPoint", content.StationForecourt);
        starter.enteranceParticle = MissionPrefabs.MarkerGate("StationGate");
        // As a child of the intro, the gate is shown and hidden with it. Only its facing is set
        // here.
        starter.enteranceParticle.transform.SetParent(intro.transform, false);
        starter.enteranceParticle.transform.rotation = content.StationForecourt.rotation;

        var forecourt = new GameObject("MissionCompleteTrigger");
        forecourt.transform.SetParent(intro.transform, false);
        forecourt.transform.SetPositionAndRotation(content.StationForecourt.position, content.StationForecourt.rotation);
        var box = forecourt.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = forecourtTrigger;
        box.center = new Vector3(0f, forecourtTrigger.Y / 2f, 0f);
        var end = forecourt.AddComponent<MissionCompleteTrigger>();
        end.introMission = starter;
        end.carResetPosition = Pose(intro.transform, "AfterIntroPosition", content.AfterIntro);
        // The offset is added along the world's axes and does not turn with the forecourt: a
        // station at (100, 0, 50) puts the camera at (112, 9, 28), whichever way it faces.
        end.introEndCutScene = PreviewCamera(intro.transform,
            new SpawnPoint(content.StationForecourt.position + new Vector3(12f, 9f, -22f), 0f), forecourt.transform);
        // The closing shot has the screen to itself: no HUD, and the officer waits.
        end.introEndCutScene.AddComponent<DisableEnableCamera>();
        intro.SetActive(false);

        // Not a child of the intro, so deactivating the intro above does not hide the car. The
        // ending receives the car and its pose separately.
        var policeCar = PlayerVehicleRigs.Car(CarLiveries.Police, VehicleTunings.PoliceCar, recolour: false);
        policeCar.AddComponent<MissionPoliceCar>();

        // The opening and the ending refer to each other. The opening is made first because the
        // film's builder needs it, the ending is added to the film's object, and the last line
        // closes the loop.
        var afterFilm = new GameObject("CityOpening").AddComponent<CityOpening>();
        var ending = OpeningFilmPrefab.Build(firstSpawn, afterFilm).AddComponent<EndCutScene>();
        ending.firstMission = intro;
        ending.missionDealers = registry;
        ending.policeCar = policeCar;
        ending.spawnPoint = carPose;
        afterFilm.ending = ending;
    }

    /// <summary>
    /// Layout poses are in world space, so the marker is parented first and then given its world
    /// pose. It belongs to its parent and goes when the parent is destroyed.
    /// </summary>
    static Transform Pose(Transform parent, string name, SpawnPoint pose)
    {
        var point = new GameObject(name).transform;
        point.SetParent(parent, false);
        point.SetPositionAndRotation(pose.position, pose.rotation);
        return point;
    }
}
