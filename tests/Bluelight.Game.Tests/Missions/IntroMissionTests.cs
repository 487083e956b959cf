using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Hud;
using Bluelight.Game.Missions;

namespace Bluelight.Game.Tests.Missions;

/// <summary>The first visit to the city: the intro mission played to its end with the keys, and what the next visit makes of it.</summary>
public sealed class IntroMissionTests
{
    [Fact]
    public void TheIntroMissionEndsAtTheStationAndTheNextVisitStartsAtTheChosenSpawnPoint()
    {
        var preferences = new MemoryPreferenceStore();
        // The traffic slider at none: the drive is straight on, and a car stopped in the lane would end it short.
        preferences.SetInt(ProfileKeys.TrafficDenisty.Name, 0);
        using (var city = new MissionCity(preferences: preferences))
        {
            Assert.Equal(StarterMission.IntroMissionName, city.Lifecycle.MissionName);
            Assert.False(city.Registry.gameObject.activeSelf);
            city.Game.StepSeconds(StarterMission.FirstMessageDelay + 0.2);
            Assert.Equal(StarterMission.GetInMessage, MessageDialog.Instance!.message!.text);
            // Leaving the spawn for the car, a spawn point chosen now is not kept yet.
            ProfileKeys.SpawnPoint.Set(3);

            // Across the street to the police car by the far kerb, in, and on to the forecourt.
            city.Game.Hold(2.5, Key.LeftShift, Key.W, Key.A);
            city.Game.Hold(1.2, Key.LeftShift, Key.A);
            city.Game.Tap(Key.F);
            city.Game.StepSeconds(1.4);
            Assert.Equal(PlayerMode.Car, city.Hub.Mode);
            Assert.Equal(StarterMission.GoToStationMessage, MessageDialog.Instance.message.text);
            city.Game.Keys.SetKey(Key.W, true);
            city.Game.StepUntil("the police car at the forecourt", () => city.Hub.Mode == PlayerMode.OnFoot, 240);
            city.Game.Keys.SetKey(Key.W, false);
            // The closing shot alone on screen, then the officer's own camera and HUD again.
            var hud = GameObject.Find(CityHud.CanvasName)!.GetComponent<Canvas>()!;
            Assert.False(hud.enabled);
            Assert.Equal(["PreviewCamera"], GameFixture.DrawingCameras());
            city.Game.StepSeconds(MissionCompleteTrigger.CarLeavesSeconds + MissionCompleteTrigger.ClosingSeconds + 0.5);

            Assert.True(ProfileKeys.IntroMission.IsPresent);
            Assert.True(hud.enabled);
            Assert.Equal([city.Hub.CurrentModeCamera()!.name], GameFixture.DrawingCameras());
            Assert.Equal(MissionPhase.Passed, city.Lifecycle.Phase);
            Assert.True(city.Registry.gameObject.activeSelf);
            city.Game.StepSeconds(MMissionPassed.ShownSeconds + 0.2);
            Assert.Equal(MissionPhase.FreeRoam, city.Lifecycle.Phase);
            Assert.True(city.GiversOut());
        }

        using var next = new MissionCity(preferences: preferences);
        Assert.Null(next.Lifecycle.MissionName);
        Assert.True(next.Registry.gameObject.activeSelf);
        Assert.Equal(next.Hub.playerSpawnPoint[3].position.X, next.Officer.transform.position.X, 0.1f);
        Assert.Equal(next.Hub.playerSpawnPoint[3].position.Z, next.Officer.transform.position.Z, 0.1f);
    }

    [Fact]
    public void LosingTheIntroPoliceCarFailsTheIntroButTheGiversStillComeOut()
    {
        using var city = new MissionCity(preferences: new MemoryPreferenceStore());
        var car = EngineObject.FindObjectOfType<MissionPoliceCar>()!;

        car.gameObject.SetActive(false);
        city.Game.Host.Step();

        Assert.True(city.Outcomes.missionFailedDialog!.activeSelf);
        Assert.Equal(MissionPhase.FreeRoam, city.Lifecycle.Phase);
        Assert.True(city.Registry.gameObject.activeSelf);
        Assert.True(city.GiversOut());
        Assert.False(ProfileKeys.IntroMission.IsPresent);
    }

    [Fact]
    public void WalkingUpToTheIntroPoliceCarSendsTheOfficerOnToTheStation()
    {
        using var city = new MissionCity(preferences: new MemoryPreferenceStore());
        city.Game.StepSeconds(StarterMission.FirstMessageDelay + 0.2);
        var guidance = CityGuidance.Instance!;
        var carPointer = Assert.Single(guidance.indicatorHolder);
        var zone = GameObject.Find("IntroCarZone")!.transform;

        // Beside the car, still on foot.
        city.Officer.transform.position = zone.TransformPoint(new Vector3(2.8f, 0.2f, 0f));
        city.Game.StepFrames(5);

        Assert.Equal(PlayerMode.OnFoot, city.Hub.Mode);
        Assert.Equal(StarterMission.GoToStationMessage, MessageDialog.Instance!.message!.text);
        Assert.False(carPointer.Exists());
        Assert.Single(guidance.indicatorHolder);
    }
}
