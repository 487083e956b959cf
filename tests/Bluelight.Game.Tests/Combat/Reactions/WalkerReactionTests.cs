/*
 * Attacks walkers in the yard and checks their reactions: flight, a gunfight with reloads, a
 * search round the wall, and death with its cost on the cop meter. Provoke is the common start; it
 * fixes the kind of reaction, then hurts the walker as the officer. Two pieces of shared state are
 * checked as well: the city's blame for killings, and CombatScene.Shooters, which a shooter raises
 * when it begins and lowers when it ends. The last test goes through the officer's real pistol
 * instead of dealing damage directly.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Game.Characters;
using Bluelight.Game.Combat;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Game.Population;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Combat.Reactions;

/// <summary>The city's walkers when the officer (or somebody else) attacks them in the yard.</summary>
public sealed class WalkerReactionTests : YardFixture
{
    static readonly Vector3 WalkerAt = new(0f, 0f, -12f);

    // The officer's pistol deals 25; a walker has 100.
    const float PistolShot = 25f;

    /// <summary>
    /// The draw is switched off and the kind set before the first step, and the blow comes after
    /// it. The second step lets the reaction begin. The walker is left with 75 of its 100 health.
    /// </summary>
    HitBehvaior Provoke(int kind, Vector3? at = null)
    {
        var walker = Walker(at ?? WalkerAt);
        var reaction = walker.GetComponent<HitBehvaior>()!;
        reaction.randomBehavior = false;
        reaction.behaviorType = kind;
        Host.Step();
        walker.GetComponent<Health>()!.TakeDamage(PistolShot, Officer);
        Host.Step();
        return reaction;
    }

    [Fact]
    public void AWalkerShotByTheOfficerFleesAndNeverShoots()
    {
        var reaction = Provoke(HitReaction.FleeType);
        Assert.True(reaction.enabled);
        var before = FlatDistance(reaction.transform.position, Officer.transform.position);

        StepSeconds(3);

        // The distance is compared with the one just after the shot, so it must gain over 4 metres
        // in the three seconds.
        Assert.True(FlatDistance(reaction.transform.position, Officer.transform.position) > before + 4f, "the walker did not run away");
        Assert.Equal(0, reaction.ShotsFired);
        Assert.Equal(OfficerHealth.maxHealth, OfficerHealth.CurrentHealth);
    }

    [Fact]
    public void AWalkerThatFightsBackShootsTheOfficerInSightAndReloadsAfterItsMagazine()
    {
        var reaction = Provoke(HitReaction.PistolType);
        Assert.True(reaction.pistolObj!.activeSelf);

        // Waits for a whole magazine to be fired, with up to 40 seconds for a walker that may have
        // to move or wait for a clear view.
        StepUntil("ten shots", () => reaction.ShotsFired >= reaction.magazineCapacity, FramesFor(40));

        Assert.True(OfficerHealth.CurrentHealth < OfficerHealth.maxHealth, "no shot hit the officer");
        // Shots may miss, so the number of hits is not known. The health lost must still be a
        // whole number of shots, with no remainder.
        Assert.Equal(0f, (OfficerHealth.maxHealth - OfficerHealth.CurrentHealth) % HitReaction.ShotDamage);
        Assert.True(reaction.isReloading);
        StepSeconds(1);
        // One second into the reload the count has not moved.
        Assert.Equal(reaction.magazineCapacity, reaction.ShotsFired);
        StepSeconds(HitReaction.ReloadSeconds);
        // Rounds left and rounds fired since the reload make one full magazine. With a capacity of
        // 10, two new shots give 12 fired and 8 left, and 8 + (12 - 10) = 10.
        Assert.Equal(reaction.magazineCapacity, reaction.bulletsInMagazine + (reaction.ShotsFired - reaction.magazineCapacity));
    }

    [Fact]
    public void AWalkerThatCannotSeeTheOfficerComesRoundInsteadOfShooting()
    {
        // The cover wall stands between them.
        PlaceOfficer(new Vector3(0f, 0f, 14f));
        var reaction = Provoke(HitReaction.PistolType, new Vector3(0f, 0f, 5f));
        var start = reaction.transform.position;

        StepSeconds(3);

        Assert.Equal(0, reaction.ShotsFired);
        // Moving is what counts here. The walker need not have reached a clear view within three
        // seconds, but it must not have fired.
        Assert.True(FlatDistance(start, reaction.transform.position) > 1f, "the walker did not move to find the officer");
    }

    [Fact]
    public void AWalkerShotDeadFallsOnceCostsTheMeterOnceAndLiesStill()
    {
        var walker = Walker(WalkerAt);
        var health = walker.GetComponent<Health>()!;
        var deaths = 0;
        // Counts how often the event is raised, which the walker's final state could not show.
        health.Died += () => deaths++;
        Host.Step();
        // A burst in one frame: many blows, one death.
        for (var i = 0; i < 12; i++)
            health.TakeDamage(PistolShot, Officer);
        StepSeconds(1);

        // Twelve shots of 25 make 300 against a health of 100. The fourth kills, and the eight
        // after it must neither raise the event nor charge the meter again.
        Assert.Equal(1, deaths);
        Assert.True(walker.GetComponent<Animator>()!.GetBool(CharacterParameters.Dead));
        Assert.False(walker.GetComponent<HitBehvaior>()!.enabled);
        Assert.Equal(1f + PlayerBlame.PersonKilledPenalty, Cop.goodCop, 4);
        Assert.Equal(1, Cop.normalPeopleKilled);
        var lying = walker.transform.position;
        StepSeconds(3);
        // The position is compared exactly, so even a slight slide of the body fails.
        Assert.Equal(lying, walker.transform.position);
    }

    // What the officer kills costs; what anyone else kills does not.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlyThePlayersKillsMoveTheCopMeter(bool byOfficer, int counted)
    {
        var walker = Walker(WalkerAt);
        // Present in both cases, so the two rows differ only in who deals the blow.
        var gangster = Gangster(new Vector3(10f, 0f, -12f), -Vector3.UnitX);
        Host.Step();

        walker.GetComponent<Health>()!.TakeDamage(1000f, byOfficer ? Officer : gangster);
        Host.Step();

        Assert.Equal(counted, Cop.normalPeopleKilled);
        Assert.Equal(1f + counted * PlayerBlame.PersonKilledPenalty, Cop.goodCop, 4);
        Assert.True(walker.GetComponent<PedestrianDeath>()!.isDead);
    }

    [Fact]
    public void AFleeingWalkerDoesNotLowerTheCountOfShooters()
    {
        // Starts above zero so that a wrong decrease would show. A fleeing walker must leave the 6
        // alone both when it begins and when it is switched off.
        CombatScene.Shooters = 6;
        var reaction = Provoke(HitReaction.FleeType);
        reaction.enabled = false;
        Assert.Equal(6, CombatScene.Shooters);

        // A second walker, 3 metres aside, that does shoot: it takes the count to 7, and switching
        // it off brings back 6.
        var shooter = Provoke(HitReaction.PistolType, new Vector3(3f, 0f, -12f));
        Assert.Equal(7, CombatScene.Shooters);
        shooter.enabled = false;
        Assert.Equal(6, CombatScene.Shooters);
    }

    // Each reaction once shot: the officer's own pistol, aimed at the chest, keeps hitting until the walker is down.
    [Theory]
    [InlineData(HitReaction.FleeType)]
    [InlineData(HitReaction.PistolType)]
    [InlineData(HitBehvaior.MeleeType)]
    public void AHurtWalkerCanBeShotAgainUntilItDies(int kind)
    {
        var walker = Walker(new Vector3(0f, 0f, 8f));
        var reaction = walker.GetComponent<HitBehvaior>()!;
        reaction.randomBehavior = false;
        reaction.behaviorType = kind;
        var health = walker.GetComponent<Health>()!;
        Officer.GetComponent<EquipWeaponAbility>()!.Equip(OfficerTemplates.PistolSlot);
        StepFrames(2);
        var weapon = Officer.GetComponent<Inventory>()!.Current!;
        // The weapon gets a changed copy of its data without spread, so that the aim alone decides
        // where a shot lands.
        weapon.data = weapon.data with { Spread = 0f };
        var sight = new GameObject("Sight").transform;
        // A sight the test turns itself replaces the weapon's own aim, so the shots do not depend
        // on the camera.
        weapon.aim = sight;
        Host.Step();

        var shots = 0;
        // Twelve is a ceiling that ends the loop if the walker will not die. The counter goes up
        // after each round, so on leaving it holds the number of shots fired.
        for (; shots < 12 && !health.IsDead; shots++)
        {
            // Waits out both the fire interval and a reload, so the pistol is ready even if the
            // last shot emptied it. The walker may move meanwhile, so muzzle and chest are read
            // afterwards.
            StepSeconds(weapon.data.FireInterval + weapon.data.ReloadTime);
            var muzzle = (weapon.muzzle ?? weapon.transform).position;
            var chest = walker.transform.position + Vector3.UnitY * CombatScene.ChestHeight;
            sight.position = muzzle;
            sight.rotation = Transform.LookRotation(chest - muzzle, Vector3.UnitY);
            var before = health.CurrentHealth;
            Assert.True(weapon.Fire(), "the pistol did not fire");
            // Checked at every shot, so a miss is reported with its number and place and not as a
            // wrong total at the end.
            Assert.True(health.CurrentHealth < before, $"shot {shots + 1} missed the walker at {walker.transform.position}");
        }

        Assert.True(health.IsDead);
        // 100 / 25 = 4 shots: a hurt walker takes full damage every time, whatever its reaction.
        Assert.Equal((int)(health.maxHealth / PistolShot), shots);
    }
}
