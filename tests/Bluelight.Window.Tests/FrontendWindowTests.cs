/*
 * Plays one long session in a real window: start the city, pause it, open and close the settings,
 * then spin the prize wheel until its panel appears. Widgets are found by name and pressed
 * directly, while pixels from screenshots prove that each screen was really drawn. The steps
 * depend on each other and must stay in this order. Sample positions are written in canvas
 * reference units and scaled to the size of the shot.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Frontend;
using Bluelight.Game.Ui;
using Xunit.Abstractions;

namespace Bluelight.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class FrontendWindowTests(SharedWindow window, ITestOutputHelper output) : IDisposable
{
    // The wheel turns in real time: capped frames keep the waits the same on any machine.
    const int FrameCap = 30;
    /// <summary>
    /// An upper limit for each wait, not a fixed delay: 900 frames at 30 a second are 30 seconds.
    /// </summary>
    const int MaxFrames = 900;
    const int ColourTolerance = 30;

    // A quick spin for the test: 400 degrees a second slowing by 50 stops in 8 s.
    const float TestSpinSpeed = 400f;

    /// <summary>
    /// A fixed folder outside the data folder, so Dispose leaves the pictures in place and the next
    /// run overwrites them.
    /// </summary>
    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-frontend");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-frontend-data-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void The_settings_open_over_the_paused_city_and_the_wheel_spins_to_its_prize_panel()
    {
        MGameManager.StartNewRun();
        Directory.CreateDirectory(shots);
        var preferences = new MemoryPreferenceStore();
        // The city's opening film was seen on an earlier run.
        preferences.SetInt(ProfileKeys.TessikIntro.Name, ProfileKeys.TessikIntro.Marker);
        using var game = new SceneTest(preferences, folder, window.Backend(fpsOverride: FrameCap, steady: true));
        var host = game.Host;
        TessikController.quietLogs = false;
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        Assert.True(host.StepUntil(() => TessikController.manager.Exists(), MaxFrames));
        host.StepFrames(10);

        // Press and release get a frame each. The settings button is looked up only after Escape
        // has paused the city.
        host.ScriptedInput.SetKey(Key.Escape, true);
        host.Step();
        host.ScriptedInput.SetKey(Key.Escape, false);
        host.Step();
        Assert.IsType<Button>(host.Runtime.Ui.FindWidget("SettingsButton")).Press();
        host.StepFrames(3);
        using (var shot = Shoot(host, "settings.png"))
        {
            // The opaque card beside the reset button, and the gold value of the first slider.
            Assert.True(Screenshot.Near(shot.At(270 * shot.Width / Canvas.ReferenceWidth, 600 * shot.Height / Canvas.ReferenceHeight),
                Palette.Panel.WithAlpha(1f), ColourTolerance), "no settings card");
            // BoundsWhere gives null when nothing in the rectangle matches, so NotNull means that
            // some gold was drawn there.
            Assert.NotNull(shot.BoundsWhere(Scaled(shot, new Rect(900, 190, 100, 50)), c => Screenshot.Near(c, DialogLook.Gold, ColourTolerance)));
        }

        Assert.IsType<Button>(host.Runtime.Ui.FindWidget(SettingsDialogPrefab.CloseButtonName)).Press();
        SceneFlow.ShowWheel();
        Assert.True(host.StepUntil(() => EngineObject.FindObjectOfType<SpinWheel>().Exists(), MaxFrames));
        var wheel = EngineObject.FindObjectOfType<SpinWheel>()!;
        // Equal limits take the chance out of the speed and must be set before the press. From 400
        // degrees a second, losing 50 each second, the wheel stops after 8 seconds or about 240
        // frames, well within MaxFrames; one second in, it still turns at about 350.
        wheel.minSpeed = wheel.maxSpeed = TestSpinSpeed;
        Assert.IsType<Button>(host.Runtime.Ui.FindWidget(SpinWheelPrefab.WheelButtonName)).Press();
        host.StepFrames(FrameCap);
        Assert.True(wheel.spinning);
        using (var shot = Shoot(host, "wheel-spinning.png"))
        {
            // The red pointer over the top of the wheel.
            Assert.True(Screenshot.Near(shot.At(640 * shot.Width / Canvas.ReferenceWidth, 156 * shot.Height / Canvas.ReferenceHeight),
                Color.FromBytes(228, 40, 52), ColourTolerance), "no pointer");
        }

        // The panel is inactive until the wheel has stopped, so an ordinary search would miss it.
        var panel = EngineObject.FindObjectOfType<SpinWheelRewardPanel>(includeInactive: true)!;
        Assert.True(host.StepUntil(() => panel.gameObject.activeSelf, MaxFrames));
        host.StepFrames(3);
        using (var shot = Shoot(host, "wheel-prize.png"))
        {
            Assert.NotNull(shot.BoundsWhere(Scaled(shot, new Rect(500, 520, 280, 30)), c => Screenshot.Near(c, DialogLook.Positive, ColourTolerance)));
            Assert.NotNull(shot.BoundsWhere(Scaled(shot, new Rect(400, 160, 480, 50)), c => Screenshot.Near(c, DialogLook.Gold, ColourTolerance)));
        }
        output.WriteLine($"prize {wheel.reward}, screenshots in {shots}");
    }

    /// <summary>
    /// Step carries out the request, so the file exists by the time it is opened. The caller
    /// disposes the result.
    /// </summary>
    Screenshot Shoot(GameHost host, string name)
    {
        var path = Path.Combine(shots, name);
        host.RequestScreenshot(path);
        host.Step();
        output.WriteLine(path);
        return new Screenshot(path);
    }

    /// <summary>
    /// Position and size scale alike: in a shot twice the reference width, an x of 900 becomes 1800
    /// and a width of 100 becomes 200.
    /// </summary>
    static Rect Scaled(Screenshot shot, Rect reference)
    {
        var sx = shot.Width / Canvas.ReferenceWidth;
        var sy = shot.Height / Canvas.ReferenceHeight;
        return new Rect(reference.x * sx, reference.y * sy, reference.width * sx, reference.height * sy);
    }

    public void Dispose()
    {
        // The switch is static, so it is turned on again for the tests that follow in this
        // process.
        Log.Enabled = true;
        try
        {
            // A missing folder also throws an IOException, so it needs no check; a file still in
            // use doesn't fail the test either.
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
