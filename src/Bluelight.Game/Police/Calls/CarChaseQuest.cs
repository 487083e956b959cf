using System.Numerics;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Guidance;
using Bluelight.Game.Missions;
using Bluelight.Game.Police.Pursuit;
using Bluelight.Kits.Traffic;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Police.Calls;

/// <summary>
/// The radio's car chase: a speeding car sets off through the streets a little way from the
/// player, marked on screen; staying within twenty metres of it fills the busted bar, and a full
/// bar busts it: the quest is won and pays its reward. Left more than <see cref="LostDistance"/>
/// behind, the car gets away and the quest ends unpaid. Either way the quest resets and the caller
/// offers the next call.
/// </summary>
public sealed class CarChaseQuest : Behaviour, ILevelGetData
{
    public const string Mission = "Chase the Car It Is Creating voilance in the City  Take Your Police Car and bust the Car ";
    public const string EscapedText = "The car got away";
    public const string CarTag = "async";
    public const float StartDistance = 80f;
    public const float LostDistance = 450f;
    public const float CheckSeconds = 1.5f;
    public const int RouteLanes = 60;
    public const float FleeSpeed = 70f;

    public int RewardCoins = 1500;
    public GameObject? carTemplate;
    public LaneNetwork? lanes;
    public GameObject? bustingCar;
    public GameLevelCallHandler? CallBack;

    BustedBar? bar;

    public string GetMissionData() => Mission;

    public void SetCallBackFunctoion(GameLevelCallHandler handler) => CallBack = handler;

    protected override void OnEnable()
    {
        MGameManager.Instance.reward = RewardCoins;
        Log.Info("quest==" + ProfileKeys.Quest.Get());
        SpawnCar();
        bar = CopMeter.Instance?.bustedObj?.GetComponent<BustedBar>();
        if (bar is not null)
            bar.Full += bustercar;
        MessageDialog.Instance?.ShowMessage(Mission, 5f);
        InvokeRepeating(nameof(SlowUpdate), CheckSeconds, CheckSeconds);
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        if (bar is not null)
            bar.Full -= bustercar;
        bar = null;
    }

    void SpawnCar()
    {
        if (carTemplate is null || lanes is null || PlayerBody.Current(TessikController.manager) is not { } player)
            return;
        var ahead = player.position + player.forward * StartDistance;
        var route = ChaseRoute.From(lanes, ahead, RouteLanes, GameRandom.Main);
        if (route.Count < 2)
            return;
        var heading = route[1] - route[0];
        bustingCar = EngineObject.Instantiate(carTemplate, route[0] + Vector3.UnitY * 0.3f, Transform.LookRotation(heading with { Y = 0f }, Vector3.UnitY));
        bustingCar.tag = CarTag;
        if (bustingCar.GetComponent<CarController>() is { } controller)
            controller.enabled = true;
        if (bustingCar.GetComponent<CarAIDriver>() is { } driver)
        {
            driver.waypoints.AddRange(route);
            driver.cruiseSpeed = FleeSpeed;
            driver.enabled = true;
        }
        CityGuidance.Instance?.InitScreenIndicator(bustingCar.transform, CityGuidance.Instance.carIndicator);
    }

    void SlowUpdate()
    {
        var player = PlayerBody.Current(TessikController.manager);
        if (!bustingCar.Exists() || player is null)
            return;
        if (Vector3.DistanceSquared(player.position, bustingCar.transform.position) <= LostDistance * LostDistance)
            return;
        MessageDialog.Instance?.ShowMessage(EscapedText, 3f);
        ResetLevel();
    }

    /// <summary>The busted bar filled: the quest is won.</summary>
    public void bustercar()
    {
        Log.Info("car busted");
        CallBack?.ActivateWinscreen();
        QuestReward.Pay(RewardCoins);
        ResetLevel();
    }

    /// <summary>The car goes, the marker with it, and the caller is told the quest is over.</summary>
    public void ResetLevel()
    {
        if (bustingCar.Exists())
            EngineObject.Destroy(bustingCar);
        bustingCar = null;
        CityGuidance.Instance?.DestroyIndicators();
        CallBack?.CallBackLevelComplete();
        gameObject.SetActive(false);
    }
}
