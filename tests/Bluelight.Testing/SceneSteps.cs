using Bluelight.Engine;
using Xunit.Sdk;

namespace Bluelight.Testing;

/// <summary>
/// What a scene test does, queued and then run in order: frames to step, things to do between
/// frames, waits for a condition within a frame limit, and checks. A wait that runs out fails with
/// what it waited for and how many frames it gave it.
/// </summary>
public sealed class SceneSteps(GameHost host, double frameSeconds)
{
    public const int DefaultFrameLimit = 300;

    readonly List<Step> steps = [];

    public SceneSteps Frames(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        return Add($"{count} frames", () => host.StepFrames(count));
    }

    /// <summary>As many frames as make that many seconds.</summary>
    public SceneSteps Seconds(double seconds) => Frames(FramesFor(seconds, frameSeconds));

    public SceneSteps Do(string what, Action action) => Add(what, action);

    /// <summary>Steps until <paramref name="condition"/> holds, at most <paramref name="maxFrames"/> frames.</summary>
    public SceneSteps Until(string what, Func<bool> condition, int maxFrames = DefaultFrameLimit)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxFrames);
        return Add($"until {what}", () => Await(host, what, condition, maxFrames));
    }

    public SceneSteps Check(string what, Action check) => Add($"check {what}", check);

    public void Run()
    {
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            try
            {
                step.Run();
            }
            catch (Exception error)
            {
                throw new XunitException($"Step {i + 1} of {steps.Count} ({step.What}): {error.Message}", error);
            }
        }
    }

    /// <summary>Steps until the condition holds; fails, saying what it waited for, after <paramref name="maxFrames"/> frames.</summary>
    public static void Await(GameHost host, string what, Func<bool> condition, int maxFrames = DefaultFrameLimit)
    {
        var start = host.Frames;
        if (host.StepUntil(condition, maxFrames))
            return;
        var waited = host.Frames - start;
        throw new XunitException(host.Finished
            ? $"The game ended after {waited} frames while waiting for {what}"
            : $"Waited {waited} frames for {what}; it did not happen");
    }

    public static int FramesFor(double seconds, double frameSeconds) => (int)Math.Round(seconds / frameSeconds);

    SceneSteps Add(string what, Action run)
    {
        steps.Add(new Step(what, run));
        return this;
    }

    readonly record struct Step(string What, Action Run);
}
