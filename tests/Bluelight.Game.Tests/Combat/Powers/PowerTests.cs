/*
 * Casts the officer's two powers and checks whom they kill, how often they may be used and what
 * becomes of their objects. The fireball tests follow one ball through its delay, its flight, its
 * blast and its end, with times taken from the handler's constants. The spirit bomb tests check
 * that it goes on through its victims and that its cooldown holds. Most casts go straight to
 * SpecialPowers, and the last test goes through the keys.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Combat;
using Bluelight.Game.Combat.Powers;
using Bluelight.Game.Population;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Combat.Powers;

/// <summary>The officer's fireball and spirit bomb thrown at the city's walkers in the yard.</summary>
public sealed class PowerTests : YardFixture
{
    SpecialPowers Powers => Officer.GetComponent<SpecialPowers>()!;

    static bool Dead(GameObject walker) => walker.GetComponent<Health>()!.IsDead;

    [Fact]
    public void AFireballThatHitsNothingBlastsOnceWhereItIsKillingWhoIsNearButNotTheOfficer()
    {
        // The officer faces north from the yard's start; the ball flies 0.15 s after a quarter second.
        var ball = Powers.CastFireball()!;
        // The cast offset is flattened to the ground before it is added, and the flight is speed
        // times time to the north. The ball has to be cast first because its speed is read from
        // it. The walkers stand 4 and 12 metres to the side of that point, so the blast's reach
        // must fall between the two.
        var blastAt = Officer.transform.position + SpecialPowers.CastOffset with { Y = 0f } + Vector3.UnitZ * (ball.zSpeed * FireBallHandler.BlastAfter);
        var near = Walker(blastAt + new Vector3(4f, 0f, 0f));
        var far = Walker(blastAt + new Vector3(12f, 0f, 0f));

        StepSeconds(ball.DelayMove + FireBallHandler.BlastAfter + 0.1);

        Assert.Equal(1, ball.Blasts);
        Assert.True(Dead(near));
        Assert.False(Dead(far));
        Assert.False(OfficerHealth.IsDead);
        // The far walker and the officer are spared, so one person is counted.
        Assert.Equal(1, Cop.normalPeopleKilled);
        StepSeconds(FireBallHandler.Lifetime);
        Assert.False(ball.Exists());
    }

    [Fact]
    public void AFireballThatMeetsSomeoneFirstBlastsThereOnceAndIsGone()
    {
        // Standing 2.8 metres ahead, the walker is in the ball's path before the timed blast.
        var walker = Walker(Officer.transform.position + new Vector3(0f, 0f, 2.8f));
        var ball = Powers.CastFireball()!;

        // It meets the walker before its own blast is due.
        StepUntil("the fireball to meet the walker", () => !ball.Exists(), FramesFor(ball.DelayMove + FireBallHandler.BlastAfter));

        Assert.True(Dead(walker));
        // The counter can still be read from the component after its engine object is gone. One
        // blast means the timed one did not follow the one on contact.
        Assert.Equal(1, ball.Blasts);
    }

    [Fact]
    public void TheFireballsExplosionsAreRecycled()
    {
        // The ball blasts on its own, flies on, and blasts again on the cover wall.
        var first = Powers.CastFireball()!;
        // Long enough for the ball to end and for both explosions to be put back, switched off,
        // under the pool object.
        StepSeconds(FireBallHandler.Lifetime + 1);
        var pool = GameObject.Find(SpecialPowers.EffectsPoolName)!;
        Assert.Equal(2, first.Blasts);
        Assert.Equal(2, pool.transform.childCount);
        Assert.All(pool.transform.Children, effect => Assert.False(effect.gameObject.activeSelf));

        StepSeconds(Powers.cooldown);
        Powers.CastFireball();
        StepSeconds(0.5);
        // Half a second into the second throw one explosion is out of the pool, which leaves one
        // of the two. At the end there are two again, not three, so the old ones were used and
        // none was added.
        Assert.Equal(1, pool.transform.childCount);
        StepSeconds(FireBallHandler.Lifetime + 1);
        Assert.Equal(2, pool.transform.childCount);
    }

    [Fact]
    public void ASpiritBombPassesThroughEveryoneInItsWayAndKillsEach()
    {
        // Four walkers at 5, 11, 17 and 23 metres straight ahead, so the bomb has to outlive three
        // kills to reach the last. The one aside stands 6 metres off the line.
        var line = Enumerable.Range(0, 4).Select(i => Walker(Officer.transform.position + new Vector3(0f, 0f, 5f + 6f * i), look: i)).ToList();
        var aside = Walker(Officer.transform.position + new Vector3(6f, 0f, 10f));
        var bomb = Powers.CastSpiritBomb()!;

        StepSeconds(SpiritBombHandler.Lifetime + 0.1);

        Assert.All(line, walker => Assert.True(Dead(walker)));
        Assert.False(Dead(aside));
        Assert.False(bomb.Exists());
        Assert.Equal(line.Count, Cop.normalPeopleKilled);
    }

    [Fact]
    public void APowerRechargesBeforeItCanBeUsedAgainAndTheDeadCannotUseIt()
    {
        Assert.NotNull(Powers.CastSpiritBomb());
        Assert.Null(Powers.CastSpiritBomb());
        StepSeconds(Powers.cooldown + 0.1);
        // The officer is killed after the cooldown has run out, so the refusal that follows can
        // come only from the death.
        OfficerHealth.Kill();
        Assert.Null(Powers.CastSpiritBomb());
    }

    [Fact]
    public void TheKeysThrowThePowers()
    {
        Tap(SpecialPowers.FireballKey);
        Tap(SpecialPowers.SpiritBombKey);
        // Both are looked for after both taps, so throwing the first power must not hold back the
        // second.
        Assert.NotNull(EngineObject.FindObjectOfType<FireBallHandler>());
        Assert.NotNull(EngineObject.FindObjectOfType<SpiritBombHandler>());
    }
}
