/*
 * Starts a checkpoint giver's mission in a full city and ends it by success, failure, death or a
 * clock that runs out, then checks the phase, the coins, the giver's stored progress and the
 * return of the givers. Each test builds its own MissionCity, whose Start leaves the lifecycle in
 * Running before any ending is tried. Success and plain failure are raised directly on
 * MissionOutcomes, while death and time-out come from a blow and from stepping the clock. Panels
 * close by a click or by waiting, and only then are the free-roam checks made.
 */
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Missions;
using Bluelight.Game.Police.Calls;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Missions;

/// <summary>However a mission ends, it pays at most once, leaves no mission standing and brings the givers back.</summary>
public sealed class MissionEndingTests
{
    public enum PanelClose { ContinueButton, OnItsOwn }

    [Theory]
    [InlineData(PanelClose.ContinueButton)]
    [InlineData(PanelClose.OnItsOwn)]
    public void APassedMissionPaysItsRewardOnceHoweverThePanelCloses(PanelClose close)
    {
        // A balance that starts at 500 rather than zero shows that the reward is added to what the
        // player has and does not replace it.
        using var city = new MissionCity(p => p.SetInt("coins", 500));
        var mission = city.Start(GiverKinds.CheckPoint);

        city.Outcomes.MissionComplete();
        // A frame runs before the checks, so that anything the panel does on its first update has
        // happened when coins and text are read.
        city.Game.Host.Step();
        var passed = city.Outcomes.missionCompleteDialog!.GetComponent<MMissionPassed>()!;
        Assert.Equal(500 + mission.reward, city.Coins);
        Assert.Equal("$" + mission.reward, passed.rewardText!.text);
        // A second completion of the same mission, and the panel opened again, pay nothing more.
        city.Outcomes.MissionComplete();
        // Switching the panel off and on repeats whatever it does on being enabled, one place a
        // second payment could come from.
        passed.gameObject.SetActive(false);
        passed.gameObject.SetActive(true);
        // The panel has just been enabled again, so the wait covers its full showing time from
        // here, with 0.2 s to spare.
        if (close == PanelClose.ContinueButton)
            city.Game.Click(MissionPanelsPrefab.PassedContinueName);
        else
            city.Game.StepSeconds(MMissionPassed.ShownSeconds + 0.2);

        Assert.Equal(500 + mission.reward, city.Coins);
        Assert.False(passed.gameObject.activeSelf);
        Assert.Equal(MissionPhase.FreeRoam, city.Lifecycle.Phase);
        Assert.True(city.GiversOut());
    }

    [Fact]
    public void AReloadedCityPaysEachPassedMissionOnce()
    {
        using var city = new MissionCity(p => p.SetInt("coins", 0));
        var paid = 0;
        // All three visits share one preference store: coins and the giver's count carry over
        // while the scene is loaded afresh.
        for (var visit = 0; visit < 3; visit++)
        {
            var mission = city.Start(GiverKinds.CheckPoint);
            // Start returns the giver's current mission, which can differ from visit to visit, so
            // the rewards are summed instead of multiplied by three.
            paid += mission.reward;
            city.Outcomes.MissionComplete();
            city.Game.StepSeconds(MMissionPassed.ShownSeconds + 0.2);
            Assert.Equal(paid, city.Coins);
            // MissionCity looks its managers up on each access, so after the reload the same city
            // object reaches the new scene's instances. The wait and two frames repeat what its
            // constructor does.
            SceneFlow.RestartCity();
            city.Game.WaitForScene(SceneNames.MainPlay);
            city.Game.StepFrames(2);
        }
        Assert.Equal(paid, city.Coins);
        Assert.Equal(3, ProfileKeys.DealerMission("CheckPointDealer").Get());
    }

    public enum Ending { Failed, DiedAndGaveUp }

    [Theory]
    [InlineData(Ending.Failed)]
    [InlineData(Ending.DiedAndGaveUp)]
    public void AnEndingWithoutSuccessLeavesNoMissionTheTimerStoppedAndTheGiversBack(Ending ending)
    {
        using var city = new MissionCity();
        var mission = city.Start(GiverKinds.CheckPoint);
        // Read once the mission is running, so the later comparison judges the ending alone.
        var coins = city.Coins;

        if (ending == Ending.Failed)
        {
            city.Outcomes.MissionFailed();
            city.Game.Host.Step();
            city.Game.Click(MissionPanelsPrefab.FailedOkName);
        }
        else
        {
            // KillOfficer also steps past the fall, so the death panel is already up and time
            // frozen when it returns.
            city.KillOfficer();
            Assert.True(city.Outcomes.deadDialog!.activeSelf);
            Assert.Equal(0f, Time.timeScale);
            city.Game.Click(MissionPanelsPrefab.GiveUpName);
            city.Game.StepSeconds(MDeadDialog.CloseSeconds + 0.2);
            Assert.False(city.Outcomes.deadDialog.activeSelf);
            Assert.Equal(1f, Time.timeScale);
        }

        // The lifecycle, the mission's object, the session flag and the outcomes each hold their
        // own sign of a running mission, and both endings must clear them all.
        Assert.Equal(MissionPhase.FreeRoam, city.Lifecycle.Phase);
        Assert.Null(city.Lifecycle.MissionName);
        Assert.False(mission.gameObject.activeSelf);
        Assert.False(MGameManager.Instance.isInMission);
        Assert.Equal("", city.Outcomes.currentActiveMission);
        Assert.False(city.Outcomes.timer!.isTimeStart);
        Assert.Equal(coins, city.Coins);
        // A count still at 0 means the lost mission was not booked as passed.
        Assert.Equal(0, ProfileKeys.DealerMission("CheckPointDealer").Get());
        Assert.True(city.GiversOut());
        // No soft lock: the same giver starts its mission again.
        city.Start(GiverKinds.CheckPoint);
        Assert.Equal("CheckPointDealer", city.Lifecycle.MissionName);
    }

