/*
 * Switches a reaction on and off many times with its random draw enabled and collects the kinds it
 * picks. One theory covers three kinds of member, each listed with the kinds allowed to it. The
 * set drawn must equal that list, which rules out a foreign kind and a missing one at once.
 */
using System.Numerics;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Engine;
using Bluelight.Game.Population;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Tests.Combat.Reactions;

/// <summary>Reactions drawn at random stay among their member's kinds, and every kind comes up.</summary>
public sealed class RandomReactionTests : YardFixture
{
    /// <summary>
    /// The kinds are listed in ascending order because they are compared with the sorted draws,
    /// element by element.
    /// </summary>
    public static TheoryData<string, int[]> Members => new()
    {
        { nameof(HitBehvaior), [0, 1, 2] },
        { nameof(EnemyHitBehvaior), [0, 1] },
        { nameof(CarDriverBehvaior), [0, 1] },
    };

    [Theory]
    [MemberData(nameof(Members))]
    public void ARandomReactionIsAlwaysOneOfItsKinds(string member, int[] kinds)
    {
        HitReaction reaction = member switch
        {
            nameof(HitBehvaior) => Walker(new Vector3(0f, 0f, -12f)).GetComponent<HitBehvaior>()!,
            nameof(EnemyHitBehvaior) => Target(new Vector3(0f, 0f, -12f), -Vector3.UnitZ).GetComponent<EnemyHitBehvaior>()!,
            _ => Driver(),
        };
        reaction.randomBehavior = true;
        Host.Step();
        var drawn = new HashSet<int>();
        // With three equally likely kinds, the chance that sixty draws miss one is about 3 ×
        // (2/3)^60, less than one in a billion, so a failure is not bad luck.
        for (var i = 0; i < 60; i++)
        {
            reaction.enabled = true;
            // No time passes inside the loop, so a car driver's activation delay would never run
            // out. He is activated by hand instead.
            if (reaction is CarDriverBehvaior driver)
                driver.ActiveBehavior();
            drawn.Add(reaction.behaviorType);
            reaction.enabled = false;
            // Switching the reaction off can leave its whole figure inactive. It is woken so that
            // enabling the reaction takes effect in the next round.
            if (!reaction.gameObject.activeSelf)
                reaction.gameObject.SetActive(true);
        }
        Assert.Equal(kinds, drawn.Order());
    }

    /// <summary>
    /// Fits out a civilian figure as a driver and places a copy of it directly, with no car or pool
    /// involved.
    /// </summary>
    static CarDriverBehvaior Driver()
    {
        var figure = CharacterPrefabs.Civilian(0);
        TrafficTemplates.Driver(figure, bike: false);
        return EngineObject.Instantiate(figure, new Vector3(4f, 0f, -12f), Quaternion.Identity).GetComponent<CarDriverBehvaior>()!;
    }
}
