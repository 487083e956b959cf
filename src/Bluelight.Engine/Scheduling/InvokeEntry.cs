namespace Bluelight.Engine;

/// <summary>One pending delayed call: a behaviour's method by name, or a plain action.</summary>
internal sealed class InvokeEntry
{
    public Behaviour? owner;
    public string? methodName;
    public Action<Behaviour>? method;
    public Action? action;
    public double due;
    public float repeatRate = -1f;
    public bool cancelled;
}
