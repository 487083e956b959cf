using System.Collections;
using System.Numerics;
using Bluelight.Game.City;
using Bluelight.Game.Combat.Gangsters;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Guidance;
using Bluelight.Game.Missions;
using Bluelight.Kits.Character;
using Bluelight.Kits.Paths;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Police.Calls;

/// <summary>
/// The radio's wave fight: a spot on a sidewalk a drive away is marked on screen; the first wave
/// waits there out of sight until the player comes within <see cref="TriggerRange"/>, then the
/// gangsters come at them. Each wave whose last body is gone brings the next; the last one won
/// pays the reward and heals the player. The player's death loses the fight. Either way the
/// fight resets, its gangsters leave, and the caller offers the next call.
/// </summary>
public sealed class ShootingLevelHandler : Behaviour, ILevelGetData, INPCCallBack
{
    public const string GangsterText = "Hey! Some Crimenal are making voilance in the City  Go kill them All ";
    public const int ChaseQuest = 3;
    public const int Approaching = 0;
    public const int Fighting = 1;
    public const int WaveCleared = 2;
    public const float FirstCheckSeconds = 2f;
    public const float CheckSeconds = 1.5f;
    public const float WaveDelay = 2f;
    public const float SpawnGap = 0.25f;
    public const float WinHeal = 100f;
    public const float MessageSeconds = 5f;

    public string Mission = "Killing";
    public int RewardCoins = 1500;
    public GameObject? GotoLocation;
    public float TriggerRange = 50f;
    public List<WaveFight> WaveSystem = [];
    public int CurrentWave;
    public int stateHandler;
    public int TotalEnemyCounter;
    public GameObject?[] MyEnimies = [];
    public GameObject? GamePlayer;
    public GameLevelCallHandler? CallBack;
    public string mytext = "";
    public bool disableFlag;

    /// <summary>The streets the fight's ground is chosen from.</summary>
    public LaneNetwork? lanes;

    /// <summary>The sidewalk poses the waves stand on, placed around the ground each time the fight starts.</summary>
    public List<Transform> spawnPoses = [];

    /// <summary>Where the gangsters head once they have run at the player: the middle of the ground.</summary>
    public WaypointGroup? route;

    Health? playerHealth;

    static readonly RuntimeSlot<ShootingLevelHandler?> slot = new();

    /// <summary>The wave fight started last.</summary>
    public static ShootingLevelHandler? inst { get => slot.Value; private set => slot.Value = value; }

    public string GetMissionData() => Mission;

    public void SetCallBackFunctoion(GameLevelCallHandler handler) => CallBack = handler;

    protected override void OnEnable()
    {
        MGameManager.Instance.reward = RewardCoins;
        var quest = ProfileKeys.Quest.Get();
        Log.Info("quest==" + quest);
        inst = this;
        stateHandler = Approaching;
        CurrentWave = 0;
        disableFlag = false;
        GamePlayer = TessikController.manager?.player;
        PlaceGround();
        if (GotoLocation.Exists())
        {
            GotoLocation.SetActive(true);
            CityGuidance.Instance?.InitScreenIndicator(GotoLocation.transform, CityGuidance.Instance.enemyIndicator);
        }
        playerHealth = GamePlayer.Exists() ? GamePlayer.GetComponent<Health>() : null;
        if (playerHealth is not null)
            playerHealth.Died += NPCDeadCallFail;
        mytext = quest == ChaseQuest ? CarChaseQuest.Mission : GangsterText;
        MessageDialog.Instance?.ShowMessage(mytext, MessageSeconds);
        InvokeRepeating(nameof(SlowUpdate), FirstCheckSeconds, CheckSeconds);
        if (WaveSystem.Count > 0)
            StartCoroutine(SpawnWave(WaveSystem[CurrentWave]));
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        if (playerHealth is not null)
            playerHealth.Died -= NPCDeadCallFail;
        playerHealth = null;
    }

