using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Missions;
using Bluelight.Game.Police.Pursuit;

namespace Bluelight.Game.Tests.Missions;

/// <summary>The city's message box: how long it stays, and what the help button shows again.</summary>
public sealed class MessageDialogTests
{
    [Fact]
    public void AScheduledCloseStandsAndTheHelpButtonShowsTheLastObjective()
    {
        using var city = new MissionCity();
        var box = MessageDialog.Instance!;
        MGameManager.Instance.isInMission = true;

        box.ShowMessage("A", 3f);
        city.Game.StepSeconds(1);
        box.ShowMessage("B", 5f);
        city.Game.StepSeconds(1.9);
        Assert.True(box.IsOpen);
        Assert.False(box.objectiveHelpButton!.activeSelf);
        city.Game.StepSeconds(0.3);
        Assert.False(box.IsOpen);
        Assert.True(box.objectiveHelpButton.activeSelf);

        box.ShowGeneralMessage("hint", 1f);
        city.Game.StepSeconds(1.2);
        box.ShowMessageAgain();
        Assert.True(box.IsOpen);
        Assert.Equal("B", box.message!.text);
        city.Game.StepSeconds(MessageDialog.HelpSeconds + 0.2);
        Assert.False(box.IsOpen);
    }

    // The top of the HUD's middle holds the timer and the wanted stars; the message box must cover neither.
    [Fact]
    public void TheFirstMessageLeavesTheTopOfTheHudReadable()
    {
        var preferences = new MemoryPreferenceStore();
        using var city = new MissionCity(preferences: preferences);
        city.Game.StepSeconds(StarterMission.FirstMessageDelay + 0.2);
        Assert.Equal(StarterMission.GetInMessage, MessageDialog.Instance!.message!.text);
        // A mission's timer may be on with it.
        var timer = city.Outcomes.timer!.gameObject;
        timer.SetActive(true);
        city.Game.StepFrames(1);
        var ui = city.Game.Host.Runtime.Ui;
        var box = ui.FindWidget("MessageBox")!.rectTransform.screenRect;

        foreach (var name in new[] { PursuitHud.StarsName, timer.name })
        {
            var other = ui.FindWidget(name)!.rectTransform.screenRect;
            Assert.False(Overlap(box, other), $"the message box {box} covers {name} {other}");
        }
    }

    static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
