using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Frontend;
using Bluelight.Kits.Ads;

namespace Bluelight.Game.Tests.Frontend;

/// <summary>Works the front end as a player would, with the mouse: screen by screen, through the fades and past an interstitial.</summary>
public static class MenuWalk
{
    // A fade to black and back, and a little more.
    const double FadeSeconds = 1.2;
    const int AdFrames = 600;

    public static void Click(GameHost host, string objectName)
    {
        var button = Assert.IsType<Button>(host.Runtime.Ui.FindWidget(objectName));
        host.Runtime.Input.SetMousePosition(button.rectTransform.screenRect.center);
        host.ScriptedInput.SetButton(MouseButton.Left, true);
        host.Step();
        host.ScriptedInput.SetButton(MouseButton.Left, false);
        host.Step();
    }

    public static void ToCharacters(GameHost host)
    {
        Click(host, MainPanelPrefab.PlayButtonName);
        host.StepSeconds(FadeSeconds);
    }

    /// <summary>Takes the officer on show and waits out the interstitial that may follow.</summary>
    public static void ToWeapons(GameHost host)
    {
        Click(host, CharacterScreenPrefab.SelectButtonName);
        host.StepSeconds(FadeSeconds);
        CloseAd(host);
    }

    public static void ToMap(GameHost host)
    {
        Click(host, WeaponScreenPrefab.SelectButtonName);
        host.StepSeconds(FadeSeconds);
    }

    public static void StartAt(GameHost host, int spawnPoint)
    {
        Click(host, SpawnScreenPrefab.SpawnButtonPrefix + spawnPoint);
        Click(host, SpawnScreenPrefab.StartButtonName);
    }

    /// <summary>Main panel to the police station with the first officer, the weapon stored and the first spawn point.</summary>
    public static void ToPoliceStation(GameHost host)
    {
        ToCharacters(host);
        ToWeapons(host);
        ToMap(host);
        StartAt(host, 0);
    }

    static void CloseAd(GameHost host)
    {
        if (host.Runtime.Ui.FindWidget(HouseAdScreen.CloseButtonName) is null && host.Runtime.Ui.FindWidget(HouseAdScreen.CallToActionName) is null)
            return;
        Assert.True(host.StepUntil(() => host.Runtime.Ui.FindWidget(HouseAdScreen.CloseButtonName) is not null, AdFrames), "the interstitial never became closable");
        Click(host, HouseAdScreen.CloseButtonName);
        host.StepFrames(2);
    }
}
