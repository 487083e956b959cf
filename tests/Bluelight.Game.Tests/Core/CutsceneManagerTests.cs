/*
 * Checks the timing of skipping a cutscene with the game's time stopped. The constructor builds a
 * small scene with a CutsceneManager, and the test calls SkipMethod, steps the host until each
 * stage shows and compares the real-time clock with the expected delays.
 */
using Bluelight.Engine;
using Bluelight.Game.Core.Cutscenes;

namespace Bluelight.Game.Tests.Core;

public sealed class CutsceneManagerTests : IDisposable
{
    readonly SceneFixture scene;
    CutsceneManager manager = null!;

    public CutsceneManagerTests()
    {
        scene = new SceneFixture(() =>
        {
            manager = new GameObject("CutsceneManager").AddComponent<CutsceneManager>();
            manager.CutScene = new GameObject("CutScene");
            manager.BlackPanel = new GameObject("BlackPanel");
            manager.BlackPanel.SetActive(false);
            foreach (var name in new[] { "Hud", "Traffic" })
            {
                // These start inactive, so Started can't hold until the manager has switched both
                // on as well as hidden the cutscene.
                var item = new GameObject(name);
                item.SetActive(false);
                manager.GameDate.Add(item);
            }
        });
    }

    [Fact]
    public void SkippingGoesBlackStartsTheGameHalfASecondLaterAndClearsASecondAfterThatOnRealTimeWhilePaused()
    {
        Time.timeScale = 0f;
        var host = scene.Host;
        var from = host.Runtime.Clock.realtimeSinceStartup;
        double RealSeconds() => host.Runtime.Clock.realtimeSinceStartup - from;
        bool Started() => !manager.CutScene!.activeSelf && manager.GameDate.TrueForAll(item => item.activeSelf);

        manager.SkipMethod();
        Assert.True(manager.BlackPanel!.activeSelf);

        Assert.True(host.StepUntil(Started));
        // A stage can be seen up to one frame after it is due, hence the extra frame; 1e-6 absorbs
        // rounding.
        Assert.InRange(RealSeconds(), 0.5, 0.5 + HeadlessBackend.FrameSeconds + 1e-6);
        Assert.True(manager.BlackPanel.activeSelf);

        // A second press while it runs changes nothing.
        manager.SkipMethod();
        Assert.True(host.StepUntil(() => !manager.BlackPanel.activeSelf));
        // Counted from the first press: 0.5 + 1 = 1.5. Had the second press, at about 0.5,
        // restarted the sequence, the panel would lift at about 2.0 and fall outside this range.
        Assert.InRange(RealSeconds(), 1.5, 1.5 + HeadlessBackend.FrameSeconds + 1e-6);
        Assert.Equal(0.0, host.Runtime.Clock.time - scene.StartedAt);
    }

    public void Dispose() => scene.Dispose();
}
