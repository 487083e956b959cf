using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.Combat;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Game.Core;
using Bluelight.Game.Population;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Combat;

/// <summary>
/// The officer at the spawn in "MainPlay" turns the camera on the nearest walker of the city and
/// shoots it with the pistol, shot after shot, as it reacts: every shot with nothing in between hurts it.
/// </summary>
public sealed class CityWalkerShotTests
{
    const int FramesBetweenShots = 20;
    const int MostShots = 16;
    const int JetPacksPlacedFrames = 150;

    [Theory]
    [InlineData(HitReaction.FleeType)]
    [InlineData(HitReaction.PistolType)]
    [InlineData(HitBehvaior.MeleeType)]
    public void AWalkerShotInTheCityCanBeShotAgainUntilItDies(int kind)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt("IntroMission", 1);
        preferences.SetInt("TessikIntro", 1);
        using var game = new GameFixture(SceneNames.MainPlay, preferences, seed: 5);
        game.WaitForScene(SceneNames.MainPlay);
        // Past the first placing of the jetpacks near the spawn.
        game.Host.StepFrames(JetPacksPlacedFrames);
        var officer = TessikController.manager!.player!;
        var view = officer.GetComponent<ThirdPersonController>()!.view!;
        var orbit = view.GetComponent<OrbitCamera>()!;
        var weapon = officer.GetComponent<Inventory>()!.Current!;
        weapon.data = weapon.data with { Spread = 0f };
        var walker = EngineObject.FindObjectsOfType<PedestrianController>()
            .Where(w => w.isActiveAndEnabled)
            .OrderBy(w => Vector3.Distance(w.transform.position, officer.transform.position))
            .First(w => InSight(orbit, view, weapon, officer.transform, w.transform));
        var reaction = walker.GetComponent<HitBehvaior>()!;
        reaction.randomBehavior = false;
        reaction.behaviorType = kind;
        var health = walker.GetComponent<Health>()!;

        var clearShots = 0;
        for (var shot = 0; shot < MostShots && !health.IsDead; shot++)
        {
            // A parked jetpack or a car on the crosshair or before the gun stops the bullet, as it should.
            if (!InSight(orbit, view, weapon, officer.transform, walker.transform))
            {
                game.Host.StepFrames(FramesBetweenShots);
                continue;
            }
            var before = health.CurrentHealth;
            Assert.True(weapon.Fire(), "the pistol did not fire");
            Assert.True(health.CurrentHealth < before, $"clear shot {clearShots + 1} missed the walker at {walker.transform.position}");
            clearShots++;
            game.Host.StepFrames(FramesBetweenShots);
        }

        Assert.True(health.IsDead, $"the walker lived through {clearShots} clear shots");
        Assert.True(clearShots > 1);
    }

    // The orbit camera turned so that its forward axis, the pistol's aim, passes through the point.
    static void Look(OrbitCamera orbit, Transform view, Vector3 point)
    {
        const float Degrees = 180f / MathF.PI;
        // The camera's place depends on its angles: a few rounds settle both.
        for (var round = 0; round < 3; round++)
        {
            var to = Vector3.Normalize(point - view.position);
            orbit.SetAngles(MathF.Atan2(to.X, to.Z) * Degrees, MathF.Asin(-to.Y) * Degrees);
            orbit.Snap();
        }
    }

    // Turns the camera on the walker's chest: true when neither the crosshair nor the gun has anything in the way.
    static bool InSight(OrbitCamera orbit, Transform view, Weapon weapon, Transform officer, Transform walker)
    {
        var chest = walker.position + Vector3.UnitY * CombatScene.ChestHeight;
        Look(orbit, view, chest);
        var muzzle = (weapon.muzzle ?? weapon.transform).position;
        return Clear(view.position, chest, officer, walker) && Clear(muzzle, chest, officer, walker);
    }

    // Nothing solid but the shooter's own and the target's between the two points.
    static bool Clear(Vector3 from, Vector3 to, Transform shooter, Transform target)
    {
        var hits = Physics.RaycastAll(from, Vector3.Normalize(to - from), Vector3.Distance(from, to), Physics.AllLayers, QueryTriggerInteraction.Ignore);
        return hits.All(hit => hit.collider.transform.IsChildOf(shooter) || hit.collider.transform.IsChildOf(target));
    }
}
