/*
 * Counts the calls that reach its private handlers, whose names are given out as string constants
 * so that an animation event can ask for them by name.
 */
namespace Bluelight.Engine.Tests.Animation;

/// <summary>Receives animation events through private methods and counts them.</summary>
public sealed class EventCounter : Behaviour
{
    public const string FootDown = nameof(OnFootDown);
    public const string LateStep = nameof(OnLateStep);
    public const string Faulty = nameof(OnFaulty);

    public int footDowns;
    public int lateSteps;

    void OnFootDown() => footDowns++;

    void OnLateStep() => lateSteps++;

    void OnFaulty() => throw new InvalidOperationException("the sound bank is missing");
}
