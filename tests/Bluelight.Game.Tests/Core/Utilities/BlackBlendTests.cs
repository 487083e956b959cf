/*
 * Checks a fade to black on an Image built through SceneFixture, using the static OnDone event as
 * the probe: each time it fires, the image's alpha is recorded, so a test can tell how often and
 * at what darkness it was raised. The constructor subscribes once the scene has started, and
 * Dispose unsubscribes before the host goes, since a static event would otherwise keep calling
 * this instance's handler in later tests.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Core.Utilities;

namespace Bluelight.Game.Tests.Core.Utilities;

public sealed class BlackBlendTests : IDisposable
{
    readonly SceneFixture scene;
    BlackBlend blend = null!;
    Image black = null!;
    readonly List<float> alphaWhenDone = [];

    public BlackBlendTests()
    {
        scene = new SceneFixture(() =>
        {
            var menu = new GameObject("Menu");
            blend = menu.AddComponent<BlackBlend>();
            black = new GameObject("Black").AddComponent<Image>();
            black.color = Color.Black;
            black.transform.SetParent(menu.transform);
            black.gameObject.SetActive(false);
            blend.blend = black;
        });
        BlackBlend.OnDone += Done;
    }

    void Done() => alphaWhenDone.Add(black.color.a);

    [Fact]
    public void PlayingDarkensTheScreenSaysSoWhileItIsBlackAndClearsItEvenWhilePaused()
    {
        // Game time stands still from here on, so a fade that advanced by scaled time would not
        // finish within the 60 frames allowed below.
        Time.timeScale = 0f;
        Assert.Same(blend, BlackBlend.Instance);

        blend.Play();
        Assert.True(black.gameObject.activeSelf);
        Assert.Equal(0f, black.color.a);

        Assert.True(scene.Host.StepUntil(() => alphaWhenDone.Count > 0, 60));
        Assert.Equal([1f], alphaWhenDone);
        Assert.True(scene.Host.StepUntil(() => !black.gameObject.activeSelf, 60));
        Assert.Equal(0f, black.color.a, 3);
        Assert.Single(alphaWhenDone);
    }

    [Fact]
    public void TheMenusCanEndTheFadeThemselvesAndTheInstanceGoesWithItsObject()
    {
        blend.OnEnd();
        Assert.Single(alphaWhenDone);

        EngineObject.Destroy(blend.gameObject);
        scene.Host.Step();
        Assert.Null(BlackBlend.Instance);
    }

    public void Dispose()
    {
        BlackBlend.OnDone -= Done;
        scene.Dispose();
    }
}
