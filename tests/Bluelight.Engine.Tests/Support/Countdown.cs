namespace Bluelight.Engine.Tests;

/// <summary>A mission timer ticked by the frame's delta, shown in whole seconds.</summary>
public sealed class Countdown : Behaviour
{
    public float remaining = 10f;

    public int ShownSeconds => (int)MathF.Ceiling(remaining);

    protected internal override void Update() => remaining -= Time.deltaTime;
}
