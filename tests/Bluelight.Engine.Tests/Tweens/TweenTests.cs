/*
 * Checks that tweens move a value from where it is to its target over time, and how easing, delay,
 * loops, pausing and killing change that. Tests start tweens on a shared mover, advance the game
 * with StepSeconds and compare the value with one worked out by hand. Completed counts finished
 * tweens, so a callback that is missing or runs twice shows up. The last test updates the tween
 * system directly in order to measure its allocations.
 */
using System.Numerics;
using Bluelight.Engine.UI;

namespace Bluelight.Engine.Tests;

public sealed class TweenTests : SceneTest
{
    /// <summary>
    /// Meant for values that run from 0 to 1; positions that run to 10 units are given ten times as
    /// much.
    /// </summary>
    const float Precision = 1e-3f;

    static readonly Vector3 target = new(10f, 0f, 0f);

    readonly GameObject mover;
    int completions;

    public TweenTests() => mover = new GameObject("Mover");

    void Completed() => completions++;

    /// <summary>
    /// The shares are of the way covered at half time: InQuad gives 0.5 squared, or 0.25, and
    /// OutQuad 1 - 0.25. OutBack is already past its target then, at 10.877 of 10.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.OutBack, 1.0877f)]
    public void AnEaseShapesTheWayButTheTweenLandsOnItsTarget(Ease ease, float shareAtHalfTime)
    {
        Tween.Move(mover.transform, target, 1f).SetEase(ease).OnComplete(Completed);

        StepSeconds(0.5);
        Assert.Equal(target.X * shareAtHalfTime, mover.transform.position.X, Precision * 10f);
        StepSeconds(0.5);

        // Compared without tolerance: the tween must end on the target itself, whatever the ease
        // and frame times left over.
        Assert.Equal(target, mover.transform.position);
        Assert.Equal(1, completions);
        // Runs on past the end to show that completion is not reported again.
        StepSeconds(0.5);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData("group alpha")]
    [InlineData("widget alpha")]
    [InlineData("scale")]
    [InlineData("world position")]
    [InlineData("local position")]
    [InlineData("anchored position")]
    public void EachKindMovesItsOwnValueFromWhereItWas(string kind)
    {
        var parent = new GameObject("Parent");
        // The raised parent tells world from local: a mover at local height 0 is at world height
        // 5, so a tween mixing up the two misses its expected progress.
        parent.transform.position = new Vector3(0f, 5f, 0f);
        mover.transform.SetParent(parent.transform, worldPositionStays: false);
        // The returned function reads the live value on each call, so one function serves both
        // checks.
        var progress = Start(kind);

        StepSeconds(0.5);
        Assert.Equal(0.5f, progress(), Precision);
        StepSeconds(0.5);

        Assert.Equal(1f, progress(), Precision);
    }

    /// <summary>Starts a one-second tween of that kind; returns how far along its value is, 0 to 1.</summary>
    Func<float> Start(string kind)
    {
        switch (kind)
        {
            case "group alpha":
                var group = mover.AddComponent<CanvasGroup>();
                Tween.Fade(group, 0f, 1f);
                // The fade goes from 1 down to 0, so progress is what has been lost.
                return () => 1f - group.alpha;
            case "widget alpha":
                var image = mover.AddComponent<Image>();
                image.color = new Color(0.2f, 0.4f, 0.6f, 1f);
                Tween.Fade(image, 0f, 1f);
                // NaN when the fade touched the colour itself.
                return () => image.color == new Color(0.2f, 0.4f, 0.6f, image.color.a) ? 1f - image.color.a : float.NaN;
            case "scale":
                Tween.Scale(mover.transform, 3f, 1f);
                // From scale 1 to 3 the way is 2 long; at half time the scale is 2, which gives (2
                // - 1) / 2 = 0.5.
                return () => (mover.transform.localScale.Y - 1f) / 2f;
            case "world position":
                mover.transform.position = new Vector3(0f, 5f, 0f);
                Tween.Move(mover.transform, new Vector3(0f, 15f, 0f), 1f);
                // Starts at world height 5 and ends at 15. Were 15 written as a local height, the
                // world height would be 20 and progress 1.5.
                return () => (mover.transform.position.Y - 5f) / 10f;
            case "local position":
                Tween.MoveLocal(mover.transform, new Vector3(0f, 10f, 0f), 1f);
                return () => mover.transform.localPosition.Y / 10f;
            default:
                var rect = mover.AddComponent<RectTransform>();
                Tween.Move(rect, new Vector2(0f, 10f), 1f);
                return () => rect.anchoredPosition.Y / 10f;
        }
    }

