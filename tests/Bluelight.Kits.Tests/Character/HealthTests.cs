/*
 * Tests the health of a character: damage, shield, healing, death, reset and what shows them, the
 * poses and the health bar. The constructor subscribes to Damaged and Died before any blow, so the
 * list of amounts and the death count cover the whole test. Most checks compare three things for
 * the same blow: what TakeDamage returned, what is left, and which events were raised. Health
 * starts at 100 without a shield unless a test sets one.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Engine.UI;
using Bluelight.Kits.Character;

namespace Bluelight.Kits.Tests.Character;

public sealed class HealthTests : CharacterWorld
{
    readonly ThirdPersonController hero;
    readonly Health health;
    readonly List<float> damaged = [];
    int deaths;

    public HealthTests()
    {
        hero = Character(Vector3.Zero);
        Follow(hero);
        health = hero.GetComponent<Health>()!;
        health.Damaged += damaged.Add;
        health.Died += () => deaths++;
        StepSeconds(0.2f);
    }

    /// <summary>
    /// TakeDamage returns what was really taken, not what was asked: of the blow of 500 only the
    /// remaining 70 count. The negative blow and the blow to the dead take 0 and raise no event, so
    /// the list holds just two amounts.
    /// </summary>
    [Fact]
    public void DamageCountsDownAndDeathIsRaisedOnce()
    {
        Assert.Equal(30f, health.TakeDamage(30f));
        Assert.Equal(0f, health.TakeDamage(-5f));
        Assert.Equal(70f, health.TakeDamage(500f));
        Assert.Equal(0f, health.TakeDamage(10f));
        Assert.Equal([30f, 70f], damaged);
        Assert.Equal(1, deaths);
        Assert.True(health.IsDead);
        Assert.Equal(0f, health.CurrentHealth);
    }

    // A blow against 20 of shield in front of 100 of health: what each keeps, what was taken, whether it died.
    [Theory]
    [InlineData(10f, 10f, 100f, 10f, false)]
    [InlineData(20f, 0f, 100f, 20f, false)]
    [InlineData(50f, 0f, 70f, 50f, false)]
    [InlineData(119f, 0f, 1f, 119f, false)]
    [InlineData(120f, 0f, 0f, 120f, true)]
    [InlineData(500f, 0f, 0f, 120f, true)]
    public void TheShieldTakesBlowsBeforeTheHealth(float blow, float shieldLeft, float healthLeft, float taken, bool dies)
    {
        // startShield is only a starting value; ResetHealth turns it into the current shield.
        health.startShield = 20f;
        health.ResetHealth();

        Assert.Equal(taken, health.TakeDamage(blow));

        Assert.Equal(shieldLeft, health.CurrentShield);
        Assert.Equal(healthLeft, health.CurrentHealth);
        Assert.Equal(dies, health.IsDead);
        Assert.Equal(dies ? 1 : 0, deaths);
    }

    [Fact]
    public void ManyBlowsInOneFrameKillOnceAndResetRestoresTheStartingValuesAndTheLayer()
    {
        health.startShield = 15f;
        health.deadLayer = 12;
        hero.gameObject.layer = 3;
        health.ResetHealth();
        // Shield and health make 115, so eleven blows leave 5 and the twelfth kills. The other
        // eighteen and the Kill after them must not raise Died again.
        for (var i = 0; i < 30; i++)
            health.TakeDamage(10f);
        health.Kill();
        Assert.Equal(1, deaths);
        // Death moves the object to deadLayer, and the reset below gives back the 3 it had before.
        Assert.Equal(12, hero.gameObject.layer);

        health.ResetHealth();

        Assert.Equal(3, hero.gameObject.layer);
        Assert.Equal(15f, health.CurrentShield);
        Assert.Equal(health.maxHealth, health.CurrentHealth);
        // A reset also forgets who struck last.
        Assert.Equal(default, health.LastDamage);
        // A reset of the living leaves the layer as it is.
        hero.gameObject.layer = 5;
        health.ResetHealth();
        Assert.Equal(5, hero.gameObject.layer);
    }

    /// <summary>
    /// Invulnerability makes a blow take 0, but Kill does not ask about it.
    /// </summary>
    [Fact]
    public void AnInvulnerableCharacterShrugsOffBlowsButNotAKill()
    {
        health.invulnerable = true;
        Assert.Equal(0f, health.TakeDamage(50f));
        Assert.Equal(health.maxHealth, health.CurrentHealth);
        health.Kill();
        Assert.True(health.IsDead);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void ABlowIsThePlayersWhenItsAttackerOrAParentIsMarkedAsThePlayer()
    {
        var other = Character(new Vector3(3f, 0f, 0f), "Other");
        var gun = new GameObject("Gun");
        gun.transform.SetParent(other.transform, false);
        // The owner is not marked yet, so the same gun does not count as the player's. Marking the
        // owner is the only change before the next check.
        Assert.False(DamageSource.From(gun).ByPlayer);

        other.GetComponent<Health>()!.playerCharacter = true;
        health.TakeDamage(5f, gun);

        // The recorded source is the gun itself, though the mark sits on its parent.
        Assert.Equal(new DamageSource(gun, true), health.LastDamage);
        Assert.False(DamageSource.From(null).ByPlayer);
        Assert.True(DamageSource.Player().ByPlayer);
    }

    /// <summary>
    /// The numbers run 100, 50, 70, then stop at 100 although 1000 was offered. Only ResetHealth
    /// brings back the dead, and after it a second death is counted.
    /// </summary>
    [Fact]
    public void HealingStopsAtFullAndDoesNotRaiseTheDead()
    {
        health.TakeDamage(50f);
        health.Heal(20f);
        Assert.Equal(70f, health.CurrentHealth);
        health.Heal(1000f);
        Assert.Equal(health.maxHealth, health.CurrentHealth);
        health.TakeDamage(health.maxHealth);
        health.Heal(50f);
        Assert.True(health.IsDead);
        health.ResetHealth();
        Assert.False(health.IsDead);
        Assert.Equal(health.maxHealth, health.CurrentHealth);
        health.TakeDamage(health.maxHealth);
        Assert.Equal(2, deaths);
    }

    /// <summary>
    /// Layer 0 of the animator holds the body's pose. The hurt pose is read 0.15 s after a blow
    /// that does not kill, and the pose of death 0.3 s after the one that does.
    /// </summary>
    [Fact]
    public void TheDeadFallInTheirPoseAndIgnoreTheControls()
    {
        health.TakeDamage(10f);
        StepSeconds(0.15f);
        var animator = hero.GetComponent<Animator>()!;
        Assert.Equal(StandardPoses.Hurt, animator.GetCurrentAnimatorStateInfo(0).name);
        health.TakeDamage(health.maxHealth);
        StepSeconds(0.3f);
        Assert.Equal(StandardPoses.Die, animator.GetCurrentAnimatorStateInfo(0).name);
        // The position is taken after the fall has begun, so the 2 cm allowed cover only what a
        // second of holding W adds.
        var start = hero.transform.position;
        Hold(1f, Key.W);
        Assert.True(Vector3.Distance(start, hero.transform.position) < 0.02f);
    }

    [Fact]
    public void TheHealthBarFollowsTheHealth()
    {
        var canvas = UiFactory.CreateCanvas("Hud");
        var bar = UiFactory.CreatePanel(canvas.transform, "HealthBar", Color.White);
        bar.gameObject.AddComponent<HealthBarMonitor>().health = health;
        // The monitor does its work in a frame, so one step is needed before each reading; 25 off
        // 100 then shows as 0.75.
        Host.Step();
        Assert.Equal(1f, bar.fillAmount);
        health.TakeDamage(25f);
        Host.Step();
        Assert.Equal(ImageFill.Horizontal, bar.fill);
        Assert.Equal(0.75f, bar.fillAmount, 0.001f);
    }
}
