/*
 * Rams a pedestrian with the fixture's car, once driven as the player and once not, and reads the
 * cop meter. The walker must die in both cases, so the difference in count and penalty comes from
 * the driver alone.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Population;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Tests.Population.Props;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Tests.Combat;

/// <summary>A city walker run over: the player's car is blamed, any other car is not.</summary>
public sealed class CarBlameTests : IDisposable
{
    readonly ImpactFixture world = new();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void OnlyThePlayersCarCostsTheMeterTheCountAndTheCrash(bool players, int counted)
    {
        if (players)
            world.DriveAsPlayer();
        var walker = EngineObject.Instantiate(TrafficTemplates.Walker(CharacterPrefabs.Civilian(0)), ImpactFixture.CarStart with { Z = ImpactFixture.TargetAhead, Y = 0f }, Quaternion.Identity);
        // With its AI off the walker stays in the car's path.
        walker.GetComponent<TrafficMemberAI>()!.enabled = false;
        walker.tag = ImpactTags.Pedestrian;
        world.Host.Step();

        world.Ram(40f);

        Assert.True(walker.GetComponent<PedestrianDeath>()!.isDead);
        Assert.Equal(counted, CopMeter.Instance!.normalPeopleKilled);
        // The meter starts at 1 and takes the penalty once per counted death, so with 0 counted it
        // stays at 1. The 4 is decimal places.
        Assert.Equal(1f + counted * PedestrianDeath.CopBarPenalty, CopMeter.Instance.goodCop, 4);
    }

    public void Dispose() => world.Dispose();
}
