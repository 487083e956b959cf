using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Police.Station;
using Bluelight.Game.Services.Ads;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Tests.Police;

/// <summary>Leaving the station as a player does: into the exit zone by the doors, past the interstitial it may show, then the exit button.</summary>
public static class StationDoor
{
    public static GameObject Officer => GameObject.FindWithTag(Game.Vehicles.VehicleTags.Player)!;

    /// <summary>Puts the officer in the doorway and steps until the exit button can be clicked.</summary>
    public static void StepIntoTheDoorway(SceneTest game)
    {
        Officer.transform.position = StationLayout.ExitZoneCenter with { Y = 0.1f };
        game.StepUntil("the exit button", () => game.Runtime.Ui.FindWidget(StationHud.ExitButtonName) is Button { isActiveAndEnabled: true }, maxFrames: 30);
        CloseAnyAd(game);
    }

    public static void WalkOut(SceneTest game)
    {
        StepIntoTheDoorway(game);
        game.Click(StationHud.ExitButtonName);
    }

    public static void CloseAnyAd(SceneTest game)
    {
        if (AdServices.Local?.Showing is not { isActiveAndEnabled: true } screen)
            return;
        game.StepUntil("the ad to be closable", () => screen.CanClose, maxFrames: 2000);
        screen.Close();
        game.Host.Step();
    }
}
