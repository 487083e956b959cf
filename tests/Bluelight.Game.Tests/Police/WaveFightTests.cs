using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Combat.Gangsters;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Missions;
using Bluelight.Game.Police.Calls;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Police;

/// <summary>The radio's wave fights in the city: taken from the call dialog, the gangsters wait out of sight until the player comes, wave follows wave, and the fight ends won or lost with every giver back.</summary>
public sealed class WaveFightTests : IDisposable
{
    readonly PursuitCity city = new(introDone: true, seed: 20261230);

    public WaveFightTests() =>
        city.Game.StepUntil("the givers out", () => Offering().Any(), maxFrames: 20 * PursuitCity.FramesPerSecond);

    public void Dispose() => city.Dispose();

    static GameLevelCallManager Manager => GameLevelCallManager.inst!;

    static GameLevelCallHandler Handler => Manager.QGM!;

    static IEnumerable<MissionGiver> Givers => (MDealers.Instance?.dealers ?? []).Select(d => d.GetComponent<MissionGiver>()).OfType<MissionGiver>().Where(g => g.HasMissionsLeft);

    static IEnumerable<MissionGiver> Offering() => Givers.Where(g => g.boxCollider is { enabled: true });

    Health PlayerHealth => city.Officer.GetComponent<Health>()!;

    static List<GameObject> Placed(ShootingLevelHandler fight) => [.. fight.MyEnimies.Where(e => e.Exists()).Select(e => e!)];

    /// <summary>The first wave fight on the list, accepted from the call dialog.</summary>
    ShootingLevelHandler Accept()
    {
        var index = Handler.Quest.FindIndex(q => q.GetComponent<ShootingLevelHandler>() is not null);
        var fight = Handler.Quest[index].GetComponent<ShootingLevelHandler>()!;
        Manager.SetQuest(fight.GetMissionData(), index);
        Manager.ShowDialog();
        city.Game.Host.Runtime.Input.cursorLocked = false;
        city.Game.Click(QuestCallPrefab.ContinueButtonName);
        Assert.True(fight.gameObject.activeSelf);
        return fight;
    }

    void GoThere(ShootingLevelHandler fight)
    {
        city.Officer.transform.position = fight.GotoLocation!.transform.position;
        city.StepSeconds(ShootingLevelHandler.CheckSeconds + 0.5f);
    }

    /// <summary>Shoots every gangster of the wave dead and waits until their bodies are gone.</summary>
    void KillTheWave(ShootingLevelHandler fight, int expected)
    {
        city.Game.StepUntil($"{expected} gangsters out", () => Placed(fight).Count(e => e.activeSelf) == expected,
            maxFrames: (int)(ShootingLevelHandler.WaveDelay + ShootingLevelHandler.CheckSeconds + 2f) * PursuitCity.FramesPerSecond);
        var wave = Placed(fight);
        Assert.All(wave, gangster => Assert.True(gangster.GetComponent<MEnemyAI>()!.enabled));
        foreach (var gangster in wave)
            gangster.GetComponent<Health>()!.Kill(DamageSource.Player());
        city.Game.Host.Step();
        Assert.All(wave, gangster => Assert.True(gangster.GetComponent<DeadEnemyAnimator>()!.enabled, "a gangster did not fall"));
        city.StepSeconds(wave[0].GetComponent<DeadEnemyAnimator>()!.lieSeconds + 0.5f);
        Assert.All(wave, gangster => Assert.False(gangster.Exists()));
    }

    [Fact]
    public void The_gangsters_wait_out_of_sight_then_wave_after_wave_comes_and_the_last_one_down_pays_heals_and_brings_the_givers_back()
    {
        var coins = ProfileKeys.ReadCoins();
        var fight = Accept();
        Assert.Empty(Offering());
        var ground = fight.GotoLocation!;
        Assert.True(ground.activeSelf);
        var away = Vector3.Distance(city.Officer.transform.position, ground.transform.position);
        Assert.InRange(away, FightGround.MinDistance, FightGround.MaxDistance);

        // Far from the ground the first wave stands there hidden, however long the player stays away.
        city.StepSeconds(10f);
        var first = Placed(fight);
        Assert.Equal(fight.WaveSystem[0].AmountOfEnemies, first.Count);
        Assert.All(first, gangster => Assert.False(gangster.activeSelf));
        Assert.Equal(ShootingLevelHandler.Approaching, fight.stateHandler);
        Assert.All(first, gangster => Assert.InRange(Vector3.Distance(gangster.transform.position, ground.transform.position), FightGround.NearestSpawn, FightGround.FarthestSpawn));

        PlayerHealth.TakeDamage(50f);
        // The fight is about the count of the waves: the player does not die in it here.
        PlayerHealth.invulnerable = true;
        GoThere(fight);
        Assert.False(ground.activeSelf);
        Assert.Equal(ShootingLevelHandler.Fighting, fight.stateHandler);
        for (var wave = 0; wave < fight.WaveSystem.Count; wave++)
        {
            Assert.True(fight.gameObject.activeSelf);
            KillTheWave(fight, fight.WaveSystem[wave].AmountOfEnemies);
        }
        city.StepSeconds(ShootingLevelHandler.CheckSeconds + 0.5f);

        Assert.False(fight.gameObject.activeSelf);
        Assert.True(Handler.LevelComplete!.activeSelf);
        Assert.Equal(coins + fight.RewardCoins, ProfileKeys.ReadCoins());
        // The HUD shows the pay at once.
        Assert.Equal(Bluelight.Game.Hud.PlayerEarning.CurrencySign + ProfileKeys.ReadCoins(), ((Bluelight.Engine.UI.Label)city.Game.Host.Runtime.Ui.FindWidget("CoinsText")!).text);
        Assert.Equal(PlayerHealth.maxHealth, PlayerHealth.CurrentHealth);
        Assert.Equal(Givers.Count(), Offering().Count());
        Assert.Empty(EngineObject.FindObjectsOfType<MEnemyAI>());
        // The next call on the list is on its way.
        Assert.Equal(Handler.Quest.IndexOf(fight.gameObject) + 1, Manager.index);
    }

    [Fact]
    public void The_players_death_loses_the_fight_every_time_its_gangsters_leave_and_the_givers_are_back()
    {
        var coins = ProfileKeys.ReadCoins();
        for (var run = 0; run < 2; run++)
        {
            var fight = Accept();
            city.StepSeconds(ShootingLevelHandler.WaveDelay + 1f);
            GoThere(fight);
            Assert.NotEmpty(Placed(fight));
            Assert.All(Placed(fight), gangster => Assert.True(gangster.activeSelf));

            PlayerHealth.Kill();
            city.Game.Host.Step();

            Assert.False(fight.gameObject.activeSelf, $"run {run}: the fight goes on after the player's death");
            Assert.Empty(EngineObject.FindObjectsOfType<MEnemyAI>());
            Assert.False(Handler.LevelComplete!.activeSelf);
            Assert.Equal(coins, ProfileKeys.ReadCoins());
            Assert.Equal(Givers.Count(), Offering().Count());
            // The lost fight is offered again; the officer stands again at the spawn.
            Assert.Equal(Handler.Quest.IndexOf(fight.gameObject), Manager.index);
            city.Game.StepUntil("the officer back on his feet", () => !PlayerHealth.IsDead, maxFrames: 10 * PursuitCity.FramesPerSecond);
        }
    }
}
