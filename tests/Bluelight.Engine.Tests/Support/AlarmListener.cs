namespace Bluelight.Engine.Tests;

/// <summary>Counts the alarm beside it, subscribing while enabled as game components do.</summary>
public sealed class AlarmListener : Behaviour
{
    public int heard;

    Alarm? alarm;
    Action? hear;

    protected internal override void Awake() => alarm = GetComponent<Alarm>();

    protected internal override void OnEnable() => alarm!.Rang += hear ??= Hear;

    protected internal override void OnDisable() => alarm!.Rang -= hear;

    void Hear() => heard++;
}
