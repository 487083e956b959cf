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
        var start = hero.transform.position;
        Hold(1f, Key.W);
        Assert.True(Vector3.Distance(start, hero.transform.position) < 0.02f);
    }

    [Fact]
    public void TheRespawnerRevivesAtTheSpawnPointAfterItsDelay()
    {
        var respawner = hero.gameObject.AddComponent<Respawner>();
        respawner.delay = 1f;
        var spawn = new GameObject("Spawn");
        spawn.transform.position = new Vector3(5f, 0f, 5f);
        respawner.spawnPoint = spawn.transform;
        Host.Step();
        health.TakeDamage(health.maxHealth);
        StepSeconds(0.8f);
        Assert.True(health.IsDead);
        StepSeconds(0.4f);
        Assert.False(health.IsDead);
        Assert.Equal(health.maxHealth, health.CurrentHealth);
        Assert.True(Vector3.Distance(spawn.transform.position, hero.transform.position) < 0.1f, $"at {hero.transform.position}");
        StepSeconds(0.5f);
        Assert.Equal(StandardPoses.Idle, hero.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void TheGamesRespawnHookReplacesTheDefault()
    {
        var respawner = hero.gameObject.AddComponent<Respawner>();
        respawner.delay = 0.5f;
        Respawner? called = null;
        respawner.respawnOverride = r => called = r;
        Host.Step();
        health.TakeDamage(health.maxHealth);
        StepSeconds(1f);
        Assert.Same(respawner, called);
        Assert.True(health.IsDead);
    }

    [Fact]
    public void TheHealthBarFollowsTheHealth()
    {
        var canvas = UiFactory.CreateCanvas("Hud");
        var bar = UiFactory.CreatePanel(canvas.transform, "HealthBar", Color.White);
        bar.gameObject.AddComponent<HealthBarMonitor>().health = health;
        Host.Step();
        Assert.Equal(1f, bar.fillAmount);
        health.TakeDamage(25f);
        Host.Step();
        Assert.Equal(ImageFill.Horizontal, bar.fill);
        Assert.Equal(0.75f, bar.fillAmount, 0.001f);
    }
}
