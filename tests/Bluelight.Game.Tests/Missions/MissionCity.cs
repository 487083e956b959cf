using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Missions;
using Bluelight.Game.Services.Ads;
using Bluelight.Kits.Ads;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Missions;

/// <summary>
/// The real city ("MainPlay") for a returning player, whose intro mission is behind him: the givers
/// are out. Starts missions the way the player does (a giver's trigger, then the hand-over), skips
/// intros, and has an ad manager whose rewarded ads the test scripts.
/// </summary>
public sealed class MissionCity : IDisposable
{
    public const float HandOverSeconds = MissionGiver.HandOverDelay + 0.2f;

    public MissionCity(Action<MemoryPreferenceStore>? profile = null, MemoryPreferenceStore? preferences = null, int? seed = null)
    {
        preferences ??= Returning(profile);
        Game = new GameFixture(SceneNames.MainPlay, preferences, seed);
        Game.WaitForScene(SceneNames.MainPlay);
        Game.StepFrames(2);
    }

    public GameFixture Game { get; }

    public MemoryPreferenceStore Preferences => Game.Preferences;

    public MissionLifecycle Lifecycle => MissionLifecycle.Instance!;

    public MDealers Registry => Hub.dealer!.GetComponent<MDealers>()!;

    public MissionOutcomes Outcomes => MissionOutcomes.Instance!;

    public TessikController Hub => TessikController.manager!;

    public GameObject Officer => Hub.player!;

    public static MemoryPreferenceStore Returning(Action<MemoryPreferenceStore>? profile = null)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.IntroMission.Name, 1);
        preferences.SetInt(ProfileKeys.TessikIntro.Name, 1);
        profile?.Invoke(preferences);
        return preferences;
    }

    public MissionGiver Giver(GiverKind kind) => Registry.dealers[kind.Index].GetComponent<MissionGiver>()!;

    /// <summary>The officer walks into the giver; the hand-over follows two seconds later.</summary>
    public void WalkInto(GiverKind kind)
    {
        var giver = Giver(kind);
        Officer.transform.position = giver.transform.position + new Vector3(0f, 0.2f, 0f);
        Game.StepSeconds(HandOverSeconds);
    }

    /// <summary>Starts the giver's next mission and skips its intro: the mission runs.</summary>
    public GiverMission Start(GiverKind kind)
    {
        WalkInto(kind);
        var mission = Giver(kind).currentMission!;
        Assert.Equal(MissionPhase.Intro, Lifecycle.Phase);
        Game.StepSeconds(mission.skipDelay + 0.1);
        Game.Click(MissionPanelsPrefab.SkipButtonName);
        Assert.Equal(MissionPhase.Running, Lifecycle.Phase);
        return mission;
    }

    /// <summary>The giver's missions run out of time a few seconds after their intro, so a test need not wait out the real clock.</summary>
    public void ShortenTimers(GiverKind kind, int seconds = 4)
    {
        foreach (var mission in Giver(kind).missions)
        {
            var timed = mission.GetComponent<GiverMission>()!;
            timed.minutes = 0;
            timed.seconds = seconds;
        }
    }

    /// <summary>Kills the officer with one blow, as a gangster's shot would.</summary>
    public void KillOfficer()
    {
        Officer.GetComponent<Health>()!.TakeDamage(1000f);
        // The officer falls first; the death panel's hook comes once the fall is over.
        Game.StepSeconds(global::Bluelight.Game.Combat.Reactions.DeadPlayerAnimator.PanelDelay + 0.1);
    }

    public int Coins => ProfileKeys.ReadCoins();

    /// <summary>An ad manager whose next rewarded ad completes, loaded and ready.</summary>
    public ZqAdManager ReadyAds()
    {
        var ads = ZqAdManager.Instance ?? ZqAdManager.Create();
        Game.Host.Step();
        ads._admobRewardedScript.CancelInvoke();
        AdServices.Local!.Script.Enqueue(AdFormat.Rewarded, AdOutcome.Completed);
        ads._admobRewardedScript.LoadAd();
        Game.StepUntil("a rewarded ad to load", () => ads._admobRewardedScript.IsReady, 600);
        return ads;
    }

    /// <summary>The scripted ad plays out and pays at the end of its frame.</summary>
    public void WatchAd() => Game.StepFrames(3);

    /// <summary>Every giver that has missions left is offering them: marker, trigger and figure.</summary>
    public bool GiversOut() => GiverKinds.All.Where(k => k != GiverKinds.Derby).Select(Giver)
        .Where(g => g.HasMissionsLeft).All(g => g.marker!.enabled && g.boxCollider!.enabled && g.visual!.activeSelf);

    public bool GiversHidden() => GiverKinds.All.Where(k => k != GiverKinds.Derby).Select(Giver)
        .All(g => !g.marker!.enabled && !g.boxCollider!.enabled);

    public void Dispose() => Game.Dispose();
}
