/*
 * Takes one checkpoint giver through four runs in the real city, ending them by death, failure,
 * success and a spent clock, and checks that each outcome's card is drawn. StartRun triggers a
 * mission and carries it past its briefing; Shoot then takes the picture and tests the card's
 * colour. The runs share one host and one set of dialogs, so each outcome has to be cleared before
 * the next run can reach its briefing.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Missions;
using Bluelight.Kits.Character;
using Xunit.Abstractions;

namespace Bluelight.Window.Tests;

/// <summary>The mission panels drawn over the real city during a checkpoint run: each shows its card where its layout puts it.</summary>
[Collection(WindowCollection.Name)]
public sealed class MissionPanelWindowTests(SharedWindow window, ITestOutputHelper output) : IDisposable
{
    const int FrameCap = 30;
    /// <summary>
    /// Limit for each wait: 900 frames at 30 a second are 30 seconds of game time.
    /// </summary>
    const int MaxFrames = 900;
    const int Tolerance = 12;

    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-missions");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-missions-data-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void TheDeathFailedPassedAndOutOfTimePanelsDrawOverTheCity()
    {
        MGameManager.StartNewRun();
        Directory.CreateDirectory(shots);
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.IntroMission.Name, 1);
        preferences.SetInt(ProfileKeys.TessikIntro.Name, 1);
        // With ErrorsFail off, the outcome rests on the asserts below.
        using var game = new SceneTest(preferences, folder, window.Backend(fpsOverride: FrameCap, steady: true)) { ErrorsFail = false };
        var host = game.Host;
        TessikController.quietLogs = false;
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        // Both instances are read right after this, so the wait covers the two of them.
        Assert.True(host.StepUntil(() => MissionLifecycle.Instance is not null && MDealers.Instance is not null, MaxFrames));
        host.StepFrames(5);
        var outcomes = MissionOutcomes.Instance!;
        var giver = MDealers.Instance!.dealers[GiverKinds.CheckPoint.Index].GetComponent<MissionGiver>()!;

        // The seconds also name the briefing shot, so each run passes a different number (60, 58,
        // 59, 8) to keep its own file.
        void StartRun(int seconds)
        {
            // The limit is set on all the giver's missions, so it holds whichever one is
            // triggered. Minutes are zeroed to leave the seconds as the whole time.
            foreach (var mission in giver.missions)
            {
                mission.GetComponent<GiverMission>()!.minutes = 0;
                mission.GetComponent<GiverMission>()!.seconds = seconds;
            }
            giver.TriggerMission();
            Assert.True(host.StepUntil(() => MissionLifecycle.Instance!.Phase == MissionPhase.Intro, MaxFrames));
            // Once the hand-over's fade has cleared.
            Assert.True(host.StepUntil(() => !CityEffects.Instance!.blendImage!.gameObject.activeSelf, MaxFrames));
            Shoot($"briefing-{seconds}s", null);
            giver.currentMission!.SkipIntro();
            host.StepFrames(3);
        }

        void Shoot(string name, Widget? card)
        {
            host.StepFrames(3);
            var path = Path.Combine(shots, $"mission-{name}.png");
            host.RequestScreenshot(path);
            host.Step();
            output.WriteLine(path);
            // A briefing has no card to test, so only its picture is kept.
            if (card is null)
                return;
            using var shot = new Screenshot(path);
            var middle = card.rectTransform.screenRect.center;
            // Text or a button may cover either point, so one match is enough. For a card 200 high
            // centred at y 360, the first point is 454, 6 pixels above its bottom edge.
            Assert.True(Screenshot.Near(shot.At(middle.X, middle.Y + card.rectTransform.screenRect.height / 2f - 6f), Bluelight.Game.Ui.Palette.Panel, Tolerance)
                || Screenshot.Near(shot.At(middle.X, middle.Y), Bluelight.Game.Ui.Palette.Panel, Tolerance), $"{name}: no card at {middle}");
        }

        // Each panel must have a descendant named "Card" with an Image; a missing one throws here.
        static Widget Card(GameObject panel) => panel.transform.FindDeep("Card")!.GetComponent<Image>()!;

        StartRun(60);
        host.Runtime.MakeCurrent();
        TessikController.manager!.player!.GetComponent<Health>()!.TakeDamage(1000f);
        Assert.True(host.StepUntil(() => outcomes.deadDialog!.activeSelf, MaxFrames));
        Shoot("death", Card(outcomes.deadDialog!));
        outcomes.deadDialog!.GetComponent<MDeadDialog>()!.CloseDialog();
        // Waits for free roam as well as the closed dialog, so the next run is not triggered while
        // this one is still winding up.
        Assert.True(host.StepUntil(() => !outcomes.deadDialog.activeSelf && MissionLifecycle.Instance!.Phase == MissionPhase.FreeRoam, MaxFrames));

        StartRun(58);
        outcomes.MissionFailed();
        Shoot("failed", Card(outcomes.missionFailedDialog!));
        outcomes.missionFailedDialog!.GetComponent<MissionFailedDialog>()!.DisableMe();

        StartRun(59);
        outcomes.MissionComplete();
        Shoot("passed", Card(outcomes.missionCompleteDialog!));
        // The test does not close this panel; the game has to return to free roam by itself.
        Assert.True(host.StepUntil(() => MissionLifecycle.Instance!.Phase == MissionPhase.FreeRoam, MaxFrames));

        // The clock runs from the briefing on: long enough to outlast the hand-over's fade, then it runs out.
        StartRun(8);
        // Eight seconds are about 240 frames, well within the 900 allowed.
        Assert.True(host.StepUntil(() => outcomes.outOfTimeDialog!.activeSelf, MaxFrames));
        Shoot("out-of-time", Card(outcomes.outOfTimeDialog!));
    }

    public void Dispose()
    {
        // A missing folder also raises an IOException, by way of DirectoryNotFoundException, so no
        // Exists check is needed. A file still in use leaves the folder behind without failing the
        // test.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
