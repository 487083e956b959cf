/*
 * Tests the fade through black that runs a caller's action while the screen is covered.
 * FadeThrough takes an action and an owning Image; the action waits for black and is dropped if
 * the owner has gone by then. Some tests step frames and let the fade play, while the queueing
 * test calls OnEnd directly to reach each black moment without waiting. A last case covers the
 * absence of a fade object.
 */
using Bluelight.Engine;
using Bluelight.Engine.UI;
using Bluelight.Game.Frontend;

namespace Bluelight.Game.Tests.Core;

public sealed class BlackBlendTests : IDisposable
{
    readonly SceneFixture scene;
    BlackBlend blend = null!;
    Image black = null!;
    Image screen = null!;
    /// <summary>
    /// Gets one entry per call, so its length counts the calls and its values show how dark the
    /// screen was at each.
    /// </summary>
    readonly List<float> alphaWhenBlack = [];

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
            // The screen that asks for the fade owns its call.
            screen = new GameObject("Screen").AddComponent<Image>();
        });
    }

    void WhenBlack() => alphaWhenBlack.Add(black.color.a);

    [Fact]
    public void A_fade_calls_its_caller_once_while_black_and_clears_even_while_paused()
    {
        // With the time scale at zero, a fade running on scaled time would never advance and the
        // waits below would run out.
        Time.timeScale = 0f;
        Assert.Same(blend, BlackBlend.Instance);

        BlackBlend.FadeThrough(WhenBlack, screen);
        Assert.True(black.gameObject.activeSelf);
        // The image is shown at once but starts fully transparent, so the screen does not jump to
        // black.
        Assert.Equal(0f, black.color.a);

        Assert.True(scene.Host.StepUntil(() => alphaWhenBlack.Count > 0, 60));
        Assert.Equal([1f], alphaWhenBlack);
        Assert.True(scene.Host.StepUntil(() => !black.gameObject.activeSelf, 60));
        Assert.Equal(0f, black.color.a, 3);

        // A second fade with an empty action shows that the first action was not kept and run
        // again.
        BlackBlend.FadeThrough(() => { }, screen);
        Assert.True(scene.Host.StepUntil(() => !black.gameObject.activeSelf, 120));
        Assert.Single(alphaWhenBlack);
    }

    /// <summary>
    /// The text only labels the row in the output; the action is what removes the owner.
    /// </summary>
    public static TheoryData<string, Action<Image>> OwnerGone => new()
    {
        { "deactivated", owner => owner.gameObject.SetActive(false) },
        { "switched off", owner => owner.enabled = false },
        { "destroyed", owner => EngineObject.Destroy(owner.gameObject) },
    };

    [Theory]
    [MemberData(nameof(OwnerGone))]
    public void A_call_whose_owner_goes_before_black_is_dropped(string _, Action<Image> leave)
    {
        var other = 0;
        BlackBlend.FadeThrough(WhenBlack, screen);
        // A second call with a surviving owner marks the moment of black, so an empty list means
        // dropped, not merely late.
        BlackBlend.FadeThrough(() => other++, black);
        leave(screen);

        Assert.True(scene.Host.StepUntil(() => other > 0, 60));
        Assert.Empty(alphaWhenBlack);
        Assert.Equal(1, other);
    }

    [Fact]
    public void A_fade_asked_for_while_black_waits_for_the_next_black()
    {
        var calls = new List<string>();
        BlackBlend.FadeThrough(() =>
        {
            calls.Add("first");
            // Queued while the first action is still running, so it must not be run by the same
            // OnEnd.
            BlackBlend.FadeThrough(() => calls.Add("second"), screen);
        }, screen);

        blend.OnEnd();
        Assert.Equal(["first"], calls);
        blend.OnEnd();
        Assert.Equal(["first", "second"], calls);
        // Nothing is waiting any more, so the count must stay at two.
        blend.OnEnd();
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void Without_a_fade_the_call_runs_at_once_and_the_instance_goes_with_its_object()
    {
        EngineObject.Destroy(blend.gameObject);
        // Destruction is given a step to take effect before the instance is read.
        scene.Host.Step();
        Assert.Null(BlackBlend.Instance);

        var called = 0;
        BlackBlend.FadeThrough(() => called++, screen);
        Assert.Equal(1, called);
    }

    public void Dispose() => scene.Dispose();
}
