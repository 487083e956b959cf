using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Police.Pursuit;
using Bluelight.Game.Police.Units;
using Bluelight.Game.Population;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;
using Xunit.Abstractions;

namespace Bluelight.Window.Tests;

/// <summary>
/// The police in "MainPlay" as a player meets them: a walker run over and another shot raise the
/// stars, police cars come through the streets after the player's car and bust it; in other runs
/// the officers get out to fight, and the player escapes and the stars go out. Walkers are stood
/// in the officer's way so each run finds its crime; everything after is the game's own.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PoliceWindowTests(SharedWindow window, ITestOutputHelper output) : IDisposable
{
    const int FrameCap = ReturningCity.FrameCap;
    const int MaxFrames = 1200;
    const float ClearRoad = 30f;
    const float RunOverSpeed = 12f;
    const int Seed = 7;

    // Kept where they can be looked at after the run.
    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-police");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-police-data-" + Guid.NewGuid().ToString("N"));

    GameHost host = null!;

    TessikController City => TessikController.manager!;

    Transform Officer => City.player!.transform;

    MPoliceController Pursuit => MPoliceController.Current!;

    OrbitCamera Orbit => City.modes[PlayerMode.OnFoot].cameraObject!.GetComponent<OrbitCamera>()!;

    [WindowFact]
    public void Crimes_raise_the_stars_and_the_police_chase_the_players_car_and_bust_it()
    {
        StartCity();
        var car = TakeParkedCar();
        OntoTheRoad(car);
        Shot("police-1-in-the-car");
        host.ScriptedInput.SetKey(Key.W, true);
        host.StepFrames(FrameCap);
        RunOver(car);
        host.ScriptedInput.SetKey(Key.W, false);
        Shot("police-2-ran-over-a-walker");
        Assert.True(Pursuit.isPursuing, $"no pursuit after the run-over (cop meter bad {CopMeter.Instance?.badCop})");
        Assert.Equal(1, Pursuit.activeStar);

        Tap(Key.F);
        host.StepFrames(FrameCap);
        var bystander = StandWalker(Officer.position + Officer.forward * 6f, -Officer.forward);
        Shoot(bystander);
        Shot("police-3-shot-a-bystander");

        car = TakeParkedCar();
        OntoTheRoad(car);
        host.ScriptedInput.SetKey(Key.W, true);
        host.StepFrames(FrameCap);
        while (Pursuit.activeStar < 2)
            RunOver(car);
        host.ScriptedInput.SetKey(Key.W, false);
        Shot("police-4-stars-risen");

        Assert.True(host.StepUntil(() => Pursuit.activePoliceCars.Any(c => c.GetComponent<MPoliceCar>() is { isActivated: true }
            && Vector3.Distance(c.transform.position, car.transform.position) < 60f), MaxFrames), "no police car came");
        host.ScriptedInput.SetKey(Key.S, true);
        host.StepFrames(FrameCap);
        host.ScriptedInput.SetKey(Key.S, false);
        Shot("police-5-chased-through-traffic");
        var panel = EngineObject.FindObjectOfType<BustedPanel>(includeInactive: true)!;
        if (!host.StepUntil(() => panel.isShown, 20 * FrameCap))
        {
            // The chasers are held up in the streets: the nearest one is brought onto the car's tail.
            // A chaser wrecked in the streets is sent again after a while.
            Assert.True(host.StepUntil(() => ActiveChaser() is not null, MaxFrames), "no police car is chasing");
            var chaser = ActiveChaser()!.transform;
            Assert.True(host.StepUntil(() =>
            {
                chaser.position = car.transform.position - car.transform.forward * 9f;
                return panel.isShown;
            }, 8 * FrameCap), "the police never busted the stopped car");
        }
        Shot("police-6-busted");
    }

    [WindowFact]
    public void Officers_get_out_near_the_player_on_foot_and_fight()
    {
        StartCity();
        City.policeController!.SetActive(true);
        host.Step();
        Assert.True(host.StepUntil(() => EngineObject.FindObjectsOfType<MPoliceMan>().Any(o => o.enabled), MaxFrames), "no officer got out");
        var officer = EngineObject.FindObjectsOfType<MPoliceMan>().First(o => o.enabled);
        Face(officer.transform.position);
        Shot("police-7-officer-out");
        var health = City.player!.GetComponent<Health>()!;
        var full = health.CurrentHealth;
        Assert.True(host.StepUntil(() => health.CurrentHealth < full, MaxFrames), "the officer never hit the player");
        Face(officer.transform.position);
        Shot("police-8-officer-fights");

        // Shot down by the player, the officer falls as any fighter does, and it is one more crime.
        officer.GetComponent<Health>()!.Kill(DamageSource.Player());
        host.StepFrames(FrameCap);
        Face(officer.transform.position);
        Shot("police-20-officer-down");
        Assert.True(officer.GetComponent<Bluelight.Game.Combat.Reactions.DeadEnemyAnimator>()!.enabled, "the officer did not fall");
    }

    [WindowFact]
    public void The_player_drives_out_of_the_circle_and_the_stars_go_out()
    {
        StartCity();
        var car = TakeParkedCar();
        City.policeController!.SetActive(true);
        host.Step();
        Shot("police-9-wanted");
        host.ScriptedInput.SetKey(Key.W, true);
        host.StepFrames(3 * FrameCap);
        host.ScriptedInput.SetKey(Key.W, false);
        // The getaway's long straight, in one go: a street beyond the circle.
        var centre = Pursuit.activePoint!.transform.position;
        var away = Pursuit.spawnPoints!.points.First(p => Vector3.Distance(p.position, centre) > Pursuit.EscapeDistance + 20f);
        car.transform.SetPositionAndRotation(away.position + Vector3.UnitY, away.rotation);
        Assert.True(host.StepUntil(() => !Pursuit.isPursuing, 8 * FrameCap), "the pursuit went on out of its circle");
        host.StepFrames(FrameCap);
        Shot("police-10-escaped");
        Assert.All(Pursuit.stars, star => Assert.Equal(MPoliceController.DarkStar, star.color));
    }

    [WindowFact]
    public void The_radio_rings_and_an_accepted_call_starts_a_givers_mission()
    {
        StartCity();
        var session = MGameManager.Instance;
        Assert.True(host.StepUntil(() => session.remainingDealers.Count > 0, MaxFrames), "no giver has missions");
        // The car spawner's cycle ticks the radio about every two seconds: straight to the last tick.
        session.radioTimer = session.maxRadioWait - 1;
        Assert.True(host.StepUntil(() => City.tessikPolice_Radio!.activeSelf, 10 * FrameCap), "the radio never rang");
        host.StepFrames(FrameCap / 2);
        Shot("police-11-radio-rings");
        host.Runtime.Input.cursorLocked = false;
        var accept = (Bluelight.Engine.UI.Button)host.Runtime.Ui.FindWidget(Bluelight.Game.Police.Radio.PoliceRadioPrefab.AcceptButtonName)!;
        accept.onClick.Invoke();
        Assert.True(host.StepUntil(() => session.isInMission, MaxFrames), "no mission started");
        host.StepFrames(2 * FrameCap);
        Shot("police-12-call-accepted-mission-starts");
    }

    [WindowFact]
    public void A_radio_wave_fight_is_taken_fought_wave_after_wave_and_won()
    {
        StartCity();
        var manager = Bluelight.Game.Police.Calls.GameLevelCallManager.inst!;
        var handler = manager.QGM!;
        var index = handler.Quest.FindIndex(q => q.GetComponent<Bluelight.Game.Police.Calls.ShootingLevelHandler>() is not null);
        var fight = handler.Quest[index].GetComponent<Bluelight.Game.Police.Calls.ShootingLevelHandler>()!;
        // The call comes with its wait; here it is offered at once.
        manager.SetQuest(fight.GetMissionData(), index);
        manager.ShowDialog();
        host.StepFrames(FrameCap / 2);
        Shot("police-13-wave-fight-offered");
        host.Runtime.Input.cursorLocked = false;
        var accept = (Bluelight.Engine.UI.Button)host.Runtime.Ui.FindWidget(Bluelight.Game.Police.Calls.QuestCallPrefab.ContinueButtonName)!;
        accept.onClick.Invoke();
        host.StepFrames(FrameCap);
        var ground = fight.GotoLocation!.transform.position;
        Face(ground);
        Shot("police-14-wave-fight-marked");

        // The walk there, in one go: onto the sidewalk at the edge of the ground.
        City.player!.GetComponent<Health>()!.invulnerable = true;
        Officer.position = ground;
        for (var wave = 0; wave < fight.WaveSystem.Count; wave++)
        {
            var amount = fight.WaveSystem[wave].AmountOfEnemies;
            // A wave comes once the last bodies of the one before are gone.
            Assert.True(host.StepUntil(() => fight.MyEnimies.Count(e => e.Exists() && e.activeSelf) == amount, 20 * FrameCap), $"wave {wave} did not come");
            host.StepFrames(2 * FrameCap);
            var gangsters = fight.MyEnimies.Where(e => e.Exists()).Select(e => e!).ToList();
            // Up to the first of them, so that the view shows the wave at work.
            var first = gangsters[0].transform.position;
            Officer.position = first + Vector3.Normalize((ground - first) with { Y = 0f }) * 9f;
            host.StepFrames(FrameCap);
            Face(first + Vector3.UnitY);
            host.Step();
            Shot($"police-{15 + wave * 2}-wave-{wave + 1}-comes");
            foreach (var gangster in gangsters)
                gangster.GetComponent<Health>()!.Kill(DamageSource.Player());
            host.StepFrames(FrameCap);
            Shot($"police-{16 + wave * 2}-wave-{wave + 1}-down");
        }
        Assert.True(host.StepUntil(() => !fight.gameObject.activeSelf, 20 * FrameCap), "the fight did not end");
        host.StepFrames(FrameCap / 2);
        Shot("police-19-wave-fight-won");
        Assert.True(handler.LevelComplete!.activeSelf);
    }

    void StartCity()
    {
        var preferences = ReturningCity.Preferences();
        host = ReturningCity.Start(window, preferences, folder, Seed);
        host.StepFrames(2 * FrameCap);
    }

    // A walker of the traffic, taken out of it and stood where the crime needs it.
    PedestrianDeath StandWalker(Vector3 at, Vector3 facing, float? ground = null)
    {
        Assert.True(host.StepUntil(() => Walkers().Any(), MaxFrames), "no walker in the streets");
        var walker = Walkers().OrderBy(w => Vector3.DistanceSquared(w.transform.position, at)).First();
        TrafficMembership.TakeOut(walker.gameObject, driverLeaves: false);
        walker.transform.SetPositionAndRotation(at with { Y = ground ?? Officer.position.Y }, Transform.LookRotation(facing with { Y = 0f }, Vector3.UnitY));
        host.Step();
        return walker;
    }

    MPoliceCar? ActiveChaser() =>
        Pursuit.activePoliceCars.Select(c => c.GetComponent<MPoliceCar>()).OfType<MPoliceCar>().FirstOrDefault(c => c.isActivated);

    static IEnumerable<PedestrianDeath> Walkers() =>
        EngineObject.FindObjectsOfType<PedestrianDeath>().Where(w => !w.isDead && TrafficMembership.IsInTraffic(w.gameObject));

    // A walker stood in the way of the moving car, and the car through it.
    // Out of the parking bay, whatever is parked round it, onto the middle of the nearest lane.
    // The nearest lane with the road clear before it, since a chaser or a wreck may stand on the nearest one.
    void OntoTheRoad(CarDriveSource car)
    {
        var at = car.transform.position;
        var lane = Pursuit.spawnPoints!.points.OrderBy(p => Vector3.DistanceSquared(p.position, at))
            .First(p => ClearFrom(p.position + Forward(p) * 3f + Vector3.UnitY * 0.7f, Forward(p)));
        car.transform.SetPositionAndRotation(lane.position + Vector3.UnitY * 0.3f, lane.rotation);
        host.StepFrames(FrameCap / 2);
    }

    // Stood again before the car if the car was stopped by something else first.
    void RunOver(CarDriveSource car)
    {
        PedestrianDeath? walker = null;
        var body = car.GetComponent<Bluelight.Engine.Physics.Rigidbody>()!;
        for (var attempt = 0; attempt < 3 && walker is not { isDead: true }; attempt++)
        {
            if (attempt > 0 || !ClearAhead(car))
                OntoTheRoad(car);
            var ahead = car.transform.forward;
            var spot = car.transform.position + ahead * 12f;
            walker = StandWalker(spot, ahead, car.transform.position.Y);
            // Under way at town speed whatever held it, so the hit is a killing one; the walker does not step aside.
            body.velocity = ahead * RunOverSpeed;
            var standing = walker;
            host.StepUntil(() =>
            {
                if (!standing.isDead)
                    standing.transform.position = spot with { Y = car.transform.position.Y };
                return standing.isDead;
            }, 3 * FrameCap);
        }
        Assert.True(walker is { isDead: true }, $"the car at {car.transform.position} did not run the walker at {walker?.transform.position} over");
    }

    // Aims at the walker and fires a few shots.
    void Shoot(PedestrianDeath walker)
    {
        host.ScriptedInput.SetButton(MouseButton.Right, true);
        for (var shot = 0; shot < 4; shot++)
        {
            Face(walker.transform.position + Vector3.UnitY);
            host.StepFrames(FrameCap / 4);
            host.ScriptedInput.SetButton(MouseButton.Left, true);
            host.Step();
            host.ScriptedInput.SetButton(MouseButton.Left, false);
        }
        host.ScriptedInput.SetButton(MouseButton.Right, false);
        host.Step();
    }

    // Turns the view so that its centre, over the shoulder, lies on the point.
    void Face(Vector3 point)
    {
        var to = point - Orbit.transform.position;
        var flat = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
        Orbit.SetAngles(MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, MathF.Atan2(-to.Y, flat) * 180f / MathF.PI);
    }

    // The nearest parked car with the road clear before it, so that it can be driven straight off.
    CarDriveSource TakeParkedCar()
    {
        Assert.True(host.StepUntil(() => Parked().Any(ClearAhead), MaxFrames), "no parked car near the officer");
        var car = Parked().Where(ClearAhead).OrderBy(c => Vector3.DistanceSquared(c.DoorPosition, Officer.position)).First();
        // A frame of the window may swallow the key: F again until the officer sits in a car.
        for (var attempt = 0; attempt < 3 && !City.isPlayerInCar; attempt++)
        {
            Officer.position = car.ExitPoint;
            host.StepFrames(3);
            Tap(Key.F);
        }
        Assert.True(City.isPlayerInCar, $"the officer at {Officer.position} did not get into the car at {car.transform.position}");
        // F takes the nearest door, which may be a neighbour's.
        return Assert.IsType<CarDriveSource>(DriveSource.current);
    }

    static bool ClearAhead(CarDriveSource car) =>
        ClearFrom(car.transform.TransformPoint(new Vector3(0f, 0.7f, 2.8f)), car.transform.forward);

    static Vector3 Forward(Bluelight.Game.City.Generation.SpawnPoint point) => Vector3.Transform(Vector3.UnitZ, point.rotation);

    static bool ClearFrom(Vector3 nose, Vector3 ahead) =>
        !Bluelight.Engine.Physics.Physics.Raycast(nose, ahead, out _, ClearRoad);

    static IEnumerable<CarDriveSource> Parked() =>
        DriveSource.Waiting.OfType<CarDriveSource>().Where(c => !TrafficMembership.IsInTraffic(c.gameObject) && c.GetComponent<MPoliceCar>() is null);

    void Tap(Key key)
    {
        host.ScriptedInput.SetKey(key, true);
        host.Step();
        host.ScriptedInput.SetKey(key, false);
        host.Step();
    }

    string Shot(string name) => ReturningCity.Shot(host, shots, name, output);

    public void Dispose()
    {
        host?.Dispose();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
