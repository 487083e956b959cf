/*
 * Checks that a car whose health runs out is replaced by exactly one wreck, also after pooling and
 * copying. The constructor gives CityEffects a wreck prefab and parks an instance before any
 * damage is dealt. Tests then hurt a car through its Health and count the DestructiveCar objects
 * found. Switching a car off and on stands for its trip through a pool.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Combat.Damage;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Tests.Population.Props;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Combat.Damage;

public sealed class VehicleWreckTests : IDisposable
{
    readonly ImpactFixture world = new();
    readonly Health health;

    public VehicleWreckTests()
    {
        var effects = CityEffects.Instance!;
        effects.destructiveCar = WreckPrefabs.Car();
        EngineObject.Instantiate(effects.destructiveCar, effects.destructiveCarHolder!.transform).SetActive(false);
        // Belongs to the fixture's own car; tests that copy the car must fetch the copy's Health
        // themselves.
        health = world.Car.GetComponent<Health>()!;
    }

    static int Wrecks => EngineObject.FindObjectsOfType<DestructiveCar>().Count;

    [Fact]
    public void ACarShotToNothingBecomesExactlyOneWreckWhereItStood()
    {
        world.Car.transform.position = new Vector3(8f, 0.05f, 3f);
        world.Host.Step();
        Assert.Equal(VehicleWreck.CarHealth, health.CurrentHealth);
        // Read after the step and not taken from the assigned position, since that frame may have
        // moved the car slightly.
        var stood = world.Car.transform.position;

        // 250 damage in small hits. The loop does not stop at death, so hits on a car already
        // wrecked must not make another wreck.
        for (var i = 0; i < 25; i++)
            health.TakeDamage(10f);
        world.Host.Step();
        world.StepSeconds(0.5);

        Assert.Equal(1, Wrecks);
        Assert.False(world.Car.gameObject.activeSelf);
        var wreck = EngineObject.FindObjectOfType<DestructiveCar>()!;
        Assert.Equal(stood, wreck.transform.position);
    }

    // Only a wreck the player made moves the cop meter.
    [Theory]
    [InlineData(true, 1f + CityEffects.WreckCopPenalty)]
    [InlineData(false, 1f)]
    public void TheCopMeterCountsOnlyThePlayersWrecks(bool byPlayer, float goodCop)
    {
        var shooter = new GameObject("Shooter");
        // The blame hangs on this flag of the shooter's Health, passed along with the damage.
        shooter.AddComponent<Health>().playerCharacter = byPlayer;

        health.TakeDamage(1000f, shooter);

        Assert.Equal(goodCop, CopMeter.Instance!.goodCop, 4);
        // A wreck appears in both cases; only the meter tells them apart.
        Assert.Equal(1, Wrecks);
    }

    [Fact]
    public void AVehicleBackFromItsPoolIsWholeAgain()
    {
        health.TakeDamage(60f);
        // Going off and on again must give back the 60 lost.
        world.Car.gameObject.SetActive(false);
        world.Car.gameObject.SetActive(true);
        Assert.Equal(VehicleWreck.CarHealth, health.CurrentHealth);
        Assert.False(health.IsDead);
    }

    [Fact]
    public void ACarPlacedAgainAndAgainOrCopiedWrecksItselfExactlyOnce()
    {
        // If each activation added another death reaction, three rounds would show up as extra
        // wrecks from a single death.
        for (var i = 0; i < 3; i++)
        {
            world.Car.gameObject.SetActive(false);
            world.Car.gameObject.SetActive(true);
        }
        // Copied as a pool copies: from a car parked out of play.
        world.Car.gameObject.SetActive(false);
        var copy = EngineObject.Instantiate(world.Car.gameObject);
        copy.SetActive(true);
        world.Car.gameObject.SetActive(true);

        copy.GetComponent<Health>()!.TakeDamage(1000f);

        Assert.Equal(1, Wrecks);
        Assert.False(copy.activeSelf);
        Assert.True(world.Car.gameObject.activeSelf);

        // The first car must still be able to wreck itself after its copy has, which brings the
        // total to two.
        health.TakeDamage(1000f);
        Assert.Equal(2, Wrecks);
    }

    [Fact]
    public void ACarCopiedWhileInPlayWrecksOnlyItselfWhenShot()
    {
        // Copied while active, when the source's death reaction is already in place. Killing the
        // copy must leave the source standing with full health.
        var copy = EngineObject.Instantiate(world.Car.gameObject, new Vector3(20f, 0.05f, 0f), Quaternion.Identity);
        world.Host.Step();

        copy.GetComponent<Health>()!.TakeDamage(1000f);

        Assert.Equal(1, Wrecks);
        Assert.False(copy.activeSelf);
        Assert.True(world.Car.gameObject.activeSelf);
        Assert.Equal(VehicleWreck.CarHealth, health.CurrentHealth);
    }

    public void Dispose() => world.Dispose();
}
