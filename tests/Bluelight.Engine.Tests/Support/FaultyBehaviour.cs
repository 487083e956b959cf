/*
 * Breaks one chosen callback on purpose: the overrides pass their own names to FailIf, which
 * throws when the name equals failIn.
 */
namespace Bluelight.Engine.Tests;

/// <summary>Throws from the callback named in <see cref="failIn"/>.</summary>
public sealed class FaultyBehaviour : Behaviour
{
    public string failIn = nameof(Update);

    protected internal override void Awake() => FailIf(nameof(Awake));

    protected internal override void Start() => FailIf(nameof(Start));

    protected internal override void FixedUpdate() => FailIf(nameof(FixedUpdate));

    protected internal override void Update() => FailIf(nameof(Update));

    protected internal override void LateUpdate() => FailIf(nameof(LateUpdate));

    /// <summary>
    /// The match is exact, so a name no override passes, such as OnEnable, never throws.
    /// </summary>
    void FailIf(string callback)
    {
        if (failIn == callback)
            throw new InvalidOperationException($"broken {callback}");
    }
}
