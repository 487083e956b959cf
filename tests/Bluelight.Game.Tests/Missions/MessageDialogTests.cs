using Bluelight.Game.Core;
using Bluelight.Game.Missions;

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
}
