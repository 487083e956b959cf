/*
 * Checks the fist fight at two levels. The first test provokes a walker and lets it run up, keep
 * its distance and punch, judging the blows by the health the officer loses. The second leaves the
 * reaction unprovoked and switches on one fist by hand, so that the rearm time of
 * CombatHitCollider can be measured apart from the punching animation.
 */
using System.Numerics;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Combat.Reactions;

/// <summary>A walker that comes at the officer with its fists.</summary>
public sealed class MeleeTests : YardFixture
{
    [Fact]
    public void AnAngryWalkerClosesInStandsOffAndHurtsAtMostOnceASecond()
    {
        var walker = Walker(new Vector3(0f, 0f, -16f));
        var reaction = walker.GetComponent<HitBehvaior>()!;
        reaction.randomBehavior = false;
        reaction.behaviorType = HitBehvaior.MeleeType;
        Host.Step();
        // A light blow from the officer is what sets the reaction off. It also brings the fists
        // out, and they are checked one frame later.
        walker.GetComponent<Health>()!.TakeDamage(10f, Officer);
        Host.Step();
        Assert.All(reaction.hitColliders, fist => Assert.True(fist.activeSelf));

        StepUntil("the walker to reach the officer", () => FlatDistance(walker.transform.position, Officer.transform.position) < HitBehvaior.MeleeReach, FramesFor(8));
        // Right up against the officer: put back to the stand-off.
        walker.transform.position = Officer.transform.position + new Vector3(0f, 0f, 0.5f);
        Host.Step();
        // From half a metre the walker must be back at the stand-off after a single frame, to two
        // decimals.
        Assert.Equal(HitBehvaior.StandOff, FlatDistance(walker.transform.position, Officer.transform.position), 2);

        // Punching from the stand-off for four seconds: a blow at most every second.
        var before = OfficerHealth.CurrentHealth;
        StepSeconds(4);
        // Health lost divided by the damage of one blow gives the number of blows. Four seconds at
        // one a second make about four, and one either way allows for where in the rhythm the
        // count starts and stops.
        var blows = (before - OfficerHealth.CurrentHealth) / CombatHitCollider.Damage;
        Assert.InRange(blows, 3f, 5f);
    }

    [Fact]
    public void FistsKeptOnTheOfficerHurtOnceASecond()
    {
        // Facing the officer from the stand-off, its fists out.
        var walker = Walker(Officer.transform.position + new Vector3(0f, 0f, HitBehvaior.StandOff));
        var fist = walker.GetComponent<HitBehvaior>()!.hitColliders[0];
        var contact = fist.GetComponent<CombatHitCollider>()!;
        Host.Step();
        fist.SetActive(true);
        // Gives the physics a few frames to report the contact. By then one blow has landed and
        // the flag is down, so the fist is spent until it rearms.
        StepFrames(3);
        Assert.False(contact.isHit);
        Assert.Equal(OfficerHealth.maxHealth - CombatHitCollider.Damage, OfficerHealth.CurrentHealth);
        // 0.8 of the rearm time brings no second blow. Another 0.3 makes 1.1, and by then exactly
        // one more must have landed.
        StepSeconds(CombatHitCollider.RearmSeconds * 0.8);
        Assert.Equal(OfficerHealth.maxHealth - CombatHitCollider.Damage, OfficerHealth.CurrentHealth);
        StepSeconds(CombatHitCollider.RearmSeconds * 0.3);
        Assert.Equal(OfficerHealth.maxHealth - 2f * CombatHitCollider.Damage, OfficerHealth.CurrentHealth);
    }
}