    [Fact]
    public void TimingOutFreezesTheGameAndRestartLeavesNoMissionWithTheGiversBack()
    {
        using var city = new MissionCity();
        // Shortened before Start, so the mission begins with 0 minutes and 4 seconds; the step
        // below is then 0 * 60 + 4 + 1 = 5 s, one second past the end.
        city.ShortenTimers(GiverKinds.CheckPoint);
        var mission = city.Start(GiverKinds.CheckPoint);

        city.Game.StepSeconds(mission.minutes * 60 + mission.seconds + 1);
        Assert.Equal(MissionPhase.OutOfTime, city.Lifecycle.Phase);
        Assert.True(city.Outcomes.outOfTimeDialog!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        city.Game.Click("OutOfTimeRestartButton");
        city.Game.WaitForScene(SceneNames.MainPlay);
        city.Game.StepFrames(2);

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(MissionPhase.FreeRoam, city.Lifecycle.Phase);
        Assert.False(MGameManager.Instance.isInMission);
        Assert.True(city.GiversOut());
    }

    [Fact]
    public void MoreTimeThroughAnAdResumesTheSameMissionWhichStillCountsForItsGiver()
    {
        using var city = new MissionCity();
        city.ShortenTimers(GiverKinds.CheckPoint);
        var mission = city.Start(GiverKinds.CheckPoint);
        // Loading the ad steps frames of its own and may use up part of the four seconds. The wait
        // below is reckoned from a full clock, so it is long enough either way.
        city.ReadyAds();
        city.Game.StepSeconds(mission.minutes * 60 + mission.seconds + 1);

        city.Game.Click(MissionPanelsPrefab.MoreTimeName);
        city.WatchAd();

        Assert.Equal(MissionPhase.Running, city.Lifecycle.Phase);
        Assert.False(city.Outcomes.outOfTimeDialog!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // Three minutes, shown the way the timer counts: the first second rolls straight over to 2:59.
        Assert.Contains(city.Outcomes.timer!.mission_time_text!.text, new[] { "03:00", "02:59" });
        // The count goes from 0 to 1 only if the resumed mission is still tied to its giver after
        // the time-out.
        city.Outcomes.MissionComplete();
        Assert.Equal(1, ProfileKeys.DealerMission("CheckPointDealer").Get());
    }

    [Fact]
    public void ARevivedOfficerGoesOnWithTheMissionWhereHeFell()
    {
        using var city = new MissionCity();
        city.Start(GiverKinds.CheckPoint);
        city.ReadyAds();
        // Taken before the blow, as the place the revived officer is measured against.
        var fell = city.Officer.transform.position;

        city.KillOfficer();
        city.Game.Click(MissionPanelsPrefab.ReviveName);
        city.WatchAd();
        city.Game.StepSeconds(MDeadDialog.CloseSeconds + 0.2);

        Assert.Equal(MissionPhase.Running, city.Lifecycle.Phase);
        Assert.False(city.Officer.GetComponent<Health>()!.IsDead);
        Assert.False(city.Outcomes.deadDialog!.activeSelf);
        Assert.True(city.Outcomes.timer!.isTimeStart);
        Assert.True(System.Numerics.Vector3.Distance(fell, city.Officer.transform.position) < 1f);
    }

    // The radio's quest call comes 30 s into the city; a mission then running, and its passed panel, keep it waiting.
    [Fact]
    public void ARadioQuestCallWaitsUntilTheMissionAndItsPanelAreOver()
    {
        using var city = new MissionCity();
        var call = GameLevelCallManager.inst!;
        city.Start(GiverKinds.CheckPoint);

        // The call's whole wait passes inside the mission, so its dialog stays shut because of the
        // mission and not for lack of time.
        city.Game.StepSeconds(call.QuestCalledAfter + 1f);
        Assert.Equal(MissionPhase.Running, city.Lifecycle.Phase);
        Assert.False(call.QuestDialogDetail!.activeSelf);
        city.Outcomes.MissionComplete();
        city.Game.Host.Step();
        // The call's own timer coming due while the panel is up.
        call.ShowDialog();
        Assert.Equal(MissionPhase.Passed, city.Lifecycle.Phase);
        Assert.False(call.QuestDialogDetail.activeSelf);

        city.Game.Click(MissionPanelsPrefab.PassedContinueName);
        // The held-back call is not lost: once the panel is gone, it opens within one more full
        // wait.
        city.Game.StepSeconds(call.QuestCalledAfter + 1f);
        Assert.True(call.QuestDialogDetail.activeSelf);
    }
}
