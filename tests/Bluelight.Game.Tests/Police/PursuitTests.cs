/*
 * Runs the city frame by frame and checks the pursuit through the state it shows: Pursuit for
 * stars and circle, Cop for busting, Pools for returned cars. xUnit builds the class anew for each
 * test case, so no test sees another's pursuit. A test begins one with city.Start or with a blamed
 * crime, sets positions and velocities by hand, steps the host, then asserts. Start only sets the
 * level, switches the controller on and steps one frame, so a test that needs a chasing car must
 * call WaitForChasers after it. Waits are simulated seconds, mostly built from the controllers'
 * own constants plus a little slack.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Combat;
using Bluelight.Game.Police;
using Bluelight.Game.Police.Pursuit;
using Bluelight.Game.Police.Units;
using Bluelight.Game.Population;

namespace Bluelight.Game.Tests.Police;

/// <summary>The wanted-level pursuit in the generated city: stars, escape, the moving centre, busting, its cars and officers, and what starts it.</summary>
public sealed class PursuitTests : IDisposable
{
    // A returning player: on a first play the intro mission takes the officer out of his car. Where
    // traffic stands and where the officers' shots go are drawn: the same draws every run.
    readonly PursuitCity city = new(introDone: true, seed: 20261230);

    public void Dispose() => city.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_level_lights_its_stars_and_is_escaped_just_past_its_own_distance(int level)
    {
        city.Start(level);
        var pursuit = city.Pursuit;
        // Levels count from one and the table from zero: level 3 reads EscapeDistances[2].
        var distance = CityPolice.EscapeDistances[level - 1];
        Assert.Equal(distance, pursuit.EscapeDistance);
        Assert.Equal(level, pursuit.stars.Count(star => star.color == MPoliceController.LitStar));
        // The circle's scale is its diameter, hence twice the escape distance, compared to three
        // decimals.
        Assert.Equal(2f * distance, pursuit.policeEscapeArea!.transform.localScale.X, 3);

        var centre = pursuit.activePoint!.transform.position;
        // Two metres inside along X here, two metres outside along Z below: together they pin the
        // limit to the level's distance from both sides, on two axes.
        city.Officer.transform.position = centre + new Vector3(distance - 2f, 0f, 0f);
        // Half a second more than LongWait, so that a check falls after the move wherever in its
        // wait the controller stood.
        city.StepSeconds(MPoliceController.LongWait + 0.5f);
        Assert.True(pursuit.isPursuing, "still inside the circle");

        city.Officer.transform.position = centre + new Vector3(0f, 0f, distance + 2f);
        city.StepSeconds(MPoliceController.LongWait + 0.5f);
        Assert.False(pursuit.isPursuing, "escaped at the next check");
        Assert.All(pursuit.stars, star => Assert.Equal(MPoliceController.DarkStar, star.color));
        Assert.False(pursuit.policeEscapeArea.activeSelf);
    }

    [Fact]
    public void Leaving_the_circle_is_noticed_at_the_next_check_not_at_once()
    {
        city.Start(1);
        city.StepSeconds(1f);
        var centre = city.Pursuit.activePoint!.transform.position;
        city.Officer.transform.position = centre + new Vector3(0f, 0f, CityPolice.EscapeDistances[0] + 5f);
        // Three seconds after the start no check has come, so the pursuit must still run though
        // the officer stands five metres outside. Another LongWait is sure to take in a check.
        city.StepSeconds(2f);
        Assert.True(city.Pursuit.isPursuing);
        city.StepSeconds(MPoliceController.LongWait);
        Assert.False(city.Pursuit.isPursuing);
    }

    [Fact]
    public void The_centre_stays_put_until_escape_time_has_passed_then_moves_to_the_player()
    {
        // A minute among five cars' officers would kill the player and freeze the city under the death panel.
        city.Officer.GetComponent<Bluelight.Kits.Character.Health>()!.invulnerable = true;
        city.Start(5);
        var pursuit = city.Pursuit;
        var start = pursuit.activePoint!.transform.position;
        // Forty metres tell a moved centre from a resting one, yet must lie inside the level five
        // circle, or the next check would end the pursuit instead.
        var moved = start + new Vector3(40f, 0f, 0f);
        // The officer keeps to one spot, however the police cars shove them about.
        void StandFor(float seconds)
        {
            for (var frame = 0; frame < seconds * PursuitCity.FramesPerSecond; frame++)
            {
                // Set again before each step, since the step itself may push the officer; that
                // last push is why the centre is compared with a two metre tolerance below.
                city.Officer.transform.position = moved;
                city.Game.Host.Step();
            }
        }
        // One second short of escapeTime the centre must be untouched, so exact equality holds.
        StandFor(pursuit.escapeTime - 1f);
        Assert.Equal(start, pursuit.activePoint.transform.position);
        // The two waits add up to escapeTime + LongWait: the time runs out one second in, and a
        // whole LongWait is left for the check that moves the centre.
        StandFor(MPoliceController.LongWait + 1f);
        Assert.True(Vector3.Distance(moved, pursuit.activePoint.transform.position) < 2f, $"centre at {pursuit.activePoint.transform.position} start {start} moved {moved} player {city.Officer.transform.position} on {pursuit.isPursuing} mode {city.City.Mode}");
        Assert.Equal(pursuit.activePoint.transform.position, pursuit.policeEscapeArea!.transform.position);
    }

    [Fact]
    public void Every_car_and_officer_goes_back_to_its_pool_when_the_pursuit_ends_and_the_next_pursuit_sends_them_again()
    {
        city.Start(3);
        // Counts cars sent, not cars chasing: the officer is on foot, and a car that has stopped
        // for them would drop out of WaitForChasers' count.
        city.WaitForCars(3);
        // The officer on foot near the last car: it stops and its officer gets out to fight.
        var last = city.Pursuit.activePoliceCars[^1].transform;
        city.Officer.transform.position = last.position + last.right * 8f;
        // The delays follow one another: the car is activated, its check finds the officer near,
        // then its driver takes GetOutDelay to get out. The half second is slack.
        city.StepSeconds(MPoliceCar.ActivateDelay + MPoliceCar.CheckSeconds + MPoliceCar.GetOutDelay + 0.5f);
        // ToList fixes the set now. Once the pursuit is over these officers are switched off, and
        // the same query would no longer find them.
        var officers = EngineObject.FindObjectsOfType<MPoliceMan>().Where(o => o.enabled).ToList();
        Assert.NotEmpty(officers);
        // An officer on foot hangs under no parent; once returned, the pool is the parent, as
        // asserted below.
        Assert.All(officers, officer => Assert.Null(officer.transform.parent));

        // Switching the controller's object off ends the pursuit, and the step after it lets the
        // returns finish before the pools are read.
        city.City.policeController!.SetActive(false);
        city.Game.Host.Step();

        Assert.Empty(city.Pursuit.activePoliceCars);
        Assert.Equal(0, city.Pools.policeCarCount);
        var pool = city.Pools.policeCarPool!.transform;
        Assert.Equal(3, pool.childCount);
        for (var i = 0; i < pool.childCount; i++)
            Assert.False(pool.GetChild(i).gameObject.activeSelf);
        Assert.All(officers, officer =>
        {
            Assert.False(officer.gameObject.activeSelf);
            Assert.Same(city.Pools.policeDriverPool!.transform, officer.transform.parent);
        });
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<MPoliceCar>(), car => car.isActivated);

        city.Start(1);
        city.WaitForChasers(1);
        // Three cars lay in the pool and one was sent: two left shows that the new pursuit took a
        // pooled car instead of making another.
        Assert.Equal(2, pool.childCount);
    }

    [Fact]
    public void The_pursuit_keeps_running_and_chasing_while_the_player_drives()
    {
        var car = city.TakeParkedCar();
        // The widest circle: a few seconds at full throttle stay inside it.
        city.Start(CityPolice.EscapeDistances.Length);
        // W stays down through the wait for a chaser, eight seconds at most, and the four seconds
        // after it, so the pursuit is tested against a car that really moves.
        city.Game.Keys.SetKey(Key.W, true);
        city.WaitForChasers(1);
        city.StepSeconds(4f);
        city.Game.Keys.SetKey(Key.W, false);

        Assert.True(city.Pursuit.isPursuing);
        Assert.True(city.City.isPlayerInCar, $"mode {city.City.Mode} car {car.transform.position} active {car.gameObject.activeSelf} health {car.GetComponent<Bluelight.Kits.Character.Health>()?.CurrentHealth} officer {city.Officer.transform.position}");
        // The chasers must aim at the car's transform, not at that of the officer sitting in it.
        Assert.All(city.Chasing, chaser => Assert.Same(car.transform, chaser.driver!.target));
    }

    /// <summary>
    /// Only the first row meets every condition; each other row breaks one: 25 metres is beyond the
    /// twenty, 90 is over BustSpeed, and the last has the player on foot.
    /// </summary>
    [Theory]
    [InlineData(true, 8f, 0f, true)]
    [InlineData(true, 25f, 0f, false)]
    [InlineData(true, 8f, 90f, false)]
    [InlineData(false, 8f, 0f, false)]
    public void Busting_needs_the_player_in_a_slow_vehicle_within_twenty_metres_of_a_chasing_car(bool driving, float gap, float speed, bool busting)
    {
        // The gap is measured from what the player moves as: the car when driving, otherwise the
        // officer.
        var player = driving ? city.TakeParkedCar().transform : city.Officer.transform;
        city.Start(1);
        city.WaitForChasers(1);
        var chaser = city.Chasing.First();
        var body = player.GetComponent<Engine.Physics.Rigidbody>();
        for (var frame = 0; frame < 5; frame++)
        {
            // Both cars move within a step, so the gap and the speed are set anew before each of
            // the five.
            chaser.transform.position = player.position + player.right * gap;
            if (body is not null && driving)
                body.velocity = player.forward * speed;
            city.Game.Host.Step();
        }
        // The tyres bite within the step, so a fast car is set well above the limit to stay over it.
        if (driving)
            Assert.Equal(speed > MPoliceController.BustSpeed, body!.velocity.Length() >= MPoliceController.BustSpeed);
        Assert.Equal(busting, city.Cop.isBusting);
    }

    [Fact]
    public void A_far_chasing_car_does_not_clear_the_bust_of_a_near_one()
    {
        var car = city.TakeParkedCar().transform;
        city.Start(2);
        city.WaitForChasers(2);
        // Chasing is evaluated anew at each use, so the list holds on to the same two cars while
        // their places are swapped.
        var chasers = city.Chasing.Take(2).ToList();
        // Frame 0 puts the first car at 8 metres and the second at 120, frame 1 the other way
        // round. If the last car looked at decided, one of the two orders would fail.
        for (var frame = 0; frame < 5; frame++)
        {
            // In either order the near car decides.
            chasers[frame % 2].transform.position = car.position + car.right * 8f;
            chasers[(frame + 1) % 2].transform.position = car.position + car.right * 120f;
            city.Game.Host.Step();
            Assert.True(city.Cop.isBusting);
        }
    }

    [Fact]
    public void Four_seconds_busted_by_a_chasing_car_shows_the_busted_panel_and_continue_ends_the_pursuit_on_foot()
    {
        var car = city.TakeParkedCar();
        city.Start(1);
        city.WaitForChasers(1);
        var chaser = city.Chasing.First();
        // The panel is hidden until the bust is complete, so the search has to include inactive
        // objects.
        var panel = EngineObject.FindObjectOfType<BustedPanel>(includeInactive: true)!;
        // Five seconds at most for a bust that takes four; the loop stops as soon as the panel
        // shows.
        for (var frame = 0; frame < 5 * PursuitCity.FramesPerSecond && !panel.isShown; frame++)
        {
            // Six metres is well within bust range, and the player's car stands still because no
            // key is held.
            chaser.transform.position = car.transform.position + car.transform.right * 6f;
            city.Game.Host.Step();
        }
        Assert.True(panel.isShown);
        // The panel stops game time, so Continue must set the scale back to one or the city would
        // stay frozen.
        Assert.Equal(0f, Time.timeScale);

        city.Game.Click(PursuitHud.ContinueButtonName);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(city.Pursuit.isPursuing);
        Assert.False(city.City.isPlayerInCar);
    }

    [Fact]
    public void What_the_player_is_blamed_for_starts_a_pursuit_and_raises_its_stars()
    {
        // Someone else's killing is not the player's crime.
        PlayerBlame.PersonKilled(byPlayer: false);
        // The blame takes effect in a later step, so one is run even where nothing should happen.
        city.Game.Host.Step();
        Assert.False(city.Pursuit.isPursuing);

        PlayerBlame.PersonKilled(byPlayer: true);
        city.Game.Host.Step();
        Assert.True(city.Pursuit.isPursuing);
        // One crime lights the first star. The third, below, lights the second.
        Assert.Equal(1, city.Pursuit.activeStar);

        // A car wrecked, then another person killed, frames apart: two more crimes, a second star.
        CityEffects.Instance!.InitDestructiveCar(city.Officer.transform, byPlayer: true);
        city.Game.Host.Step();
        PlayerBlame.PersonKilled(byPlayer: true);
        city.Game.Host.Step();
        Assert.Equal(2, city.Pursuit.activeStar);
        Assert.Equal(2, city.Pursuit.stars.Count(star => star.color == MPoliceController.LitStar));
    }

    [Fact]
    public void Knocking_down_a_street_lamp_with_the_players_car_is_no_crime()
    {
        var car = city.TakeParkedCar();
        var lamps = GameObject.FindGameObjectsWithTag(Bluelight.Game.Population.Props.ImpactTags.StreetLight);
        // Squared distances order the lamps just as true ones would, and spare the root.
        var lamp = lamps.OrderBy(l => Vector3.DistanceSquared(l.transform.position, car.transform.position)).First();
        // Out on the road in front of the lamp, heading for it.
        var road = Vector3.Normalize(lamp.transform.forward with { Y = 0f });
        var body = car.GetComponent<Bluelight.Engine.Physics.Rigidbody>()!;
        // The car stands 7.5 metres before the lamp with its nose towards it, lifted a little so
        // that it does not start sunk in the road.
        car.transform.SetPositionAndRotation(lamp.transform.position + road * 7.5f + Vector3.UnitY * 0.1f, Transform.LookRotation(-road, Vector3.UnitY));
        city.Game.Host.Step();
        // At 12 metres a second the 7.5 metres take about 0.6 seconds, well within the three
        // allowed.
        body.velocity = car.transform.forward * 12f;
        city.Game.StepUntil("the lamp knocked down", () => !lamp.activeSelf, maxFrames: 3 * PursuitCity.FramesPerSecond);

        // One second more, so that a crime counted late would show too.
        city.StepSeconds(1f);
        Assert.Equal(0f, city.Cop.badCop);
        Assert.False(city.Pursuit.isPursuing);
    }

    [Fact]
    public void Shooting_at_an_officer_out_of_the_car_counts_once_as_a_crime()
    {
        city.Start(1);
        city.WaitForChasers(1);
        var car = city.Chasing.First();
        // Twelve metres to the side and on foot: near enough for the car to stop and its officer
        // to get out.
        city.Officer.transform.position = car.transform.position + car.transform.right * 12f;
        city.Game.StepUntil("the officer out", () => EngineObject.FindObjectsOfType<MPoliceMan>().Any(o => o.enabled), maxFrames: 5 * PursuitCity.FramesPerSecond);
        var officer = EngineObject.FindObjectsOfType<MPoliceMan>().First(o => o.enabled);
        var health = officer.GetComponent<Bluelight.Kits.Character.Health>()!;
        for (var shot = 0; shot < 3; shot++)
        {
            // Three hits on one officer must count as one crime. Counted singly they would be
            // three, enough for the second star, and the next assert would fail.
            health.TakeDamage(5f, Bluelight.Kits.Character.DamageSource.Player());
            city.Game.Host.Step();
        }
        // One crime on top of none: still the first star; two more offences would make the second.
        Assert.Equal(1, city.Pursuit.activeStar);
        CityEffects.Instance!.InitDestructiveCar(car.transform, byPlayer: true);
        city.Game.Host.Step();
        PlayerBlame.PersonKilled(byPlayer: true);
        city.Game.Host.Step();
        // One for the hits, one for the wreck, one for the killing: three crimes, second star. Had
        // the hits counted for nothing, two crimes would leave it at one.
        Assert.Equal(2, city.Pursuit.activeStar);
    }

    [Fact]
    public void An_officer_shot_dead_falls_as_every_fighter_does_then_lies_and_goes_back_to_the_pool_standing()
    {
        city.Start(1);
        city.WaitForChasers(1);
        var car = city.Chasing.First();
        city.Officer.transform.position = car.transform.position + car.transform.right * 12f;
        city.Game.StepUntil("the officer out", () => EngineObject.FindObjectsOfType<MPoliceMan>().Any(o => o.enabled), maxFrames: 5 * PursuitCity.FramesPerSecond);
        var officer = EngineObject.FindObjectsOfType<MPoliceMan>().First(o => o.enabled);
        var health = officer.GetComponent<Bluelight.Kits.Character.Health>()!;
        var fall = officer.GetComponent<Bluelight.Game.Combat.Reactions.DeadEnemyAnimator>()!;
        var animator = officer.GetComponent<Bluelight.Engine.Animation.Animator>()!;

        // One point above the health left, so a single blow kills whatever the officer's health
        // is.
        health.TakeDamage(health.CurrentHealth + 1f, Bluelight.Kits.Character.DamageSource.Player());
        city.Game.Host.Step();

        Assert.True(fall.enabled);
        Assert.Contains(fall.dieVariant, new[] { 0f, 0.5f, 1f });
        Assert.True(animator.GetBool(Bluelight.Kits.Character.CharacterParameters.Dead));
        // The capsule goes off with the fall, so the body no longer stands in the way as an
        // upright officer would.
        Assert.False(officer.capsule!.enabled);
        Assert.Equal(1, city.Pursuit.activeStar);
        // Lying dead, it fires no more.
        var shots = officer.bulletCount;
        city.StepSeconds(2f);
        Assert.Equal(shots, officer.bulletCount);

        // Two seconds of lying have already passed, so this wait ends about two seconds after the
        // body is due back.
        city.StepSeconds(MPoliceMan.LieSeconds);
        Assert.False(officer.gameObject.activeSelf);
        Assert.Same(city.Pools.policeDriverPool!.transform, officer.transform.parent);
        // The officer will be sent out again, so the fall and the Dead flag must be cleared on
        // return, or the next pursuit would get one lying down.
        Assert.False(fall.enabled);
        Assert.False(animator.GetBool(Bluelight.Kits.Character.CharacterParameters.Dead));
    }

    [Fact]
    public void The_players_car_runs_down_an_officer_out_of_his_car_and_it_is_the_players_doing()
    {
        city.Start(1);
        city.WaitForChasers(1);
        var chaser = city.Chasing.First();
        city.Officer.transform.position = chaser.transform.position + chaser.transform.right * 12f;
        city.Game.StepUntil("the officer out", () => EngineObject.FindObjectsOfType<MPoliceMan>().Any(o => o.enabled), maxFrames: 5 * PursuitCity.FramesPerSecond);
        var officer = EngineObject.FindObjectsOfType<MPoliceMan>().First(o => o.enabled);
        // The officer on foot may shoot while the player is being moved and seated, and a dead
        // player could not drive.
        city.Officer.GetComponent<Bluelight.Kits.Character.Health>()!.invulnerable = true;
        var car = city.TakeParkedCar();

        // Ten metres off, heading straight for him at town speed.
        var body = car.GetComponent<Bluelight.Engine.Physics.Rigidbody>()!;
        // Up to three runs of one second each, because the officer walks and a run may miss him.
        for (var frame = 0; frame < 3 * PursuitCity.FramesPerSecond && !officer.isDead; frame++)
        {
            // True at frames 0, 30 and 60. Each time the car is put back ten metres from where the
            // officer now stands; at 12 metres a second it covers that in about 0.83 seconds,
            // before the next reset.
            if (frame % PursuitCity.FramesPerSecond == 0)
            {
                var at = officer.transform.position;
                // Height is dropped from the direction, so the car stays level even if the two
                // stand at different heights.
                var towards = Vector3.Normalize((at - car.transform.position) with { Y = 0f });
                car.transform.SetPositionAndRotation(at - towards * 10f + Vector3.UnitY * 0.3f, Transform.LookRotation(towards, Vector3.UnitY));
                city.Game.Host.Step();
                body.velocity = towards * 12f;
            }
            city.Game.Host.Step();
        }

        Assert.True(officer.isDead, "the car went through the officer or stopped against him");
        Assert.True(officer.deathAnimator!.enabled);
        // The player's doing, so it counts as hurting an officer (a crime, as a shot does).
        Assert.True(officer.health!.LastDamage.ByPlayer);
    }

    [Fact]
    public void The_run_report_carries_the_stars_of_a_running_pursuit_and_zero_after_it()
    {
        // A local function, so each call builds a new report with the level of that moment.
        string Reported() => (city.Game.Host.Report(null, null) with { WantedLevel = BluelightGame.WantedLevel() }).ToJson();

        Assert.Contains("\"wantedLevel\":0", Reported());
        city.Start(3);
        Assert.Contains("\"wantedLevel\":3", Reported());
        city.City.policeController!.SetActive(false);
        city.Game.Host.Step();
        Assert.Contains("\"wantedLevel\":0", Reported());
    }

    [Fact]
    public void An_officer_out_of_the_car_walks_up_and_shoots_the_player()
    {
        city.Start(1);
        city.WaitForChasers(1);
        var car = city.Chasing.First();
        // Inside the stopping distance but beyond the officer's range: they must walk up, round their own car.
        var from = car.transform.position;
        city.Officer.transform.position = from + car.transform.right * 40f;
        var health = city.Officer.GetComponent<Bluelight.Kits.Character.Health>()!;
        var full = health.CurrentHealth;
        // Long enough for the whole chain: the car stops, the officer gets out, walks into range
        // and hits at least once.
        city.StepSeconds(15f);
        Assert.True(health.CurrentHealth < full, "the officer's shots hurt the player");
    }
}
