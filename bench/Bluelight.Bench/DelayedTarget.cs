using Bluelight.Engine;

namespace Bluelight.Bench;

/// <summary>Receives delayed calls by name.</summary>
public sealed class DelayedTarget : Behaviour
{
    public const string MethodName = nameof(Fire);

    public int fired;

    public void Fire() => fired++;
}