    // The ground is chosen where the player is now, so that every call is a drive away.
    void PlaceGround()
    {
        if (lanes is null || PlayerBody.Current(TessikController.manager) is not { } player
            || !FightGround.TryCentre(lanes, player.position, GameRandom.Main, out var centre))
            return;
        if (GotoLocation.Exists())
            GotoLocation.transform.position = centre;
        if (route?.First is { } middle)
            middle.position = centre;
        FightGround.PlaceAround(lanes, centre, spawnPoses);
    }

    IEnumerator SpawnWave(WaveFight wave)
    {
        // As many as there are poses and slots for, so that the wave can be cleared.
        var amount = Math.Min(wave.AmountOfEnemies, Math.Min(wave.EnemySpawnpoints.Count, MyEnimies.Length));
        TotalEnemyCounter = amount;
        Array.Clear(MyEnimies);
        yield return new WaitForSeconds(WaveDelay);
        var gap = new WaitForSeconds(SpawnGap);
        for (var i = 0; i < amount && wave.Enemy.Count > 0; i++)
        {
            yield return gap;
            var pose = wave.EnemySpawnpoints[i];
            var enemy = EngineObject.Instantiate(wave.Enemy[GameRandom.Main.Range(0, wave.Enemy.Count)], pose.position, pose.rotation);
            enemy.AddComponent<SpawnEnemyLevelDeath>().CallBack = this;
            MyEnimies[i] = enemy;
            // The first wave keeps out of sight until the player gets there.
            if (stateHandler == Approaching)
                enemy.SetActive(false);
            else
                Reveal(enemy);
        }
    }

    void Reveal(GameObject enemy)
    {
        if (!enemy.activeSelf)
            enemy.SetActive(true);
        if (enemy.GetComponent<MEnemyAI>() is not { } gangster)
            return;
        if (route is not null)
            gangster.SetMe(route);
        gangster.ChaseEnemey();
    }

    void SlowUpdate()
    {
        if (stateHandler == Approaching)
        {
            if (GotoLocation.Exists() && PlayerBody.Current(TessikController.manager) is { } player
                && Vector3.Distance(player.position, GotoLocation.transform.position) < TriggerRange)
            {
                GotoLocation.SetActive(false);
                CityGuidance.Instance?.DestroyIndicators();
                stateHandler = Fighting;
                foreach (var enemy in MyEnimies)
                    if (enemy.Exists())
                        Reveal(enemy);
            }
            return;
        }
        if (stateHandler != WaveCleared)
            return;
        if (CurrentWave < WaveSystem.Count)
        {
            stateHandler = Fighting;
            StartCoroutine(SpawnWave(WaveSystem[CurrentWave]));
            return;
        }
        Log.Info("Level Complete");
        CallBack?.ActivateWinscreen();
        QuestReward.Pay(RewardCoins);
        playerHealth?.Heal(WinHeal);
        ResetLevel();
    }

    public void NPCDeadCall()
    {
        // Bodies removed with a fight that has ended count for nothing.
        if (!isActiveAndEnabled)
            return;
        Log.Info("Enemy Killed");
        TotalEnemyCounter -= 1;
        if (TotalEnemyCounter > 0)
            return;
        stateHandler = WaveCleared;
        CurrentWave += 1;
    }

    // Once a run of the fight: the respawned player may take the next call.
    public void NPCDeadCallFail()
    {
        if (!isActiveAndEnabled || disableFlag)
            return;
        Log.Info("Level Fail");
        disableFlag = true;
        ResetLevel();
    }

    /// <summary>The fight is over: its gangsters and its marker go, and the caller is told.</summary>
    public void ResetLevel()
    {
        stateHandler = Approaching;
        CurrentWave = 0;
        for (var i = 0; i < MyEnimies.Length; i++)
        {
            if (MyEnimies[i].Exists())
                EngineObject.Destroy(MyEnimies[i]);
            MyEnimies[i] = null;
        }
        if (GotoLocation.Exists())
            GotoLocation.SetActive(false);
        CityGuidance.Instance?.DestroyIndicators();
        CallBack?.CallBackLevelComplete();
        gameObject.SetActive(false);
    }
}
