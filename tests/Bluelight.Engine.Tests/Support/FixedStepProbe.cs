namespace Bluelight.Engine.Tests;

/// <summary>Counts physics steps, the most in one frame, and the delta seen inside a step.</summary>
public sealed class FixedStepProbe : Behaviour
{
    public int steps;
    public int mostInOneFrame;
    public float deltaInStep;
    int stepsThisFrame;

    protected internal override void FixedUpdate()
    {
        steps++;
        stepsThisFrame++;
        mostInOneFrame = Math.Max(mostInOneFrame, stepsThisFrame);
        deltaInStep = Time.deltaTime;
    }

    protected internal override void Update() => stepsThisFrame = 0;
}
