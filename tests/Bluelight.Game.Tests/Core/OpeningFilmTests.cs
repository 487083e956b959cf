using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Cutscenes;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Guidance;
using Bluelight.Game.Hud;
using Bluelight.Game.Missions;

namespace Bluelight.Game.Tests.Core;

/// <summary>The city's opening film on a first visit, as the player meets it: shown, skipped or sat through, and gone on the next visit.</summary>
public sealed class OpeningFilmTests
{
    public enum Ending { SkipButton, Enter, Escape, SatThrough }

    const float Moved = 0.5f;

    [Theory]
    [InlineData(Ending.SkipButton)]
    [InlineData(Ending.Enter)]
    [InlineData(Ending.Escape)]
    [InlineData(Ending.SatThrough)]
    public void TheFilmHoldsTheOfficerThenGivesBackOneCameraAndHisControlsFromBlack(Ending ending)
    {
        using var game = new GameFixture(SceneNames.MainPlay, openingFilm: true);
        game.WaitForScene(SceneNames.MainPlay);
        var hub = TessikController.manager!;
        var manager = EngineObject.FindObjectOfType<CutsceneManager>()!;
        var film = GameObject.Find(OpeningFilmPrefab.FilmName)!;
        var hud = GameObject.Find(CityHud.CanvasName)!.GetComponent<Canvas>()!;
        var title = film.transform.FindDeep(OpeningFilmPrefab.TitleCardName)!.gameObject;

        // The title card first, with the player's screen and camera away.
        Assert.True(title.activeInHierarchy);
        Assert.False(hud.enabled);
        Assert.False(hub.CurrentModeCamera()!.activeSelf);
        Assert.False(hub.CurrentMode.hud!.activeSelf);

        // Then the flight, through the film's camera alone, and the officer stays put whatever is held.
        game.StepSeconds(MyCamEnabler.Delay + 0.2);
        Assert.Equal([OpeningFilmPrefab.FilmCameraName], GameFixture.DrawingCameras());
        Assert.False(title.activeInHierarchy);
        var standing = hub.player!.transform.position;
        game.Hold(1, Key.W);
        Assert.True(Vector3.Distance(standing, hub.player.transform.position) < Moved, "the officer walked during the film");
        Assert.False(ProfileKeys.TessikIntro.IsPresent);
        // Nor does the map open over the film, to give the camera back halfway through.
        game.Tap(Key.M);
        Assert.False(EngineObject.FindObjectOfType<LargeMap>()!.IsOpen);

        switch (ending)
        {
            case Ending.SkipButton: game.Click(OpeningFilmPrefab.SkipButtonName); break;
            case Ending.Enter: game.Tap(Key.Enter); break;
            case Ending.Escape: game.Tap(Key.Escape); break;
            default: game.StepUntil("the film's end", () => manager.BlackPanel!.activeSelf, game.FramesFor(OpeningFilmPrefab.FlightSeconds + 1)); break;
        }
        Assert.True(manager.BlackPanel!.activeSelf);
        game.StepUntil("the black panel lifting", () => !manager.BlackPanel.activeSelf,
            game.FramesFor(CutsceneManager.BlackBeforeStart + CutsceneManager.BlackAfterStart + 0.2));

        Assert.False(film.IsAlive);
        Assert.Equal([hub.CurrentModeCamera()!.name], GameFixture.DrawingCameras());
        Assert.True(hub.CurrentMode.hud!.activeSelf);
        Assert.True(hud.enabled);
        Assert.False(hub.dialogPanel!.activeSelf);
        Assert.True(game.Runtime.Input.cursorLocked);
        // Esc went to the film, not to the city's menu.
        Assert.Equal(1f, game.Runtime.Clock.timeScale);
        Assert.False(hub.GetComponent<CityPauseMenu>()!.panel!.activeSelf);
        // Seen once, and the first visit goes on with the intro mission.
        Assert.True(ProfileKeys.TessikIntro.IsPresent);
        Assert.Equal(StarterMission.IntroMissionName, MGameManager.Instance.MissionType);

        standing = hub.player.transform.position;
        game.Hold(1, Key.W);
        Assert.True(Vector3.Distance(standing, hub.player.transform.position) > Moved, "the officer did not walk after the film");
        Assert.Equal(0, game.Host.Runtime.ErrorCount);
    }

    [Fact]
    public void ALaterVisitStartsInPlayWithNoFilm()
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt(ProfileKeys.TessikIntro.Name, ProfileKeys.TessikIntro.Marker);
        using var game = new GameFixture(SceneNames.MainPlay, preferences, openingFilm: true);
        game.WaitForScene(SceneNames.MainPlay);
        var hub = TessikController.manager!;

        Assert.Null(GameObject.Find(OpeningFilmPrefab.FilmName));
        Assert.Equal([hub.CurrentModeCamera()!.name], GameFixture.DrawingCameras());
        Assert.True(hub.CurrentMode.hud!.activeSelf);
        Assert.True(GameObject.Find(CityHud.CanvasName)!.GetComponent<Canvas>()!.enabled);
        Assert.Equal(StarterMission.IntroMissionName, MGameManager.Instance.MissionType);
    }
}