    [Fact]
    public void ADelayedTweenStartsFromWhereItsTargetIsWhenTheDelayEnds()
    {
        Tween.MoveLocal(mover.transform, target, 1f).SetDelay(0.5f);
        StepSeconds(0.3);
        Assert.Equal(Vector3.Zero, mover.transform.localPosition);

        // Moved while the delay is still running, so that the start taken when it ends differs
        // from the one at creation.
        mover.transform.localPosition = new Vector3(4f, 0f, 0f);
        // The first 0.2 seconds use up the delay and the other 0.5 play half the tween: 4 + (10 -
        // 4) / 2 = 7. A start taken at creation would give 5.
        StepSeconds(0.2 + 0.5);

        Assert.Equal(7f, mover.transform.localPosition.X, Precision * 10f);
    }

    [Theory]
    [InlineData(2, true, 0f)]
    [InlineData(3, true, 10f)]
    [InlineData(2, false, 10f)]
    public void LoopsPlayTheirCountThenCompleteOnce(int loops, bool yoyo, float endX)
    {
        var tween = Tween.MoveLocal(mover.transform, target, 1f).SetLoops(loops, yoyo).OnComplete(Completed);

        StepSeconds(1.5);
        // Halfway through the second loop the position is 5 in either direction, so yoyo makes no
        // difference yet.
        Assert.Equal(5f, mover.transform.localPosition.X, Precision * 10f);
        Assert.True(tween.IsActive);
        // Brings the total to half a second past the last loop, for 2 loops 1.5 + 1 = 2.5 seconds.
        // A yoyo with an even count ends back at 0, with an odd count at the target.
        StepSeconds(loops - 1.5 + 0.5);

        Assert.Equal(endX, mover.transform.localPosition.X, Precision);
        Assert.False(tween.IsActive);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AnEndlessYoyoNeverCompletes()
    {
        var tween = Tween.MoveLocal(mover.transform, target, 0.5f).SetLoops(Tween.Forever).OnComplete(Completed);

        // That is 120 loops of half a second and 0.2 over. The next loop runs forward, so it
        // stands at 0.2 / 0.5 of 10, which is 4.
        StepSeconds(60.2);

        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);
        Assert.Equal(4f, mover.transform.localPosition.X, Precision * 10f);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void OnlyUnscaledTweensMoveWhileTheGameIsPaused(bool unscaled, float progress)
    {
        // Scaled time stands still from here on, while frames and unscaled time go on.
        Time.timeScale = 0f;
        Tween.MoveLocal(mover.transform, target, 1f).SetUnscaled(unscaled);

        StepSeconds(0.5);

        Assert.Equal(target.X * progress, mover.transform.localPosition.X, Precision * 10f);
    }

    [Theory]
    [InlineData("deactivate the object")]
    [InlineData("deactivate a parent")]
    [InlineData("destroy the object")]
    [InlineData("kill by object")]
    [InlineData("kill by component")]
    [InlineData("kill the handle")]
    public void AKilledTweenStopsWhereItIsWithoutItsCallback(string how)
    {
        var parent = new GameObject("Parent");
        mover.transform.SetParent(parent.transform);
        var tween = Tween.MoveLocal(mover.transform, target, 1f).OnComplete(Completed);
        StepSeconds(0.5);

        // Every case starts from a tween that is halfway, at 5, and must leave it there.
        switch (how)
        {
            case "deactivate the object":
                mover.SetActive(false);
                break;
            case "deactivate a parent":
                parent.SetActive(false);
                break;
            case "destroy the object":
                EngineObject.Destroy(mover);
                break;
            case "kill by object":
                // Kill returns how many tweens it stopped, here the one on the mover's transform,
                // found through its object.
                Assert.Equal(1, Tween.Kill(mover));
                break;
            case "kill by component":
                Assert.Equal(1, Tween.Kill(mover.transform));
                break;
            default:
                tween.Kill();
                break;
        }
        // Long enough for a tween that had survived to reach its target and call back.
        StepSeconds(1.0);

        Assert.False(tween.IsActive);
        Assert.Equal(0, completions);
        // A destroyed object goes at the end of the next frame, so the tween may move once more.
        Assert.InRange(mover.transform.localPosition.X, 5f - Precision, 5f + target.X * (float)FrameSeconds + Precision);
        Assert.Equal(0, Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void KillingAComponentLeavesTheOtherTweensOfItsObject()
    {
        var group = mover.AddComponent<CanvasGroup>();
        Tween.Fade(group, 0f, 1f);
        Tween.MoveLocal(mover.transform, target, 1f);

        // Only the fade belongs to the group; the move belongs to the transform of the same object
        // and must not be counted.
        Assert.Equal(1, Tween.Kill(group));
        StepSeconds(1.0);

        // Exactly 1, because the fade was killed before any frame could move it.
        Assert.Equal(1f, group.alpha);
        Assert.Equal(target, mover.transform.localPosition);
    }

    [Fact]
    public void AFaultyCallbackIsCountedAndTheOtherTweensGoOn()
    {
        var other = new GameObject("Other");
        // Throws halfway through the other tween, which must still get its remaining updates and
        // its own callback.
        Tween.MoveLocal(mover.transform, target, 0.5f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tween.MoveLocal(other.transform, target, 1f).OnComplete(Completed);

        StepSeconds(1.0);

        ExpectErrors(1);
        Assert.Contains(Logs.Errors, e => e.Contains("boom"));
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AHandleKeptPastItsTweenDoesNotReachTheTweenThatReusesIt()
    {
        var old = Tween.MoveLocal(mover.transform, target, 0.1f);
        // Twice the tween's length, so the old handle is certain to outlive its tween.
        StepSeconds(0.2);

        var current = Tween.MoveLocal(mover.transform, Vector3.Zero, 1f);
        // Neither call may touch the new tween: a kill would leave the mover at the target, and a
        // delay of 5 seconds would keep it from arriving within the one second stepped below.
        old.Kill();
        old.SetDelay(5f);
        StepSeconds(1.0);

        Assert.False(old.IsActive);
        Assert.Equal(Vector3.Zero, mover.transform.localPosition);
        Assert.False(current.IsActive);
    }

    [Fact]
    public void StartingTweensOnceWarmAllocatesNothing()
    {
        // Made once up front, since passing the method itself inside the loop would create a
        // delegate for each tween and spoil the measurement.
        Action done = Completed;
        void Burst()
        {
            for (var i = 0; i < 16; i++)
                Tween.MoveLocal(mover.transform, target, 0.1f).SetEase(Ease.OutBack).SetLoops(2).OnComplete(done);
            // Ten updates of 0.05 make half a second, more than the 0.2 that two loops need, so a
            // burst leaves no tween running for the next one.
            for (var frame = 0; frame < 10; frame++)
                Runtime.Tweens.Update(0.05f, 0.05f);
        }
        // The first burst pays for whatever is created on first use; only the second is measured.
        Burst();

        // The counter covers this thread alone, so tests running on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Burst();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two bursts of 16 tweens, where a tween with two loops still completes only once.
        Assert.Equal(32, completions);
    }
}
