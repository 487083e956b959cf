/*
 * Drives several small components on the city fixture's clock: a delayed camera, a blinking
 * widget, a pause that takes the controls away, and two components that turn towards a target.
 * Waiting puts a component on an inactive object, so a test can fill in its fields first and then
 * set it going by activating the owner.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Fixtures;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Cameras;
using Bluelight.Game.Core.Cutscenes;
using Bluelight.Game.Hud;
using Bluelight.Game.Population.Props;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Tests.City;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Core;

/// <summary>The one-purpose components, each on its main path in a small city.</summary>
public sealed class SmallComponentsTests : IDisposable
{
    readonly CityControllerFixture city = new();

    /// <summary>
    /// The owner is deactivated before the component is added; otherwise the component would start
    /// at once with its fields still unset.
    /// </summary>
    static T Waiting<T>(string name, out GameObject owner) where T : Component, new()
    {
        owner = new GameObject(name);
        owner.SetActive(false);
        return owner.AddComponent<T>();
    }

    [Fact]
    public void TheCameraComesOnTwoRealSecondsAfterActivationEvenWhilePaused()
    {
        var enabler = Waiting<MyCamEnabler>("Enabler", out var owner);
        enabler.cameraObject = new GameObject("MyCam");
        enabler.cameraObject.SetActive(false);
        // Game time stands still at scale 0, so the camera can come on only if the delay counts
        // real time. The steps to 1.9 and 2.1 seconds lie on either side of it.
        Time.timeScale = 0f;

        owner.SetActive(true);
        city.StepSeconds(1.9);
        Assert.False(enabler.cameraObject.activeSelf);
        city.StepSeconds(0.2);
        Assert.True(enabler.cameraObject.activeSelf);
    }

    [Fact]
    public void ABlinkingWidgetFadesOutAndBackAndIsWhole()
    {
        var label = Waiting<Label>("TapToStart", out var owner);
        owner.AddComponent<AlphaFader>();
        owner.SetActive(true);

        city.StepSeconds(0.5);
        Assert.InRange(label.color.a, 0.4f, 0.6f);
        // Near one half at 0.5 seconds and again at 1.5 fits a fade of one second out and one
        // second back.
        city.StepSeconds(1);
        Assert.InRange(label.color.a, 0.4f, 0.6f);

        // Stopped in mid-fade, the label must not be left half transparent.
        owner.SetActive(false);
        Assert.Equal(1f, label.color.a);
    }

    [Fact]
    public void WhileACameraPauseIsShowingThePlayerHasNoControls()
    {
        var pause = Waiting<DisableEnableCamera>("MissionIntro", out var owner);
        var controls = city.Controller.playerControls!;

        owner.SetActive(true);
        Assert.False(controls.activeSelf);
        Assert.False(city.Controller.modes[PlayerMode.OnFoot].cameraObject!.activeSelf);

        owner.SetActive(false);
        Assert.True(controls.activeSelf);
        Assert.True(city.Controller.modes[PlayerMode.OnFoot].cameraObject!.activeSelf);
        Assert.False(pause.isActiveAndEnabled);
    }

    [Fact]
    public void TheObjectiveCameraJumpsToItsVantageAndWatchesTheObjectiveAsDoesALookAt()
    {
        var objective = Waiting<MObjectiveCamera>("ObjectiveCamera", out var owner);
        var watcher = new GameObject("Watcher").AddComponent<LookAt>();
        var target = new GameObject("Objective").transform;
        target.position = new Vector3(0f, 0f, 50f);
        var vantage = new GameObject("Vantage").transform;
        vantage.position = new Vector3(20f, 10f, 0f);
        // Both points are set before activation, and the vantage lies away from the origin where
        // the owner was created, so the jump can be seen.
        objective.SetTarget(target, vantage);
        watcher.target = target;
        watcher.transform.position = new Vector3(-5f, 2f, 0f);

        owner.SetActive(true);
        city.StepSeconds(0.1);

        Assert.Equal(vantage.position, owner.transform.position);
        // The dot product of two unit vectors nears 1 as they line up; 0.999 allows an angle of
        // about 2.6 degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(target.position - vantage.position), owner.transform.forward) > 0.999f);
        Assert.True(Vector3.Dot(Vector3.Normalize(target.position - watcher.transform.position), watcher.transform.forward) > 0.999f);
    }

    public void Dispose() => city.Dispose();
}
